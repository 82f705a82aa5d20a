namespace Lullhour.Audio;

/// <summary>Widens the sound of the audio source beside it, by letting the second channel lag one block.</summary>
internal sealed class SimulatedStereoAudio : Component, ISampleFilter
{
    private float[] m_Buffer = [];
    private volatile bool m_IsEnabled = true;

    public bool IsEnabled { get => m_IsEnabled; set => m_IsEnabled = value; }

    public void Filter(Span<float> samples, int channels)
    {
        if (!m_IsEnabled)
            return;

        // The first block, and one of another length, has nothing to lag behind.
        if (m_Buffer.Length != samples.Length)
        {
            m_Buffer = samples.ToArray();
            return;
        }

        for (var i = 1; i < samples.Length; i += 2)
            (samples[i], m_Buffer[i]) = (m_Buffer[i], samples[i]);
    }

    protected override void OnEnable() => Object.Get<AudioSource>()?.Filter = this;

    protected override void OnDisable() => Object.Get<AudioSource>()?.Filter = null;
}
