using NVorbis;

namespace Lullhour.Engine.Audio;

/// <summary>Decodes an Ogg Vorbis file as it is read, and seeks to the exact frame.</summary>
internal sealed class VorbisStream : DecodedVorbisStream
{
    private readonly OggReader m_Reader;
    private readonly VorbisPackets m_Packets;

    private VorbisStream(OggReader reader, VorbisPackets packets) : base(packets.Format) =>
        (m_Reader, m_Packets, Decoder) = (reader, packets, new StreamDecoder(packets));

    protected override StreamDecoder Decoder { get; }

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

    protected override long LandingOf(long frame) => m_Packets.Landing;

    public override void Dispose()
    {
        Decoder.Dispose();
        m_Reader.Dispose();
        base.Dispose();
    }
}
