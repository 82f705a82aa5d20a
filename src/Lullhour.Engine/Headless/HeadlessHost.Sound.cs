namespace Lullhour.Engine.Headless;

// The loudspeaker: each frame pulls one frame's worth of sound, so the mixer's clock keeps step with the host's.
public partial class HeadlessHost
{
    private readonly float[] m_Sound = new float[AudioMixer.SampleRate / 60 * AudioMixer.Channels];
    private List<float>? m_Recording;

    /// <summary>The interleaved stereo samples that are heard while something is done.</summary>
    public float[] Record(Action steps)
    {
        var recording = m_Recording = [];
        steps();
        m_Recording = null;
        return [.. recording];
    }

    /// <summary>Runs frames for so many seconds, and gives the interleaved stereo samples that were heard.</summary>
    public float[] Record(double seconds) => Record(() => Run(seconds));

    private void PullSound()
    {
        Runtime.Mixer.Render(m_Sound);
        m_Recording?.AddRange(m_Sound);
    }
}
