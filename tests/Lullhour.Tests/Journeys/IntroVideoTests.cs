/*
 * Follows the first launch through the splash video and the intro video to onboarding, and the
 * ways it can go differently: focus lost, a video skipped, a file that cannot be played, a family
 * that already has a routine. The tests wait with RunUntil on what View and Player report, since
 * both change as one video gives way to the next. Logged events and the stored view counts then
 * tell a video watched to its end from one that was skipped or did not start.
 */
using Lullhour.Audio;
using Lullhour.Engine.Video;
using Lullhour.Flow;
using PimsyStudios.PimsyUI.Utilities;

namespace Lullhour.Tests.Journeys;

public sealed class IntroVideoTests
{
    private static string? View => FlowManager.Instance.CurrentView?.Key;

    /// <summary>
    /// Null while no video is on the stage, so that a wait can ask from the moment of launch; a
    /// pattern such as { IsPlaying: true } is then simply false.
    /// </summary>
    private static VideoPlayer? Player => Stage.Find("VideoPlayer")?.Get<VideoPlayer>();

    /// <summary>The skip button fades its graphics rather than its group.</summary>
    private static float? SkipAlpha => Stage.Find("Skip")?.Get<GraphicFader>()?.GetAlpha();

    [AppFact]
    public void A_new_family_sees_both_videos_in_its_language_held_while_away_and_then_onboarding()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Locale"] = "fr_FR" } });
        var telemetry = TelemetryRecorder.Start();
        app.RunUntil(() => Player is { IsPlaying: true });
        Assert.Equal("PIMSY_INTRO_VIDEO", FlowManager.Instance.LastActiveViewKey);
        // The sound comes from a clip of its own, chosen by language: fr_FR gives the one whose
        // name ends in [fre].
        Assert.EndsWith("[fre]", AudioManager.Instance!.VideoAudioSource.Clip?.Name, StringComparison.Ordinal);

        app.SetFocus(false);
        // Three seconds without focus must leave the video at this very time, so that nothing is
        // missed on the return.
        var heldAt = Player!.Time;
        app.Run(3);
        Assert.Equal((true, heldAt), (Player.IsPaused, Player.Time));
        app.SetFocus(true);
        Assert.True(Player.IsPlaying);

