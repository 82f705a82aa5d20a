/*
 * Plays one four-second file through the static NativeAudioPlayer in a test app and compares what
 * the app records with a reference, sample by sample. The constructor puts the file into a
 * temporary resource folder, starts the app on it and records the reference m_File by playing the
 * clip straight through Mixer. Tests then start items with Play, read position and length through
 * State, and let AssertGoesOnFrom check that sound and clock agree. The test framework builds a
 * new instance for each test case, so folder, app and reference are not shared between cases.
 */
using Lullhour.Media;
using Lullhour.Native;
using static Lullhour.Testing.Sounds;

namespace Lullhour.Tests.Media;

public sealed class NativeAudioPlayerTests : IDisposable
{
    private const string ITEM = "item.ogg";

    private readonly TempFolder m_Resources = new();
    private readonly TestApp m_App;

    /// <summary>The four seconds of the file, as they sound when simply played.</summary>
    private readonly float[] m_File;

    public NativeAudioPlayerTests()
    {
        // The folder is filled before the app starts on it, because LoadAudioFile is later given
        // names relative to StreamingAssets.
        m_Resources.Write($"StreamingAssets/{ITEM}", File.ReadAllBytes(OggFile));
        m_App = TestApp.Bare(new() { ResourceDirectory = m_Resources.Path });
        // The reference bypasses the player under test. Recording four seconds also uses the clip
        // up, so nothing of it sounds in the tests that follow.
        Mixer.Open(AudioClip.FromFile(OggFile))!.Play();
        m_File = m_App.Record(4);
    }

    public void Dispose()
    {
        // The app goes first, as it still uses the folder that is deleted next.
        m_App.Dispose();
        m_Resources.Dispose();
    }

    [AppFact]
    public void A_pause_resumes_where_it_stopped_and_a_skip_moves_fifteen_seconds()
    {
        // Twenty passes of 4 s make an item of 80,000 ms, long enough for skips of 15 s to stay
        // inside it.
        Play(ITEM, loops: 20);
        m_App.Run(2);

        NativeAudioPlayer.PlayPause();
        Assert.Equal("0 for 3.0", m_App.Record(3).Levels());
        Assert.Equal((false, 2000, 80_000), State());

        NativeAudioPlayer.PlayPause();
        Assert.True(NativeAudioPlayer.IsPlaying);
        // AssertGoesOnFrom uses up three seconds, which the next lines count in: 2 + 3 = 5, skip
        // to 20, play to 23, skip back to 8, play to 11. The last skip would give -4 and stops at
        // 0.
        AssertGoesOnFrom(2);

        NativeAudioPlayer.SkipForward();
        AssertGoesOnFrom(5 + 15);
        NativeAudioPlayer.SkipBackward();
        AssertGoesOnFrom(23 - 15);
        NativeAudioPlayer.SkipBackward();
        AssertGoesOnFrom(0);
    }

    [AppFact]
    public void Repeat_is_gapless_also_when_minimised_and_without_it_the_item_stops_at_its_end()
    {
        Play(ITEM);
        NativeAudioPlayer.ToggleRepeat();
        m_App.Minimize();

        // Exact equality over three passes leaves no room for a gap or a fade at the joins.
        Assert.Equal([.. m_File, .. m_File, .. m_File], m_App.Record(12));
        // The item is at 0 again after 12 s. A skip of 15 s goes past its end and starts it over,
        // so one second later the time is 1000; wrapping 15 into 4 would have given 3 s and then
        // 0.
        NativeAudioPlayer.SkipForward();
        m_App.Run(1);
        Assert.Equal((true, 1000, 4000), State());

        NativeAudioPlayer.ToggleRepeat();
        m_App.Run(3);
        Assert.Equal((false, 0, 4000), State());
    }

    [AppFact]
    public void A_loop_count_makes_one_long_seamless_item_with_a_soft_start_and_end()
    {
        Play(ITEM, loops: 6);

        // Six passes of 4 s fill the 24 s, so each chunk is one pass, and chunks 1 and 2 lie clear
        // of both fades.
        var heard = m_App.Record(24).Chunk(m_File.Length).ToList();

        Assert.Equal([m_File, m_File], heard[1..3]);
        // A second holds 2 * Rate samples, so this looks at the first tenth of a second and the
        // next line at the last half. The lower bound shows that the sound is faded and not cut
        // out.
        Assert.InRange(heard[0][..(Rate / 5)].Max(), 0.001f, 0.03f);
        Assert.InRange(heard[5][^Rate..].Max(), 0.001f, 0.03f);
        Assert.False(NativeAudioPlayer.IsPlaying);
    }

    [AppFact]
    public void The_volume_is_clamped_and_lasts_from_one_item_to_the_next()
    {
        Play(ITEM);
        NativeAudioPlayer.SetVolume(-0.2f);
        Assert.Equal("0 for 1.0", m_App.Record(1).Levels());

        NativeAudioPlayer.Stop();
        // Set between two items, so the value has to outlast Stop, Init and the next load.
        // Dividing by 4 is exact in floating point, which allows comparing for equality.
        NativeAudioPlayer.SetVolume(0.25f);
        Play(ITEM);
        Assert.Equal(m_File.Select(sample => sample / 4), m_App.Record(4));
    }

