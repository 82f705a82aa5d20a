/*
 * Drives a PimsyVideoPlayer, wired by hand to an engine player, an audio target and a render
 * texture, on a bare test app. The constructor puts these parts on one stage object and writes the
 * player's events as strings into m_Events, so a test can compare a whole history at once. Tests
 * start a film with Play, move time on through the app's Step or Run, and only then read the
 * state. xUnit builds a new instance for each case, so neither the app nor the event list carries
 * over.
 */
using Lullhour.Engine.Video;
using Lullhour.Localization;
using Pimsy.Localization;
using PimsyStudios.Videos;
using PimsyStudios.Videos.Output.Audio;
using PimsyStudios.Videos.Output.Video;
using PimsyStudios.Videos.VideoResources;

namespace Lullhour.Tests.Audio.Videos;

public sealed class VideoPlayerTests : IDisposable
{
    private static readonly string m_Intro = Path.Combine(Repository.ResourcesPath, "Videos", "Intro.mkv");

    /// <summary>
    /// Field initializers run in textual order, so the app is up before the texture below is made
    /// and before the constructor adds to the stage.
    /// </summary>
    private readonly TestApp m_App = TestApp.Bare();
    private readonly PimsyVideoPlayer m_Player;
    private readonly RenderTextureVideoTarget m_Target = new() { m_Texture = new Texture(450, 800) };
    private readonly List<string> m_Events = [];

    public VideoPlayerTests()
    {
        m_Player = new PimsyVideoPlayer
        {
            m_Player = new VideoPlayer(),
            m_AudioTarget = new AudioManagerTarget(),
            m_VideoTarget = m_Target,
        };
        Stage.Add(new SceneObject("Player")).With(m_Player.m_Player, m_Player.m_AudioTarget, m_Target, m_Player);
        m_Player.PlaybackCompleted += resource => m_Events.Add($"completed {resource?.ViewCount}");
        m_Player.PlaybackLooped += resource => m_Events.Add($"looped {resource?.ViewCount}");
        m_Player.ErrorReceived += (_, error) => m_Events.Add($"error {error}");
    }

    public void Dispose() => m_App.Dispose();

    /// <summary>
    /// Polish has no track in the film, so its case expects the English one.
    /// </summary>
    [AppTheory]
    [InlineData("French", "fre")]
    [InlineData("English", "eng")]
    [InlineData("Polish", "eng")]
    public void The_track_of_the_interface_language_plays_else_the_english_one(string language, string heard)
    {
        LocalizationManager.Instance.ChangeLanguageTo(Enum.Parse<SystemLanguage>(language));
        m_Player.Play(Intro());
        m_App.Step();

        var source = ((AudioSourceTarget)m_Player.m_AudioTarget!).AudioSource;
        Assert.EndsWith($"[{heard}]", source?.Clip?.Name, StringComparison.Ordinal);
    }

    [AppFact]
    public void A_first_focus_gain_leaves_the_video_playing_and_a_user_s_pause_outlasts_a_loss_of_focus()
    {
        // Focus is already away when the film starts, so the gain that follows has no pause of its
        // own to undo.
        m_App.SetFocus(false);
        m_Player.Play(Intro());
        m_App.Run(0.5);
        m_App.SetFocus(true);
        Assert.True(m_Player.VideoPlaying);

        m_Player.Pause();
        m_App.SetFocus(false);
        m_App.SetFocus(true);
        m_App.Run(0.5);
        Assert.True(m_Player.IsPaused);
    }

    [AppFact]
    public void A_looping_video_counts_each_pass_and_never_completes()
    {
        var resource = Intro();
        resource.IsLooping = true;
        m_Player.Play(resource);
        // The film lasts about 6 seconds, so 12.5 seconds pass its end at 6 and at 12, and the
        // third pass is still running.
        m_App.Run(12.5);

        Assert.Equal(["looped 1", "looped 2"], m_Events);
        Assert.True(m_Player.VideoPlaying);
    }

    [AppFact]
    public void A_video_from_an_address_seeks_on_its_own_length()
    {
        var resource = new VideoResource { Source = VideoSource.Url, Url = new Uri(m_Intro).AbsoluteUri };
        m_Player.Play(resource);
        m_App.Run(1);
        // One second of about six is 0.167; half of six, set below, must put the engine player at
        // 3 seconds.
        Assert.InRange(m_Player.NormalizedTime, 0.15f, 0.18f);

        m_Player.NormalizedTime = 0.5f;
        Assert.InRange(m_Player.m_Player!.Time, 2.99, 3.01);
    }

    [AppFact]
    public void A_missing_clip_is_an_error_that_counts_no_viewing()
    {
        // The resource has a name but no clip, so Play has nothing to open and must report through
        // ErrorReceived instead of throwing.
        var resource = new VideoResource();
        resource.Name = "Nothing";
        m_Player.Play(resource);
        m_App.Run(1);

        Assert.Equal(["error UNKNOWN"], m_Events);
        Assert.Equal(0, resource.ViewCount);
    }

    [AppFact]
    public void A_resize_replaces_the_texture_only_for_a_new_size_and_frees_the_old_one()
    {
        var modified = 0;
        m_Target.Modified += _ => modified++;
        var first = m_Target.TargetTexture!;
        // 360 by 640 has the shape of the 450 by 800 texture and fits it exactly, so the same
        // texture stays and Modified is not raised. For 640 by 640 the smaller ratio is 450 / 640,
        // which gives 450 by 450 and a new texture.
        m_Target.Resize(new Vector2(360, 640), VideoAspectRatio.FitInside);
        Assert.Equal((0, first), (modified, m_Target.TargetTexture));

        m_Target.Resize(new Vector2(640, 640), VideoAspectRatio.FitInside);
        Assert.Equal((1, 450, 450), (modified, m_Target.TargetTexture!.Width, m_Target.TargetTexture.Height));
        Assert.NotSame(first, m_Target.TargetTexture);
        // The old texture reads as clear once it is released, which is how the test sees that it
        // was freed.
        Assert.Equal(Color.Clear, first.GetPixel(0, 0));

        m_Player.Play(Intro());
        m_App.Step();
        // The engine player must draw into the replacement; holding on to the first texture would
        // mean drawing into a freed one.
        Assert.Same(m_Target.TargetTexture, m_Player.m_Player!.TargetTexture);
    }

    private static VideoResource Intro() => new() { Clip = VideoClip.FromFile(m_Intro) };
}