        app.RunUntil(() => View == "GAME_INTRO_VIDEO" || Player?.Clip?.Name == "Intro");
        app.RunUntil(() => View == "ONBOARDING", seconds: 12);
        Assert.Null(Lullhour.Ui.CameraManager.Instance.GUICamera!.ClearColor);
        Assert.Equal(
            [
                "Intro.Pimsy_Started", "Intro.Pimsy_Completed result=not skipped",
                "Intro.Game_Started", "Intro.Game_Completed result=not skipped",
            ],
            telemetry.Events.Where(name => name.StartsWith("Intro.", StringComparison.Ordinal)));
        Assert.Equal((1, 1), (app.Preferences.GetInt("PimsySplashScreen_ViewCount"), app.Preferences.GetInt("Intro_ViewCount")));
    }

    [AppFact]
    public void The_back_key_skips_the_video_that_plays_and_no_more_and_counts_no_viewing()
    {
        using var app = TestApp.Launch();
        var telemetry = TelemetryRecorder.Start();
        app.RunUntil(() => Player is { IsPlaying: true, Clip.Name: "PimsySplashScreen" });
        app.Run(0.5);
        app.Hit(Key.Escape);

        app.RunUntil(() => Player is { IsPlaying: true, Clip.Name: "Intro" });
        app.Step();
        Assert.Equal(
            ["Intro.Pimsy_Started", "Intro.Pimsy_Completed result=skipped", "Intro.Game_Started"],
            telemetry.Events.Where(name => name.StartsWith("Intro.", StringComparison.Ordinal)));
        // The intro still plays two seconds on, so the one key press has not carried over to it.
        app.Run(2);
        Assert.True(Player!.IsPlaying);
        Assert.Equal(0, app.Preferences.GetInt("PimsySplashScreen_ViewCount"));
        app.RunUntil(() => View == "ONBOARDING", seconds: 8);
    }

    [AppTheory]
    [InlineData("missing")]
    [InlineData("cut")]
    public void A_new_family_gets_past_a_missing_or_cut_video_to_onboarding(string fault)
    {
        // Declared before the app and therefore disposed of after it, so the folder outlives the
        // app that reads from it.
        using var resources = new TempFolder();
        // Links every resource folder except Videos, which is filled by hand below. The damage
        // stays in the temporary folder and the repository's own videos are left alone.
        foreach (var folder in Directory.GetDirectories(Repository.ResourcesPath))
        {
            if (Path.GetFileName(folder) != "Videos")
                Directory.CreateSymbolicLink(resources[Path.GetFileName(folder)], folder);
        }

        var splash = File.ReadAllBytes(Path.Combine(Repository.ResourcesPath, "Videos", "PimsySplashScreen.mkv"));
        resources.Write("Videos/Intro.mkv", File.ReadAllBytes(Path.Combine(Repository.ResourcesPath, "Videos", "Intro.mkv")));
        if (fault == "missing")
            Directory.CreateDirectory(resources["Videos"]);
        else
            resources.Write("Videos/PimsySplashScreen.mkv", splash[..(splash.Length / 2)]);

        using var app = TestApp.Launch(new() { ResourceDirectory = resources.Path });
        var telemetry = TelemetryRecorder.Start();
        app.RunUntil(() => Player is { IsPlaying: true, Clip.Name: "Intro" }, seconds: 5);
        app.RunUntil(() => View == "ONBOARDING", seconds: 8);

        // A splash video that cannot be played counts as neither started nor completed nor viewed;
        // the warning is what tells of it.
        Assert.DoesNotContain(telemetry.Events, name => name.StartsWith("Intro.Pimsy", StringComparison.Ordinal));
        Assert.Equal(0, app.Preferences.GetInt("PimsySplashScreen_ViewCount"));
        Assert.Contains(app.LoggedAt(LogLevel.Warning), logged => logged.Contains("\"PimsySplashScreen\" cannot be played"));
    }

    [AppFact]
    public void A_returning_family_sees_no_video()
    {
        using var app = TestApp.ReturningFamily();
        Assert.Equal("HOME", View);
        Assert.Null(Stage.FindScene("VideoPlayer"));
        Assert.Equal(0, app.Preferences.GetInt("PimsySplashScreen_ViewCount"));
    }

    [AppFact]
    public void Once_watched_a_tap_shows_the_skip_button_for_a_while_and_a_tap_on_the_video_then_skips()
    {
        // One earlier viewing of the splash video is what lets a tap bring up its skip button.
        using var app = TestApp.Launch(new() { Preferences = { ["PimsySplashScreen_ViewCount"] = 1 } });
        app.RunUntil(() => Player is { IsPlaying: true, Clip.Name: "PimsySplashScreen" });
        Assert.Equal(0, SkipAlpha);

        app.Click("Fullscreen");
        app.Run(0.5);
        Assert.Equal(1, SkipAlpha);
        app.Run(3);
        Assert.Equal(0, SkipAlpha);

        // The button has faded by now, so one tap brings it back and the next, half a second
        // later, skips. After a longer wait the second tap would only show it again.
        app.Click("Fullscreen");
        app.Run(0.5);
        app.Click("Fullscreen");
        app.RunUntil(() => Player is { IsPlaying: true, Clip.Name: "Intro" });

        // The intro has no viewing stored, so the same tap shows no button and the video plays on.
        app.Click("Fullscreen");
        app.Run(0.5);
        Assert.Equal(0, SkipAlpha);
        Assert.True(Player!.IsPlaying);
    }
}
