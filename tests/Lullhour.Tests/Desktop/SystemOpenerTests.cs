using System.Runtime.Versioning;
using Lullhour.Desktop.Native;
using Lullhour.Flow;
using Lullhour.Native;
using Lullhour.Settings;

namespace Lullhour.Tests.Desktop;

/// <summary>The desktop's opener program, stood in for by a script, and what the app makes of how it ends.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class SystemOpenerTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// An opener that fails at once, as one with no browser to hand the page to does; one that ends well; one that
    /// is kept waiting by the browser it started; and none at all.
    /// </summary>
    [AppTheory]
    [InlineData("exit 3", 30, false, "ended with exit code 3, as no program here opens such an address")]
    [InlineData("exit 0", 30, true, null)]
    [InlineData("sleep 5", 1, true, null)]
    [InlineData(null, 30, false, "could not be started")]
    public void A_rating_counts_only_once_the_opener_says_that_the_store_opened(
        string? script, double patience, bool isRated, string? logged)
    {
        using var app = TestApp.Launch(
            new() { Settings = { ["Scene"] = "Rating", ["Stores:GooglePlay"] = "store.test" } });
        app.WaitFor("Count a loop");
        app.RunUntil(() => !FlowManager.Instance.IsBusy);
        UseOpener(script, TimeSpan.FromSeconds(patience));
        var telemetry = TelemetryRecorder.Start();

        new RateThisAppDialogBuilder { UseAgeGate = false }.Show();
        app.Click("Rate it now");
        app.Run(1);

        Assert.Equal(isRated, RateThisAppManager.Instance.IsAppRated);
        Assert.Equal(isRated, telemetry.Events.Contains("RateThisApp"));
        Assert.Empty(app.OpenedUrls);
        var failures = app.LoggedAt(LogLevel.Warning)
            .Where(line => line.StartsWith("An address did not open", StringComparison.Ordinal));
        if (logged is null)
            Assert.Empty(failures);
        else
            Assert.Contains(logged, Assert.Single(failures));

        app.Restart();
        Assert.Equal(isRated, app.Preferences.HasKey(RateThisAppManager.IS_APP_RATED_KEY));
    }

    [AppFact]
    public void The_address_reaches_the_opener_as_one_argument_that_no_shell_reads()
    {
        using var app = TestApp.Bare();
        UseOpener("printf '%s\\n' \"$#\" \"$1\" > \"$0.heard\"", TimeSpan.FromSeconds(30));
        var touch = "touch$IFS" + m_Folder["owned"];
        var address = $"https://example.org/a;{touch}?b=$({touch})&c='d'|e`{touch}`#f\"g";

        Utils.OpenUrl(address);
        app.Step();

        Assert.Equal(["1", new Uri(address).AbsoluteUri], File.ReadAllLines(m_Folder["xdg-open.heard"]));
        Assert.False(File.Exists(m_Folder["owned"]));
    }

    /// <summary>Sends the app's addresses to a script in the test's folder, or, with none, to a missing program.</summary>
    private void UseOpener(string? script, TimeSpan patience)
    {
        var program = m_Folder["xdg-open"];
        if (script is not null)
        {
            m_Folder.Write("xdg-open", $"#!/bin/sh\n{script}\n");
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        NativeSide.Current = NativeSide.Current with
        {
            Opener = new DesktopOpener(new SystemOpener(program, patience).Open),
        };
    }
}
