/*
 * Follows advertising log lines from the log calls into Entries and on to the labels that the ads
 * debugger makes of them. Entries are static and do not need a debugger scene, so one test
 * switches recording itself, and the other goes through Start, which clears whatever the launch
 * wrote. Entries are checked straight after a log call, while rows are read only after a step.
 */
using Lullhour.Ads;
using Lullhour.Screens;
using static Lullhour.Ads.AdvertisementConsole;

namespace Lullhour.Tests.Ads;

/// <summary>The advertising log, in the ads debugger that shows it.</summary>
public sealed class ConsoleTests
{
    private static List<string> Rows => [.. Stage.FindAll<Label>().Where(label => label.Object.Name == "Line").Select(label => label.Text)];

    [AppFact]
    public void Nothing_is_kept_until_recording_is_on_and_lines_written_before_there_is_a_console_show_in_it_within_the_bound()
    {
        using var app = TestApp.Launch();
        app.Run(1);
        IsRecording = false;
        LogError("unheard");
        Assert.Empty(Entries);

        IsRecording = true;
        LogWarning("early");
        LogServiceResponse(eLevel.INFO, "cached");
        Assert.Equal(["early", "|-> SDK response: cached"], Entries.Select(entry => entry.Log));

        var debugger = new AdsDebuggerScene().Build();
        Stage.Add(debugger);
        app.Step();
        Assert.Equal(["early", "|-> SDK response: cached"], Rows);

        debugger.Destroy();
        app.Step();
        // Both arguments are worked out before the first line is written. With two entries kept,
        // the range runs from 2 to 200, which is 199 lines, and the 201st line in all empties the
        // log instead of joining it.
        foreach (var number in Enumerable.Range(Entries.Count, 201 - Entries.Count))
            LogInfo($"line {number}");
        Stage.Add(new AdsDebuggerScene().Build());
        app.Step();
        Assert.Empty(Rows);
    }

    [AppFact]
    public void A_level_toggle_shows_only_its_own_lines_and_the_line_after_two_hundred_starts_the_log_again()
    {
        using var app = Start();
        LogSuccess("fine");
        LogWarning("careful");
        LogError("broken");
        app.Step();
        Assert.Equal(["fine", "careful", "broken"], Rows);

        app.Click("WARNING");
        app.Click("WARNING");
        app.Step();
        // Rows does not ask whether a label is active, so this query adds that condition to leave
        // out the lines that the toggle hides.
        Assert.Equal(["careful"], [.. Stage.FindAll<Label>().Where(label => label.Object.Name == "Line" && label.Object.IsActiveInHierarchy).Select(label => label.Text)]);

        foreach (var number in Enumerable.Range(Entries.Count, 201 - Entries.Count))
            LogInfo($"line {number}");
        Assert.Empty(Entries);
        app.Step();
        Assert.Empty(Rows);
    }

    private static TestApp Start()
    {
        var app = TestApp.Launch(new() { Settings = { ["Scene"] = "AdsDebugger" } });
        app.WaitFor("Who is testing?");
        ClearConsole();
        return app;
    }
}
