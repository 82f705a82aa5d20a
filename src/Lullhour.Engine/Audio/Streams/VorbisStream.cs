using NVorbis;

namespace Lullhour.Engine.Audio;

/// <summary>Decodes an Ogg Vorbis file as it is read, and seeks to the exact frame.</summary>
internal sealed class VorbisStream : SampleStream
{
    private readonly OggReader m_Reader;
    private readonly VorbisPackets m_Packets;
    private readonly StreamDecoder m_Decoder;
    private long m_Position;

    private VorbisStream(OggReader reader, VorbisPackets packets) : base(packets.Format) =>
        (m_Reader, m_Packets, m_Decoder) = (reader, packets, new StreamDecoder(packets));

    /// <summary>Opens a file; throws when it is missing, cut short or of another kind.</summary>
    public static VorbisStream Open(string path)
    {
        var reader = new OggReader(path);
        try
        {
            return new VorbisStream(reader, new VorbisPackets(reader));
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    /// <summary>Tells the shape of a file's sound without the cost of setting up a decoder.</summary>
    public static SampleFormat ReadFormat(string path)
    {
        using var reader = new OggReader(path);
        return new VorbisPackets(reader).Format;
    }

    public override int Read(Span<float> samples)
    {
        // The last packet is padded; played, the padding would be a gap in a loop.
        var wanted = (int)Math.Min(samples.Length, (Format.Frames - m_Position) * Format.Channels);
        var frames = wanted > 0 ? m_Decoder.Read(samples, 0, wanted) / Format.Channels : 0;
        m_Position += frames;
        return frames;
    }

    public override void Seek(long frame)
    {
        m_Decoder.SeekTo(frame);
        m_Position = m_Packets.Landing;

        Span<float> early = stackalloc float[2048];
        while (Read(early[..(int)Math.Min(early.Length, (frame - m_Position) * Format.Channels)]) > 0)
            continue;
    }

    public override void Dispose()
    {
        m_Decoder.Dispose();
        m_Reader.Dispose();
        base.Dispose();
    }
}