    [AppTheory]
    [InlineData("missing.ogg")]
    [InlineData("cut.ogg")]
    [InlineData("../outside.ogg")]
    [InlineData("empty.ogg")]
    [InlineData("noise.ogg")]
    [InlineData("spoiled at the end.ogg")]
    public void A_bad_file_is_logged_and_leaves_the_player_stopped_and_the_next_one_plays(string name)
    {
        var noise = new byte[40_000];
        // The fixed seed gives the same noise in each run.
        new Random(1).NextBytes(noise);
        m_Resources.Write("StreamingAssets/cut.ogg", File.ReadAllBytes(OggFile)[..12_000]);
        m_Resources.Write("StreamingAssets/empty.ogg", []);
        m_Resources.Write("StreamingAssets/noise.ogg", noise);
        // Only the last 4000 bytes are replaced and the length stays the same, so the start of the
        // file still reads as good audio.
        m_Resources.Write(
            "StreamingAssets/spoiled at the end.ogg", [.. File.ReadAllBytes(OggFile)[..^4000], .. noise[..4000]]);
        // This is a sound file just above StreamingAssets, so its refusal is down to the path and
        // not the content.
        m_Resources.Write("outside.ogg", File.ReadAllBytes(OggFile));

        Play(name);

        Assert.Equal((false, 0, 0), State());
        Assert.Single(m_App.LoggedAt(LogLevel.Error));
        Play(ITEM);
        Assert.Equal(m_File, m_App.Record(4));
    }

    [AppFact]
    public void A_file_spoiled_in_the_middle_plays_up_to_the_damage_says_where_and_stops()
    {
        var bytes = File.ReadAllBytes(OggFile);
        // The damage covers the third quarter of the bytes; the start and the end stay intact.
        new Random(1).NextBytes(bytes.AsSpan(bytes.Length / 2, bytes.Length / 4));
        m_Resources.Write("StreamingAssets/spoiled.ogg", bytes);

        Play("spoiled.ogg");
        var heard = m_App.Record(4);

        // Counts the samples that match before the first difference. Bytes do not map evenly to
        // samples, so the next line accepts a range, and the rest must be silence rather than
        // decoded noise.
        var played = heard.Zip(m_File).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.InRange(played, m_File.Length / 10, m_File.Length / 2);
        Assert.All(heard[played..], sample => Assert.Equal(0, sample));
        Assert.False(NativeAudioPlayer.IsPlaying);
        Assert.Contains(m_App.LoggedAt(LogLevel.Error), line => line.Contains("damaged at byte"));
    }

    [AppFact]
    public void Without_a_native_player_the_engine_plays_and_each_press_starts_over()
    {
        NativeSide.Current = NativeSide.Current with { AudioPlayer = null };
        NativeAudioPlayer.PlayPause();
        Assert.Equal((false, 0, 0), State());

        Play(ITEM);
        m_App.Run(2.5);
        // After 2.5 s the time reads 2000, so here it counts in whole seconds.
        Assert.Equal((true, 2000, 4000), State());

        NativeAudioPlayer.PlayPause();
        // The step gives the first press a frame of its own. The recording then begins at the
        // first sample and not at 2.5 s, which shows a start from the beginning instead of a
        // resume.
        m_App.Step();
        NativeAudioPlayer.PlayPause();
        Assert.Equal(m_File, m_App.Record(4));
        Assert.False(NativeAudioPlayer.IsPlaying);
    }

    private static (bool IsPlaying, int Time, int Duration) State() =>
        (NativeAudioPlayer.IsPlaying, NativeAudioPlayer.GetCurrentTime(), NativeAudioPlayer.GetDuration());

    /// <summary>
    /// The loop count is set after loading and before the press that starts the sound. With 0 the
    /// item is played once and lasts the 4000 ms of the file.
    /// </summary>
    private static void Play(string name, int loops = 0)
    {
        NativeAudioPlayer.Init();
        NativeAudioPlayer.LoadAudioFile(name);
        NativeAudioPlayer.SetLoops(loops);
        NativeAudioPlayer.PlayPause();
    }

    /// <summary>Listens for three seconds; the third, when any fade is over, must match the file exactly.</summary>
    private void AssertGoesOnFrom(int second)
    {
        Assert.Equal(second * 1000, NativeAudioPlayer.GetCurrentTime());
        m_App.Run(2);
        // The file repeats every four seconds, so the item's second is wrapped: from 20, two
        // seconds on is 22, and 22 % 4 = 2 picks the third second of the file.
        Assert.Equal(m_File.Chunk(2 * Rate).ElementAt((second + 2) % 4), m_App.Record(1));
    }
}
