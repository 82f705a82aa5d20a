namespace Lullhour.Engine.Audio;

/// <summary>Sound that is read a piece at a time: whatever derives from this can be played by a voice.</summary>
/// <remarks>A frame is one sample of each channel. Calls come from any thread, but never two at once.</remarks>
public abstract class SampleStream(SampleFormat format) : IDisposable
{
    public SampleFormat Format { get; } = format;

    /// <summary>Fills the span with interleaved samples and counts the frames: fewer only at the end.</summary>
    public abstract int Read(Span<float> samples);

    /// <summary>Makes this frame, from 0 to the length, the next one read.</summary>
    public abstract void Seek(long frame);

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
