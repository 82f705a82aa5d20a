using System.Buffers.Binary;
using NVorbis.Contracts;

namespace Lullhour.Engine.Audio;

/// <summary>Hands the packets of an Ogg Vorbis file to the decoder, and finds where to pick up after a seek.</summary>
/// <remarks>
/// The decoder's own file reader indexes the whole file before it can tell its length, and can spin for ever on a
/// seek; this one stands in for it.
/// </remarks>
internal sealed class VorbisPackets : IPacketProvider
{
    private const int HeaderPackets = 3;
    private const int IdentificationSize = 30;

    private readonly OggReader m_Reader;
    private readonly Queue<VorbisPacket> m_Peeked = [];
    private readonly int m_ShortBlock;
    private readonly int m_LongBlock;

    public VorbisPackets(OggReader reader)
    {
        m_Reader = reader;
        var frames = reader.ReadLength();
        var header = Peek() is { } first ? first.Bytes : [];
        if (header.Length < IdentificationSize || !header.AsSpan().StartsWith("\u0001vorbis"u8))
            throw new InvalidDataException("It holds no Vorbis sound.");

        Format = new SampleFormat(BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(12)), header[11], frames);
        if (Format is not { Channels: 1 or 2, SampleRate: > 0, Frames: > 0 })
            throw new InvalidDataException("It holds no mono or stereo sound.");

        (m_ShortBlock, m_LongBlock) = (1 << (header[28] & 15), 1 << (header[28] >> 4));
    }

    public SampleFormat Format { get; }

    /// <summary>The frame that the decoder gives first after the last seek: the one asked for, or earlier.</summary>
    public long Landing { get; private set; }

    bool IPacketProvider.CanSeek => true;

    int IPacketProvider.StreamSerial => 0;

    long IPacketProvider.GetGranuleCount() => Format.Frames;

    IPacket? IPacketProvider.PeekNextPacket() => Peek();

    IPacket? IPacketProvider.GetNextPacket() => m_Peeked.TryDequeue(out var packet) ? packet : ReadPacket();

    long IPacketProvider.SeekTo(long frame, int preRoll, GetPacketGranuleCount countFrames)
    {
        m_Peeked.Clear();
        if (m_Reader.SeekBefore(frame - m_LongBlock) is { } reached)
        {
            // The file counts frames up to the middle of a block. The decoder goes on to where the next block starts
            // to overlap, which is further when a short block follows a long one.
            var isLong = PeekIsLong(countFrames);
            var isNextLong = PeekIsLong(countFrames);
            Landing = reached + (isLong && !isNextLong ? (m_LongBlock - m_ShortBlock) / 4 : 0);
        }
        else
        {
            m_Reader.Rewind();
            for (var i = 0; i < HeaderPackets; i++)
                m_Reader.TryReadPacket(out _);
            Landing = 0;
        }

        // Claiming an exact landing keeps the decoder from skipping; the stream drops what comes early.
        return frame;
    }

    private VorbisPacket? Peek() => m_Peeked.TryPeek(out var packet) ? packet : PeekOneMore();

    private VorbisPacket? PeekOneMore()
    {
        var packet = ReadPacket();
        if (packet is not null)
            m_Peeked.Enqueue(packet);
        return packet;
    }

    private bool PeekIsLong(GetPacketGranuleCount countFrames) =>
        PeekOneMore() is { } packet && countFrames(new VorbisPacket(packet.Bytes)) > m_ShortBlock / 2;

    private VorbisPacket? ReadPacket() =>
        m_Reader.TryReadPacket(out var bytes) ? new VorbisPacket(bytes.ToArray()) : null;
}
