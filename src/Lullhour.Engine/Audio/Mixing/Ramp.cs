namespace Lullhour.Engine.Audio;

/// <summary>A gain that slides to each new value, because a jump would be heard as a click.</summary>
internal struct Ramp(float value)
{
    /// <summary>The length of an ordinary change of volume: 20 ms, so that a fade set once a frame is smooth.</summary>
    public const int VolumeFrames = AudioMixer.SampleRate / 50;

    /// <summary>The length of the ramp where sound is cut or picked up in its middle: about 5 ms.</summary>
    public const int EdgeFrames = 256;

    private float m_Step;
    private int m_FramesLeft;

    public float Target { get; private set; } = value;

    private readonly float Current => Target - m_Step * m_FramesLeft;

    public void SlideTo(float target, int frames)
    {
        if (target == Target)
            return;

        m_Step = frames > 0 ? (target - Current) / frames : 0f;
        (Target, m_FramesLeft) = (target, frames);
    }

    /// <summary>Scales a block of stereo samples, moving on by as many frames.</summary>
    public void Apply(Span<float> samples)
    {
        var i = 0;
        for (; m_FramesLeft > 0 && i < samples.Length; i += AudioMixer.Channels)
        {
            m_FramesLeft--;
            var gain = Current;
            samples[i] *= gain;
            samples[i + 1] *= gain;
        }

        if (Target != 1f)
            Samples.Scale(samples[i..], Target);
    }
}
