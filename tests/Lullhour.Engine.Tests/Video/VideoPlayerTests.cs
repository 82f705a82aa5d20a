/*
 * Plays two video files through a VideoPlayer on a test host and checks its events, clock, sound,
 * picture placement and error reports. The constructor adds the player to the stage and subscribes
 * to its events, which land in m_Heard in the order they are raised. Tests set a clip or address,
 * call Play and then advance the host with Step, Run or Record, because events arrive during a
 * later step and not inside Play. The helpers at the end compare recorded sound with tracks
 * decoded straight from the file.
 */
using Lullhour.Engine.Video;

namespace Lullhour.Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private static readonly string m_Intro = Path.Combine(Repository.ResourcesPath, "Videos", "Intro.mkv");
    private static readonly string m_OtherSettings =
        Path.Combine(Repository.Root, "tests", "Lullhour.Engine.Tests", "Video", "other-settings.mkv");

    private readonly TestHost m_Host = new();
    private readonly VideoPlayer m_Player;
    /// <summary>
    /// Start, prepare and seek entries carry the frame they came in, so tests can pin timing; "end"
    /// and error entries hold no frame and can be compared as plain text.
    /// </summary>
    private readonly List<string> m_Heard = [];

    public VideoPlayerTests()
    {
        m_Player = Stage.Add(new SceneObject("Player")).Add<VideoPlayer>();
        m_Player.Started += _ => m_Heard.Add($"started {Time.Frame}");
        m_Player.PrepareCompleted += _ => m_Heard.Add($"prepared {Time.Frame}");
        m_Player.SeekCompleted += _ => m_Heard.Add($"seeked {Time.Frame}");
        m_Player.LoopPointReached += _ => m_Heard.Add("end");
        m_Player.ErrorReceived += (_, message) => m_Heard.Add($"error {message}");
    }

    public void Dispose() => m_Host.Dispose();

    /// <summary>Each sound track of our intro by its place; a language on its way has none before the films.</summary>
    public static TheoryData<ushort> IntroTracks =>
        [.. Enumerable.Range(0, VideoClip.FromFile(m_Intro).AudioTrackCount).Select(track => (ushort)track)];

    [Theory]
    [MemberData(nameof(IntroTracks))]
    public void Our_intro_has_a_track_for_each_language_and_plays_only_the_chosen_one_to_its_end(ushort track)
    {
        var clip = VideoClip.FromFile(m_Intro);
        var languages = clip.AudioLanguages;
        Assert.Equal((360, 640), (clip.Width, clip.Height));
        Assert.InRange(clip.AudioTrackCount, 2, int.MaxValue);
        // Distinct keeps the first of equal items in order, so equality means that no language
        // occurs twice.
        Assert.Equal(languages.Distinct(), languages);
        Assert.All(languages, language => Assert.Matches("^[a-z]{3}$", language));
        Assert.InRange(clip.Length, 5.9, 6.1);

        (m_Player.Clip, m_Player.AudioOutputMode, m_Player.ControlledAudioTrackCount) =
            (clip, VideoAudioOutputMode.Direct, clip.AudioTrackCount);
        // Only the track under test is given a volume here; AssertOnlyTrackIsHeard then proves
        // that no other one reaches the recording.
        m_Player.SetDirectAudioVolume(track, 1);
        // Read before Play, because the start must be reported in the very next frame and not
        // during the call.
        var frame = Time.Frame;
        m_Player.Play();
        Assert.Empty(m_Heard);
        // The clip lasts at most 6.1 seconds, so 6.5 takes in its end and the event that goes with
        // it.
        var heard = m_Host.Record(6.5);

        Assert.Equal([$"started {frame + 1}", "end"], m_Heard);
        Assert.False(m_Player.IsPlaying);
        // About 6 seconds at 20 pictures a second makes 120 pictures, the last of which is number
        // 119 when counted from zero.
        Assert.Equal(119, m_Player.Frame);
        // The sound must be audible, yet stay within full scale.
        Assert.InRange(heard.Max(), 0.01f, 1f);
        AssertOnlyTrackIsHeard(clip, track, heard);
    }

    [Fact]
    public void Pictures_follow_the_audio_clock_through_pause_seek_and_speed()
    {
        var speaker = Stage.Add(new SceneObject("Speaker")).Add<AudioSource>();
        m_Player.Clip = VideoClip.FromFile(m_Intro);
        m_Player.SetTargetAudioSource(0, speaker);
        m_Player.Play();
        m_Host.Run(1);
        Assert.InRange(m_Player.Time, 0.95, 1.05);
        Assert.InRange(m_Player.Frame, 18, 21);

        // A second spent paused must leave the clock where it was, hence the same range as before.
        m_Player.Pause();
        m_Host.Run(1);
        Assert.InRange(m_Player.Time, 0.95, 1.05);
        Assert.True(m_Player.IsPaused);

        // Seeking while paused moves the picture at once: Frame is read with no host step in
        // between. Four seconds at about 20 pictures a second lies at the border of pictures 79
        // and 80.
        m_Player.Time = 4;
        Assert.Equal(79, m_Player.Frame);
        m_Player.PlaybackSpeed = 2;
        m_Player.Play();
        // Half a second at double speed covers one second of video, so 4 becomes about 5. The
        // speaker's position must agree, as it is the clock the pictures follow.
        var heard = m_Host.Record(0.5);
        Assert.InRange(m_Player.Time, 4.9, 5.1);
        Assert.InRange(speaker.Position, 4.9f, 5.1f);
        Assert.True(heard.Max() > 0.01f);
        Assert.Contains(m_Heard, heard => heard.StartsWith("seeked", StringComparison.Ordinal));
        // Going on after a pause does not count as another start.
        Assert.Single(m_Heard, heard => heard.StartsWith("started", StringComparison.Ordinal));
    }

    [Fact]
    public void A_looping_video_reaches_its_loop_point_each_pass_and_plays_on()
    {
        (m_Player.Clip, m_Player.IsLooping) = (VideoClip.FromFile(m_OtherSettings), true);
        m_Player.Play();
        // The clip is about 2 seconds long, so 5 seconds hold two full passes and end about 1
        // second into the third.
        m_Host.Run(5);

        Assert.Equal(2, m_Heard.Count(heard => heard == "end"));
        Assert.True(m_Player.IsPlaying);
        Assert.InRange(m_Player.Time, 0.9, 1.1);
    }

    [Fact]
    public void A_file_written_with_other_settings_plays_its_mono_track_at_its_own_rate()
    {
        // Written live (no length, no index, clusters of unknown size), with checksums and small clusters.
        var clip = VideoClip.FromFile(m_OtherSettings);
        Assert.Equal((160, 120, "ger", 22050u, (ushort)1), (clip.Width, clip.Height, clip.GetAudioLanguage(0),
            clip.GetAudioSampleRate(0), clip.GetAudioChannelCount(0)));
        Assert.InRange(clip.Length, 1.8, 2.1);

        var speaker = Stage.Add(new SceneObject("Speaker")).Add<AudioSource>();
        m_Player.Clip = clip;
        m_Player.SetTargetAudioSource(0, speaker);
        m_Player.Play();
        var heard = m_Host.Record(2.5).Left();

        Assert.Equal("end", m_Heard[^1]);
        Assert.Equal(23, m_Player.Frame);
        // The slice is the second from 0.5 to 1.5, clear of the start and the end. A tone crosses
        // zero twice a cycle, so 880 crossings mean 440 Hz; samples played at twice their own rate
        // would give 880 Hz and fail.
        Assert.InRange(ZeroCrossings(heard[(Rate / 2)..(3 * Rate / 2)]) / 2, 430, 450);
    }

    /// <summary>
    /// The picture is 160 by 120 and the viewport 450 by 800. Fitting inside takes the smaller
    /// scale, 450 / 160 = 2.8125, which gives a height of 337.5; fitting outside takes the larger,
    /// 800 / 120, which gives a width of 1066.67.
    /// </summary>
    [Theory]
    [InlineData(VideoAspectRatio.NoScaling, 160, 120)]
    [InlineData(VideoAspectRatio.FitInside, 450, 337.5f)]
    [InlineData(VideoAspectRatio.FitOutside, 1066.6666f, 800)]
    [InlineData(VideoAspectRatio.Stretch, 450, 800)]
    public void A_camera_plane_shows_the_picture_fitted_to_the_viewport(VideoAspectRatio fit, float width, float height)
    {
        var camera = Stage.Add(new SceneObject("Camera")).Add<Camera>();
        (m_Player.Clip, m_Player.RenderMode, m_Player.TargetCamera, m_Player.AspectRatio) =
            (VideoClip.FromFile(m_OtherSettings), VideoRenderMode.CameraNearPlane, camera, fit);
        m_Player.Play();
        // The plane is looked at only after a step, when the player has a picture to hand to the
        // camera.
        m_Host.Step();

        Assert.Equal((true, m_Player.Texture), (camera.Plane!.IsNear, camera.Plane.Texture));
        Assert.Equal(width, camera.Plane.Size!.Value.X, 2);
        Assert.Equal(height, camera.Plane.Size.Value.Y, 2);
    }

    [Fact]
    public void A_target_texture_gets_the_picture_in_its_middle_and_the_rest_stays_clear()
    {
        var target = new Texture(100, 300);
        (m_Player.Clip, m_Player.RenderMode, m_Player.TargetTexture) = (VideoClip.FromFile(m_OtherSettings), VideoRenderMode.RenderTexture, target);
        m_Player.Play();
        m_Host.Step();

        // As wide as the target, a 4:3 picture is 75 rows high and lies around row 150, so row 10
        // stays transparent.
        Assert.Equal((0f, 1f), (target.GetPixel(50, 10).A, target.GetPixel(50, 150).A));

        // A texture that takes its place while the picture stays gets that picture at once.
        var resized = new Texture(100, 75);
        // The pixel is read without another step, so the assignment itself must draw the current
        // picture.
        m_Player.TargetTexture = resized;
        Assert.Equal(1f, resized.GetPixel(50, 37).A);
    }

    /// <summary>
    /// "cut" keeps the first 200,000 bytes of the intro, "spoiled" puts noise after them, and
    /// "foreign" is an Ogg sound under a video's name. For "missing" no file is written at all.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("cut")]
    [InlineData("foreign")]
    [InlineData("empty")]
    [InlineData("noise")]
    [InlineData("spoiled")]
    public void A_missing_cut_or_foreign_file_is_reported_a_frame_later(string fault)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "video.mkv");
        // The fixed seed makes the noise the same in each run.
        var noise = new byte[200_000];
        new Random(1).NextBytes(noise);
        if (fault == "cut")
            File.WriteAllBytes(file, File.ReadAllBytes(m_Intro)[..200_000]);
        else if (fault == "foreign")
            File.Copy(Sounds.OggFile, file);
        else if (fault == "spoiled")
            File.WriteAllBytes(file, [.. File.ReadAllBytes(m_Intro)[..200_000], .. noise]);
        else if (fault != "missing")
            File.WriteAllBytes(file, fault == "empty" ? [] : noise);
        // Loading the clip directly throws, whereas the player given the same file must turn the
        // failure into an event and a log entry.
        Assert.ThrowsAny<Exception>(() => VideoClip.FromFile(file));

        (m_Player.Source, m_Player.Url) = (VideoSource.Url, new Uri(file).AbsoluteUri);
        m_Player.Play();
        // Play neither throws nor reports at once; the single error comes with the next step.
        Assert.Empty(m_Heard);
        m_Host.Step();

        Assert.StartsWith("error ", Assert.Single(m_Heard), StringComparison.Ordinal);
        Assert.False(m_Player.IsPlaying);
        Assert.Single(m_Host.LoggedAt(LogLevel.Error), logged => logged.Contains("cannot be played"));
    }

    [Fact]
    public void A_clip_without_a_file_behind_it_is_an_error_too()
    {
        // Neither a clip nor an address has been set, and that too must come as an event after a
        // step instead of an exception.
        m_Player.Play();
        m_Host.Step();
        Assert.Equal(["error There is no video to play."], m_Heard);
    }

    private const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// Pairs each sample with the next one. Zero counts as positive, so a wave passing through an
    /// exact zero is counted once and not twice.
    /// </summary>
    private static int ZeroCrossings(float[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0 || pair.First >= 0 && pair.Second < 0);

    /// <summary>The tracks differ only in the voice, so what is heard must be the chosen one's alone.</summary>
    private static void AssertOnlyTrackIsHeard(VideoClip clip, ushort chosen, float[] heard)
    {
        var tracks = Enumerable.Range(0, clip.AudioTrackCount).Select(track => Decode(clip, track)).ToList();
        // Positions count single floats of two interleaved channels, so this is half a second, and
        // the start below lies two seconds in.
        var window = 2 * Rate / 2;
        var voice = 2 * Rate * 2;
        // The recording lags the track by an unknown delay, so 1024 delays are tried and the
        // closest is kept. Doubling the offset moves by whole left and right pairs; an odd one
        // would compare left with right.
        var best = Enumerable.Range(0, 1024).Select(offset => 2 * offset)
            .MinBy(offset => Distance(heard, tracks[chosen], voice + offset, voice, window));

        var fromChosen = Distance(heard, tracks[chosen], voice + best, voice, window);
        var fromOthers = tracks.Where((_, track) => track != chosen)
            .Min(other => Distance(heard, other, voice + best, voice, window));
        // The chosen track must be over a hundred times closer than the nearest other one,
        // measured at the same delay.
        Assert.True(fromChosen * 100 < fromOthers, $"{fromChosen} against {fromOthers}");
    }

    /// <summary>
    /// Decodes the whole track without the player, giving a reference that its timing and volume
    /// cannot affect.
    /// </summary>
    private static float[] Decode(VideoClip clip, int track)
    {
        using var stream = new MatroskaVorbisStream(clip.File, clip.File.AudioTracks.ElementAt(track));
        var samples = new float[stream.Format.Frames * stream.Format.Channels];
        stream.Read(samples);
        return samples;
    }

    /// <summary>
    /// Sum of squared differences, zero for equal stretches. Both arrays must reach count samples
    /// past their start, or the indexing throws.
    /// </summary>
    private static double Distance(float[] heard, float[] track, int heardStart, int trackStart, int count)
    {
        var sum = 0.0;
        for (var i = 0; i < count; i++)
            sum += Math.Pow(heard[heardStart + i] - track[trackStart + i], 2);
        return sum;
    }
}
