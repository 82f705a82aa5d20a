using Lullhour.Engine.Video;
using Lullhour.Flow;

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
}
