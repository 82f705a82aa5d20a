/*
 * Runs the start-up module that checks free space, once at the limit and once a byte below, and
 * collects events and alert texts in one list so that their order can be compared.
 */
using Lullhour.App;
using Lullhour.Localization;
using Lullhour.Native;
using Lullhour.Telemetry;

namespace Lullhour.Tests.Native;

public sealed class NativeUtilitiesInitializerTests
{
    /// <summary>
    /// Exactly the required amount is enough; one byte less fails.
    /// </summary>
    [AppTheory]
    [InlineData(1_000_000, "succeeded")]
    [InlineData(999_999, "Error, Il n’y, OK, failed")]
    public void Too_little_space_fails_the_module_once_its_alert_is_answered(long free, string story)
    {
        using var app = TestApp.Bare(new() { Settings = { ["Device:FreeSpace"] = $"{free}", ["Locale"] = "fr_FR" } });
        LocalizationManager.Instance.InitWithSavedLanguage();
        FrameworkSettings.Instance!.Settings = [new NativeUtilitiesSettings { RequiredFreeSpace = 1_000_000 }];
        var initializer = new NativeUtilitiesInitializer();
        initializer.Enable();
        List<string> seen = [];
        initializer.Succeeded += _ => seen.Add("succeeded");
        initializer.Failed += _ => seen.Add("failed");

        initializer.Initialize();
        app.Run(1);
        // Added after the run but before Enter, so "failed" at the end of the list proves that the
        // module waited for the answer. Six letters are enough to tell the labels apart.
        seen.AddRange(Stage.FindAll<Label>().Select(label => string.Concat(label.Text.Take(6))));
        app.Hit(Key.Enter);

        Assert.Equal(story, string.Join(", ", seen));
        // The listener exists only after success.
        Assert.Equal(story != "succeeded", SearchAdAttributionDetailsListener.IsInstanceNull);
    }
}
