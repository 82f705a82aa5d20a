using NVorbis;

namespace Lullhour.Engine.Audio;

/// <summary>Vorbis sound decoded as it is read, which ends at its true last frame and seeks to the exact one.</summary>
internal abstract class DecodedVorbisStream(SampleFormat format) : SampleStream(format)
{
    private long m_Position;

    protected abstract StreamDecoder Decoder { get; }

    /// <summary>The frame that the decoder gives first after seeking to this one: it, or an earlier one.</summary>
    protected abstract long LandingOf(long frame);

    public sealed override int Read(Span<float> samples)
    {
        // The last packet is padded; played, the padding would be a gap in a loop.
        var wanted = (int)Math.Min(samples.Length, (Format.Frames - m_Position) * Format.Channels);
        var frames = wanted > 0 ? Decoder.Read(samples, 0, wanted) / Format.Channels : 0;
        m_Position += frames;
        return frames;
    }

    public sealed override void Seek(long frame)
    {
        Decoder.SeekTo(frame);
        m_Position = LandingOf(frame);

        Span<float> early = stackalloc float[2048];
        while (Read(early[..(int)Math.Min(early.Length, (frame - m_Position) * Format.Channels)]) > 0)
            continue;
    }
}
