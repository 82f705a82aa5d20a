/*
 * Launches the app on the Videos scene and watches the player as a user would, through clicks,
 * drags, colours on the screen and the fading of controls. A film opens either by a click on its
 * row or by TriggerVideoView, and the tests wait until the engine player reports that it is
 * playing before they go on. Because the player sits in a scene of its own that closes when the
 * film ends, tests that take longer than the film must loop or pause it.
 */
using Lullhour.Engine.Video;
using Lullhour.Flow;
using Lullhour.Screens;
using PimsyStudios.PimsyUI.Utilities;
using PimsyStudios.Videos;
using PimsyStudios.Videos.UI;
using PimsyStudios.Videos.VideoResources;
using SkiaSharp;

namespace Lullhour.Tests.Audio.Videos;

public sealed class VideosSceneTests
{
    /// <summary>A film of 160 by 120, a shape that is not the screen's.</summary>
    private static readonly string m_Wide =
        Path.Combine(Repository.Root, "tests", "Lullhour.Engine.Tests", "Video", "other-settings.mkv");

    /// <summary>
    /// Looked up afresh on each use and null while no player is open, so it can serve as a
    /// condition to wait on.
    /// </summary>
    private static VideoPlayer? Player => Stage.Find("VideoPlayer")?.Get<VideoPlayer>();

    /// <summary>
    /// Where the film shows on the 450 by 800 screen: its edges that fall on the screen are where its fitted size
    /// puts them, around the middle, with the backdrop beyond them; the film keeps that place in windows of other
    /// sizes and shapes.
    /// </summary>
    [AppTheory]
    [InlineData(VideoAspectRatio.NoScaling, 160, 120)]
    [InlineData(VideoAspectRatio.FitVertically, 1066, 800)]
    [InlineData(VideoAspectRatio.FitHorizontally, 450, 337)]
    [InlineData(VideoAspectRatio.FitInside, 450, 337)]
    [InlineData(VideoAspectRatio.FitOutside, 1066, 800)]
    [InlineData(VideoAspectRatio.Stretch, 450, 800)]
    public void A_film_of_another_shape_shows_at_the_size_its_fit_gives_it(VideoAspectRatio fit, int width, int height)
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Videos" } });
        app.WaitFor("Intro, FitInside");
        // Called directly because the test needs its own film and fit. Looping keeps the player
        // open through the three window sizes.
        PimsyVideoPlayer.TriggerVideoView(
            new VideoResource { Clip = VideoClip.FromFile(m_Wide), AspectRatio = fit, IsLooping = true }, null);
        app.RunUntil(() => Player is { IsPlaying: true });
        app.Run(0.5);

        foreach (var (windowWidth, windowHeight) in (ReadOnlySpan<(int, int)>)[(450, 800), (800, 800), (900, 1600)])
        {
            app.Resize(windowWidth, windowHeight);
            app.Run(0.2);
            // Fitted sizes lose their fraction: 160 * 800 / 120 = 1066.67 is expected as 1066, and
            // 120 * 450 / 160 = 337.5 as 337.
            Assert.Equal(new Vector2(width, height), Stage.Find("Picture")!.RectTransform.Size);
            var (middle, half) = (Screen.Size / 2, new Vector2(width, height) / 2);
            foreach (var side in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
            {
                // An edge beyond the screen is looked at from the screen's own edge.
                var (edge, where) = (middle + side * half, $"{side} at {windowWidth}x{windowHeight}");
                // Samples 4 units to either side of the edge. For a film 1066 wide the right edge
                // is at 225 + 533 = 758, so the inner point (754, 400) is clamped to (446, 400),
                // and the outer one is off the screen and is not checked.
                var (inside, outside) = (edge - side * 4, edge + side * 4);
                Assert.False(IsBackdrop(app.ColorAt(Vector2.Clamp(inside, new(4), Screen.Size - new Vector2(4)))), where);
                if (outside == Vector2.Clamp(outside, Vector2.Zero, Screen.Size))
                    Assert.True(IsBackdrop(app.ColorAt(outside)), where);
            }
        }
    }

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
        // The drag goes from the middle to 0.8 of the slider; 0.8 of about six seconds is 4.8,
        // inside the range below. The film must stay paused while it seeks.
        app.Drag(app.MiddleOf(slider), app.MiddleOf(slider) + new Vector2(slider.RectTransform.Width * 0.3f, 0));
        app.Run(0.5);
        Assert.True(Player.IsPaused);
        Assert.InRange(Player.Time, 4.5, 5.3);

        // The second press resumes the film. A little over a second is left, after which the
        // player's scene has to close by itself.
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
            // The controls hide by themselves, so they are shown again and given time to fade in
            // before each click.
            controls.Show();
            app.Run(0.3);
            app.Click(pause);
            app.Step();
            shown.Add(pause.Get<Image>()!.Sprite);
        }

        // The picture shows what the next press will do: the first press pauses the film, so the
        // button changes to Play.
        Assert.Equal([Icons.Play, Icons.Pause, Icons.Play, Icons.Pause], shown);
        // The four presses left the film playing. The waits below add up to 8 seconds, longer than
        // the film, so without this pause its end would close the player.
        Player!.Pause();

        controls.Hide();
        controls.Show(2);
        app.Run(1.5);
        // A new Show starts the delay again. After 1.5 + 1.5 seconds the first delay of 2 would be
        // over, but only 1.5 of the second have passed, so the control is still hidden; one more
        // second brings it in.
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

    /// <summary>
    /// Adds up the distances of the three channels, so (22, 21, 60) lies 2 + 2 + 2 = 6 from the
    /// backdrop and still counts as it.
    /// </summary>
    private static bool IsBackdrop(SKColor color) =>
        Math.Abs(color.Red - 0x14) + Math.Abs(color.Green - 0x13) + Math.Abs(color.Blue - 0x3A) < 12;

    /// <summary>
    /// A missing control or fader gives null, which equals neither 0 nor 1, so the asserts fail
    /// instead of passing by accident.
    /// </summary>
    private static float? Alpha(string control) => Stage.Find(control)?.Get<GraphicFader>()?.GetAlpha();
}
