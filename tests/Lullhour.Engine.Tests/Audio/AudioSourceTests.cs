/*
 * Plays short computed clips through an audio source and judges the samples that the test host
 * records. The host's field is initialised before the constructor body puts the speaker on the
 * stage. Steps and recordings both move time on, so their order within a test decides which
 * stretch of a clip is heard.
 */
using static Lullhour.Testing.Sounds;

namespace Lullhour.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestHost m_Host = new();
    private readonly AudioSource m_Source;

    public AudioSourceTests() => m_Source = Stage.Add(new SceneObject("Speaker")).Add<AudioSource>();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Play_continues_a_paused_clip_from_the_very_frame_and_restarts_a_playing_one()
    {
        m_Source.Clip = Of(time => time / 2, seconds: 2);
        m_Source.Play();
        // 30 steps bring the clip to 0.5 seconds, where the pause has to hold it through half a
        // second of silence.
        m_Host.Step(30);
        m_Source.Pause();
        var paused = m_Host.Record(0.5);

        Assert.Equal((false, 0.5f, "0 for 0.5"), (m_Source.IsPlaying, m_Source.Position, paused.Levels()));
        m_Source.Play();
        Assert.True(m_Source.IsPlaying);
        // A tenth of a second after going on from 0.5 the clip is at 0.6, and its formula gives
        // 0.6 / 2 = 0.3.
        Assert.Equal(0.3f, m_Host.Record(0.5).Left()[Rate / 10], 6);

        m_Source.Play();
        // Started over, it gives 0.1 / 2 = 0.05 at the same place. The recording outlasts the
        // clip, so it also ends and rewinds.
        Assert.Equal(0.05f, m_Host.Record(2.1).Left()[Rate / 10], 6);
        Assert.Equal((false, 0f), (m_Source.IsPlaying, m_Source.Position));
    }

    [Fact]
    public void No_change_to_a_sounding_source_clicks()
    {
        m_Source.Clip = Level(0.8f, seconds: 9);
        m_Source.Play();
        Action[] changes =
        [
            () => m_Source.Volume = 0.2f, () => m_Source.Volume = 1, () => m_Source.IsMuted = true,
            () => m_Source.IsMuted = false, m_Source.Pause, m_Source.Resume, () => m_Source.Position = 3,
            () => m_Source.Pitch = 1.5f, () => Mixer.Volume = 0.5f, m_Source.Stop,
        ];

        var heard = m_Host.Record(() =>
        {
            m_Host.Step();
            foreach (var change in changes)
            {
                change();
                m_Host.Step(3);
            }
        });

        // An abrupt change of volume from 1 to 0.2 would jump by 0.8 * 0.8 = 0.64. The lower bound
        // makes sure that something was heard at all.
        Assert.InRange(heard.LargestStep(), 0.001f, 0.01f);
        Assert.Equal(0f, heard[^1]);
    }

    [Fact]
    public void A_scheduled_start_and_end_fall_on_their_frames()
    {
        m_Host.Step(7);
        m_Source.Clip = Level(0.5f, seconds: 2);
        // No step runs between the two calls, so both count from the same clock reading. The end
        // is exclusive: frame 9875 is the last to sound.
        m_Source.PlayScheduled(Mixer.Clock + 1234.0 / Rate);
        m_Source.SetScheduledEnd(Mixer.Clock + 9876.0 / Rate);
        Assert.True(m_Source.IsPlaying);

        var heard = m_Host.Record(0.5).Left();

        Assert.Equal((1234, 9875), (Array.FindIndex(heard, s => s != 0), Array.FindLastIndex(heard, s => s != 0)));
        Assert.False(m_Source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_outlast_a_change_of_clip_and_end_with_their_object()
    {
        m_Source.PlayOneShot(Level(0.25f, seconds: 1));
        m_Source.Clip = Level(0.1f, seconds: 1);
        m_Source.PlayOneShot(Level(0.5f, seconds: 9));
        // 0.25 + 0.5 for the first second, then the longer shot alone. The clip at 0.1 is assigned
        // but not played, so it adds nothing.
        Assert.Equal("0.75 for 1.0, 0.5 for 0.5", m_Host.Record(1.5).Levels());

        m_Source.Object.SetActive(false);
        Assert.Equal("0 for 0.5", m_Host.Record(0.5).Levels());
    }

    [Theory]
    [InlineData(48_000, 1f, 5000)]
    [InlineData(44_100, 1f, 15_000)]
    [InlineData(22_050, 1f, 5000)]
    [InlineData(96_000, 1f, 5000)]
    [InlineData(48_000, 1.5f, 5000)]
    public void A_looped_tone_stays_pure_at_any_rate_and_pitch(int rate, float pitch, int hertz)
    {
        (m_Source.Clip, m_Source.Pitch) = (Of(time => double.SinPi(2 * hertz * time) / 2, 0.1, rate), pitch);
        // A clip of 0.1 seconds holds whole periods, such as 500 at 5000 hertz, so the tone itself
        // has no seam where it loops.
        m_Source.Loops = true;
        m_Source.Play();

        // Left and right samples alternate, so i / 2 is the frame. A pitch of 1.5 turns 5000 hertz
        // into 7500.
        var errors = m_Host.Record(0.5).Select((s, i) => s - double.SinPi(2.0 * hertz * pitch * (i / 2) / Rate) / 2);

        Assert.InRange(errors.Skip(100).Max(Math.Abs), 0, 0.0005);
    }

    [Fact]
    public void A_tone_too_high_for_the_output_is_dropped_rather_than_folded_down()
    {
        // 36,000 hertz is below half of 96,000, so the clip can hold the tone, and it is the
        // conversion for the output that has to remove it.
        m_Source.Clip = Of(time => double.SinPi(2 * 36_000 * time), seconds: 1, rate: 96_000);
        m_Source.Play();

        Assert.InRange(m_Host.Record(0.2).Skip(100).Max(Math.Abs), 0, 0.001);
    }
}
