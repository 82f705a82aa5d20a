/*
 * Puts a button with MoreAppsButtonEffect on a canvas of its own over the web scene and clicks it.
 * Offline it must show the connection message, with neither gate nor page, and the test ends
 * there; online the gate comes first and the page only after it is solved.
 */
using Lullhour.CrossPromo;
using Lullhour.Screens;
using Lullhour.Settings.ButtonEffects;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Tests.Settings;

public sealed class MoreAppsButtonEffectTests
{
    [AppTheory]
    [InlineData("auto")]
    [InlineData("offline")]
    public void The_button_opens_the_page_only_online_and_past_the_gate(string network)
    {
        using var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "Web", ["Network"] = network },
        });
        app.WaitFor("Open");
        var button = PrimaryButton(Plain("More apps")).With(new MoreAppsButtonEffect());
        // The canvas is built by hand, so it brings its own EventSystem for the click.
        Stage.Persist(Views.CanvasOf(button.Pin(Alignment.LowerCenter, 0, 40)).With(new EventSystem()));

        app.Click("More apps");
        if (network == "offline")
        {
            app.WaitFor("Connect to the internet, then try again.");
            Assert.False(app.Shows("Gate"));
            Assert.False(MoreAppsManager.Instance.IsMoreAppsWebViewShowing);
            return;
        }

        app.SolveGate();
        app.WaitFor("More from us");
    }
}
