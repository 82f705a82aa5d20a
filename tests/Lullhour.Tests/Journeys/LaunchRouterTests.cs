using Lullhour.Desktop;
using Lullhour.Desktop.Native;
using Lullhour.Flow;
using Lullhour.Media;
using Lullhour.Native;
using Lullhour.Routine;
using Lullhour.Screens;
using static Lullhour.Engine.Input.InputEvent;

namespace Lullhour.Tests.Journeys;

public sealed class LaunchRouterTests
{
    private static string? View => FlowManager.Instance.CurrentView?.Key;

    [AppFact]
    public void A_new_family_offline_is_asked_again_at_each_close_and_goes_on_once_the_network_comes()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Network"] = "offline" } });
        app.WaitFor("No connection");
        Assert.Equal(
            (7, 0), (app.Preferences.GetInt("FREQUENCY"), app.Preferences.GetInt("TOTAL_NB_SONGS_PLAYED", -1)));

        // Closing the alert is trying again, as coming back to the app is.
        app.Click("OK");
        app.Run(1);
        Assert.True(app.Shows("No connection"));
        Assert.Equal("INTRO", View);

        ((DesktopReachability)NativeSide.Current.Reachability).SetOnline(true);
        app.RunUntil(() => View == "ONBOARDING");
        Assert.False(app.Shows("No connection"));
        Assert.Single(Stage.FindAll<RoutineSystem>());
    }

    [AppFact]
    public void Escape_on_the_no_connection_alert_brings_it_back_without_lifting_its_shade_for_a_frame()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Network"] = "offline" } });
        app.WaitFor("No connection");
        // The moon's upper half, above the dialog: bright on the splash, dim under the shade.
        var moon = app.MiddleOf(Stage.FindScene(SplashScreen.ROUTER_NAME)!.Roots
            .SelectMany(root => root.SelfAndDescendants()).First(part => part.Name == "Moon")) + new Vector2(0, 40);
        List<int> brightness = [Brightness()];

        app.Send(new KeyDown(Key.Escape));
        for (var frame = 0; frame < 4; frame++, app.Step())
            brightness.Add(Brightness());
        app.Send(new KeyUp(Key.Escape));

        Assert.All(brightness, value => Assert.InRange(value, 0, 127));
        Assert.True(app.Shows("No connection"));
        Assert.Equal("INTRO", View);

        int Brightness()
        {
            var color = app.ColorAt(moon);
            return (color.Red + color.Green + color.Blue) / 3;
        }
    }

    [AppFact]
    public void A_returning_family_gets_home_offline_and_keeps_its_frequency()
    {
        using var app = TestApp.ReturningFamily(
            options: new() { Settings = { ["Network"] = "offline" }, Preferences = { ["FREQUENCY"] = 3 } });

        Assert.Equal(("HOME", 3), (View, app.Preferences.GetInt("FREQUENCY")));
    }

    [AppFact]
    public void A_shortcut_that_starts_the_app_plays_its_item_and_the_same_one_again_pauses_it()
    {
        using var app = TestApp.ReturningFamily();
        app.Restart();
        app.Inside(static () => Send($"{SiriShortcuts.PLAY_MEDIA_ACTIVITY}:rain"));
        app.WaitForHome();
        Assert.True(IsPlayingAfter("other.type:rain"));
        Assert.True(IsPlayingAfter($"{SiriShortcuts.PLAY_MEDIA_ACTIVITY}:thunder"));
        Assert.False(IsPlayingAfter($"{SiriShortcuts.PLAY_MEDIA_ACTIVITY}:rain"));

        bool IsPlayingAfter(string shortcut)
        {
            app.Inside(shortcut, static message => Send(message));
            app.Run(0.5);
            return app.Inside(static () => NativeAudioPlayer.IsPlaying);
        }
    }

    private static void Send(string shortcut) => DesktopApp.Open(CommandLine.Parse("--Shortcut", shortcut));
}
