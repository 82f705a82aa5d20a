namespace Lullhour.Engine.Audio;

/// <summary>Changes sound on its way into the mix.</summary>
public interface ISampleFilter
{
    /// <summary>Rewrites one block of interleaved samples. Called on the sound device's thread.</summary>
    void Filter(Span<float> samples, int channels);
}
