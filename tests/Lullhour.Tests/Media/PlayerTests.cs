/*
 * Plays library items by tapping through the app's screens and by desktop shortcuts, then checks
 * the player's state, the visible texts, the reported events and the number of frames drawn.
 * SkipTo and PlayOut move an item along quickly, and Reasons picks the player's events out of what
 * was reported. Screens and NativeAudioPlayer act on the same playing item, so tests mix taps with
 * direct calls to the player. Send passes shortcuts through the command line parser, as a start
 * from the desktop would.
 */
using System.Collections;
using Lullhour.Desktop;
using Lullhour.Media;

namespace Lullhour.Tests.Media;

public sealed class PlayerTests : LibraryTest
{
    [AppFact]
    public void An_end_is_reported_once_though_three_panels_follow_it_and_a_change_of_item_is_no_end()
    {
        Start();
        Tap("Stories");
        Tap("dov_erero_veva");
        // The first item is left well into its course, so replacing it could be mistaken for an
        // end; only the two starts may be reported.
        SkipTo(seconds: 60);
        Back();
        Tap("little_whale");
        App.Run(1);
        Assert.Equal(["play", "play"], Reasons());

        Back();
        Tap("MiniPlayer");
        Tap("Repeat");
        PlayOut();
        // The earlier "play" entries are absent, so Reported gives what has come in since it was
        // last asked.
        Assert.Equal(["repeat"], Reasons());

        Tap("Repeat");
        Back();
        PlayOut();
        Assert.Equal(["songComplete"], Reasons());
    }

    [AppFact]
    public void Times_count_total_minutes_and_an_item_of_no_known_type_plays_too()
    {
        Start();
        Tap("Sounds");
        // A copy of the rain entry with another type. Its 60 loops make the 4500 s reported below,
        // which is 75 s a pass.
        var rain = new Hashtable(Entry("rain")) { ["TYPE"] = "HUM", ["LOOPS"] = 60 };
        SwitchToTheLightLook();
        ((ContentView)Lullhour.Flow.FlowManager.Instance.CurrentView!).OnTap(MediaInfo.From("two\nlines", rain));
        App.Run(3.2);
        Tap("PlayPause");

        // These skips go to the player directly and the last one through the button, whose event
        // is checked. In all 260 * 15 + 3.2 = 3903.2 s, shown as 65:03; the remaining 596.8 s is
        // cut to 09:56.
        for (var skip = 0; skip < 259; skip++)
            NativeAudioPlayer.SkipForward();
        Tap("SkipForward");

        Assert.Superset(new HashSet<string> { "two lines", "65:03", "-09:56" }, App.VisibleTexts().ToHashSet());
        // The screen shows the line break in the name as a space, while the event keeps it.
        Assert.Matches(@"^FastForward songId=two\nlines current_progress=\d+ song_length=4500$", Reported()[^1]);
    }

    [AppFact]
    public void A_playing_item_is_drawn_only_a_few_times_a_second_and_a_paused_one_never()
    {
        Start();
        Tap("Stories");
        Tap("little_whale");
        // The lower bound makes sure that the display still follows the time, at least once a
        // second on average.
        Assert.InRange(DrawnIn(seconds: 10), 10, 45);

        Back();
        Tap("PlayPause");
        // Lets the change to the paused state finish drawing before frames are counted.
        App.Run(1);
        Assert.Equal(0, DrawnIn(seconds: 2));
    }

    [AppFact]
    public void A_shortcut_plays_its_item_in_the_mini_player_and_the_same_again_pauses_it()
    {
        Start();
        Tap("Calm");

        // None of these may start anything: one has a part too many, one no prefix, one another
        // prefix and one an item that is not found.
        Send("com.PimsyLullhour.playmedia:little_whale:2", "little_whale", "other:little_whale", "com.PimsyLullhour.playmedia:x");
        Assert.True(MediaPlayer.GetMediaInfo().IsEmpty);
        // Spaces around the parts are ignored.
        Send(" com.PimsyLullhour.playmedia : little_whale ");
        Assert.True(NativeAudioPlayer.IsPlaying);
        Assert.Equal(WHALE, App.WaitFor("MiniPlayer").Require<ButtonController>().m_Title!.Text);
        Send("com.PimsyLullhour.playmedia:little_whale");
        Assert.False(NativeAudioPlayer.IsPlaying);
    }

