using Lullhour.Engine.Video;
using Lullhour.Flow;
using Lullhour.Screens;
using PimsyStudios.PimsyUI.Utilities;
using PimsyStudios.Videos.UI;

namespace Lullhour.Tests.Audio.Videos;

public sealed class VideosSceneTests
{
    private static VideoPlayer? Player => Stage.Find("VideoPlayer")?.Get<VideoPlayer>();

    [AppFact]
    public void The_pause_button_holds_the_video_and_its_end_closes_the_player()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Videos" } });
        app.Click("Intro, FitInside");
        app.RunUntil(() => Player is { IsPlaying: true });
        app.Run(1);

        app.Click("Pause");
        app.Run(1);
        var heldAt = Player!.Time;
        app.Run(1);
        Assert.Equal((true, heldAt), (Player.IsPaused, Player.Time));

        app.Click("Fullscreen");
        var slider = app.WaitFor("Slider");
        app.Drag(app.MiddleOf(slider), app.MiddleOf(slider) + new Vector2(slider.RectTransform.Width * 0.3f, 0));
        app.Run(0.5);
        Assert.True(Player.IsPaused);
        Assert.InRange(Player.Time, 4.5, 5.3);

        app.Click("Pause");
        app.RunUntil(() => Stage.FindScene("VideoPlayer") is null, seconds: 8);
        Assert.Equal("DEVELOPER", FlowManager.Instance.CurrentView?.Key);
    }

    [AppFact]
    public void The_controls_keep_to_their_delays_and_the_pause_button_to_its_pictures()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Videos" } });
        app.Click("Intro, NoScaling");
        app.RunUntil(() => Player is { IsPlaying: true });
        var controls = Stage.Find("VideoPlayer")!.Get<VideoPlayerControls>()!;
        var pause = Stage.Find("Pause")!;

        List<Sprite?> shown = [];
        for (var press = 0; press < 4; press++)
        {
            controls.Show();
            app.Run(0.3);
            app.Click(pause);
            app.Step();
            shown.Add(pause.Get<Image>()!.Sprite);
        }

        Assert.Equal([Icons.Play, Icons.Pause, Icons.Play, Icons.Pause], shown);
        Player!.Pause();

        controls.Hide();
        controls.Show(2);
        app.Run(1.5);
        controls.Show(2);
        app.Run(1.5);
        Assert.Equal(0, Alpha("Skip"));
        app.Run(1);
        Assert.Equal(1, Alpha("Skip"));

        // A delay of 0 also stops the count of an earlier, longer one.
        controls.AutoHideDelay = 0;
        controls.Show();
        app.Run(4);
        Assert.Equal(1, Alpha("Skip"));
    }

    private static float? Alpha(string control) => Stage.Find(control)?.Get<GraphicFader>()?.GetAlpha();
}
