/*
 * Drives the more-apps button in a launched app and checks its status changes, its telemetry and
 * its position. The tests launch the MoreApps scene and wait for the button's text before they
 * reach into MoreAppsManager.Instance. One follows the button's own timers through
 * OnMoreAppsStatusChanged; the others take MoreAppsButton from the manager and hand
 * InitializeButton a location entry built from a hashtable.
 */
using Lullhour.CrossPromo;
using eStatus = Lullhour.CrossPromo.MoreAppsService.eMoreAppsButtonStatus;

namespace Lullhour.Tests.CrossPromo;

public sealed class MoreAppsButtonTests
{
    [AppFact]
    public void The_button_comes_and_goes_by_its_timers_and_comes_back_after_the_page()
    {
        using var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "MoreApps", ["MoreApps:ImageHostUrl"] = "http://127.0.0.1:9" },
        });
        var telemetry = TelemetryRecorder.Start();
        app.WaitFor("The more-apps button");
        List<eStatus> seen = [];
        MoreAppsManager.Instance.OnMoreAppsStatusChanged += seen.Add;

        app.RunUntil(() => seen.Contains(eStatus.DISPLAYED), seconds: 5);
        app.RunUntil(() => seen.Contains(eStatus.SWITCH_ICON), seconds: 10);
        Stage.Find("Face")!.Get<MoreAppsUIButton>()!.OnButtonFire();
        app.WaitFor("Back to Lullhour");
        app.Click("Back to Lullhour");
        // Without this the DISPLAYED already in the list would end the next wait at once, before
        // the button had come back from the page.
        seen.Clear();
        app.RunUntil(() => seen.Contains(eStatus.DISPLAYED), seconds: 10);
        app.RunUntil(() => seen.Contains(eStatus.HIDDEN), seconds: 20);
        // Asks for a showing later than the first hiding: DISPLAYED, HIDDEN gives 0 > 1 and waits
        // on, while DISPLAYED, HIDDEN, DISPLAYED gives 2 > 1.
        app.RunUntil(() => seen.LastIndexOf(eStatus.DISPLAYED) > seen.IndexOf(eStatus.HIDDEN), seconds: 10);

        Assert.Empty(app.Requested);
        Assert.Contains("MoreApps.PageView location=Developer", telemetry.Events);
        // One for each showing waited for above: the first, the one after the page and the one
        // after hiding. The change of icon adds none.
        Assert.Equal(3, telemetry.Events.Count(name => name == "MoreApps.ButtonServed location=Developer"));
    }

    [AppFact]
    public void Without_pictures_the_button_hides_and_is_not_reported_as_served()
    {
        using var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "MoreApps", ["MoreApps:ImageHostUrl"] = "http://127.0.0.1:9" },
        });
        var telemetry = TelemetryRecorder.Start();
        app.WaitFor("The more-apps button");
        app.Run(3);
        var button = MoreAppsManager.Instance.MoreAppsButton!;
        button.HideImmediately();
        button.InitializeButton(MoreAppsConfig.LocationEntry.FromHashtable(new() { ["Apps"] = new System.Collections.ArrayList { "gone" } }), "Developer");

        // Drops what the button reported while it was up earlier, so the last assertion judges
        // Show alone.
        telemetry.Events.Clear();
        button.Show();

        Assert.Equal(eStatus.HIDDEN, button.CurrentStatus);
        Assert.DoesNotContain(telemetry.Events, name => name.StartsWith("MoreApps.ButtonServed", StringComparison.Ordinal));
    }

    /// <summary>
    /// An offset needs two numbers. "50,0" halves X and leaves Y as it was; a single number, a
    /// letter or an empty text moves nothing (share 1) and logs one error.
    /// </summary>
    [AppTheory]
    [InlineData("50,0", 0.5f, 0)]
    [InlineData("10", 1f, 1)]
    [InlineData("a,5", 1f, 1)]
    [InlineData("", 1f, 1)]
    public void A_served_offset_moves_the_button_and_one_that_does_not_read_is_logged_and_moves_nothing(
        string offset, float share, int errors)
    {
        using var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "MoreApps", ["MoreApps:ImageHostUrl"] = "http://127.0.0.1:9" },
        });
        app.WaitFor("The more-apps button");
        app.Run(3);
        var button = MoreAppsManager.Instance.MoreAppsButton!;
        var before = button.Transform.LocalPosition;
        // At X = 0 the halved and the unmoved position would be the same, and the first row would
        // prove nothing.
        Assert.NotEqual(0, before.X);

        button.InitializeButton(
            MoreAppsConfig.LocationEntry.FromHashtable(new() { ["ButtonOffsetPercentage"] = offset }), "Developer");

        Assert.Equal(before.X * share, button.Transform.LocalPosition.X, 3);
        Assert.Equal(before.Y, button.Transform.LocalPosition.Y, 3);
        Assert.Equal(errors, app.LoggedAt(LogLevel.Error).Count(line => line.Contains($"offset \"{offset}\" of Developer")));
    }
}