    [AppFact]
    public void A_shortcut_that_starts_the_app_plays_on_through_home_and_into_the_library()
    {
        Start();
        Tap("Calm");
        App.Restart();

        // Name and value come as two arguments here, while Send joins them with an equals sign;
        // the parser takes both forms.
        App.Inside(static () => DesktopApp.Open(CommandLine.Parse("--Shortcut", "com.PimsyLullhour.playmedia:paper_boat")));
        Tap("Calm");

        Assert.True(App.Shows("Paper Boat"));
        Assert.True(App.Record(4).Max() > 0.02f);
    }

    [AppFact]
    public void A_story_not_yet_recorded_in_the_language_in_use_names_the_file_to_record()
    {
        // The shipped resources, but for the French stories.
        using var resources = new TempFolder();
        var stories = Path.Combine("StreamingAssets", "Audio", "Stories");
        // Leaves the stories folder empty, and the English stories are then linked back in. The
        // folder for FR, which fr_CA leads to, is therefore missing.
        LinkAllBut(Repository.ResourcesPath, resources.Path, stories);
        var english = Path.Combine(stories, "EN");
        Directory.CreateSymbolicLink(resources[english], Path.Combine(Repository.ResourcesPath, english));

        Start("fr_CA", resources.Path);
        Tap("StoriesTab");
        Tap("little_whale");
        Back();
        Tap("CalmTab");
        // This item opens as well but must add no error of this kind, as exactly one is expected.
        Tap("balloon_breath");

        const string MISSING = "StreamingAssets/Audio/Stories/FR/little_whale.ogg";
        Assert.Equal([$"\"little_whale\" has no recording in FR: {MISSING} is missing from the resources."],
            App.LoggedAt(LogLevel.Error).Where(logged => logged.Contains("has no recording")));
    }

    /// <summary>Links what a folder holds into another, all but the path given, which is left empty.</summary>
    private static void LinkAllBut(string from, string to, string left)
    {
        Directory.CreateDirectory(to);
        // Takes one level off the path: "StreamingAssets/Audio/Stories" gives "StreamingAssets"
        // and "Audio/Stories". The siblings of the first part are linked, and the first part
        // becomes a real folder, since creating entries below a link would write into the source.
        var parts = left.Split(Path.DirectorySeparatorChar, 2);
        var kept = Directory.EnumerateFileSystemEntries(from).Where(entry => Path.GetFileName(entry) != parts[0]);
        foreach (var entry in kept)
            Directory.CreateSymbolicLink(Path.Combine(to, Path.GetFileName(entry)), entry);
        // With no separator left there is a single part, the folder to leave empty.
        if (parts is [var parent, var rest])
            LinkAllBut(Path.Combine(from, parent), Path.Combine(to, parent), rest);
        else
            Directory.CreateDirectory(Path.Combine(to, left));
    }

    private static void SwitchToTheLightLook()
    {
        Lullhour.Routine.LullhourUtils.SetEditorDarkModeEnabled(false);
        Lullhour.Ui.DarkModeManager.CheckDarkMode();
    }

    private void Send(params string[] shortcuts)
    {
        DesktopApp.Open(CommandLine.Parse([.. shortcuts.Select(shortcut => $"--Shortcut={shortcut}")]));
        App.Run(1);
    }

    private void SkipTo(int seconds)
    {
        // Steps of 15 s can overshoot by just under 15 s. The item must be long enough to reach
        // the time asked for, or the loop does not end.
        while (NativeAudioPlayer.GetCurrentTime() < seconds * 1000)
            NativeAudioPlayer.SkipForward();
        App.Run(0.6);
    }

    private void PlayOut()
    {
        // Stopping the search 17 s early leaves more than 2 s after the largest overshoot, so the
        // item reaches its end by playing and not by a skip.
        SkipTo(NativeAudioPlayer.GetDuration() / 1000 - 17);
        // A time below one second means that the item has started over or stopped. The extra run
        // afterwards gives a second report of the same end time to appear.
        App.RunUntil(() => NativeAudioPlayer.GetCurrentTime() < 1000);
        App.Run(1.5);
    }

    /// <summary>
    /// Takes the text after "reason=", so each entry that mentions music_player must contain it, or
    /// the index fails.
    /// </summary>
    private List<string> Reasons() =>
        [.. Reported().Where(logged => logged.Contains("music_player")).Select(logged => logged.Split("reason=")[1])];

    private int DrawnIn(double seconds)
    {
        var before = App.FramesPresented;
        App.Run(seconds);
        return App.FramesPresented - before;
    }
}
