using NVorbis;
using IPacketProvider = NVorbis.Contracts.IPacketProvider;
using IPacket = NVorbis.Contracts.IPacket;
using NVorbis.Contracts;

namespace Lullhour.Engine.Video;

/// <summary>Decodes one Vorbis track of a Matroska file as it is read.</summary>
internal sealed class MatroskaVorbisStream : DecodedVorbisStream, IPacketProvider
{
    private const int HEADER_PACKETS = 3;

    private readonly MatroskaFile m_File;
    private readonly MatroskaBlocks m_Blocks;
    private readonly Queue<(VorbisPacket Packet, long Ticks)> m_Peeked = [];
    private long m_Landing;
    private bool m_IsDisposed;

    public MatroskaVorbisStream(MatroskaFile file, MatroskaTrack track) : base(FormatOf(file, track))
    {
        m_File = file;
        m_Blocks = new MatroskaBlocks(file, track.Number);
        try
        {
            foreach (var header in Headers(track.CodecPrivate))
                m_Peeked.Enqueue((new VorbisPacket(header), 0));
            Decoder = new StreamDecoder(this);
        }
        catch
        {
            m_Blocks.Dispose();
            throw;
        }
    }

    protected override StreamDecoder Decoder { get; }

    bool IPacketProvider.CanSeek => true;

    int IPacketProvider.StreamSerial => 0;

    /// <summary>The shape of a track's sound; a track of another codec, or none, throws.</summary>
    public static SampleFormat FormatOf(MatroskaFile file, MatroskaTrack track)
    {
        if (track.Codec != "A_VORBIS")
            throw new InvalidDataException($"Its sound is {track.Codec}, not Vorbis.");
        var frames = (long)Math.Round(file.Duration * track.SampleRate);
        var format = new SampleFormat(track.SampleRate, track.Channels, frames);
        return format is { Channels: 1 or 2, SampleRate: > 0, Frames: > 0 }
            ? format
            : throw new InvalidDataException("It holds no mono or stereo sound.");
    }

    long IPacketProvider.GetGranuleCount() => Format.Frames;

    IPacket? IPacketProvider.PeekNextPacket() => Fill(1) ? m_Peeked.Peek().Packet : null;

    IPacket? IPacketProvider.GetNextPacket() => Fill(1) ? m_Peeked.Dequeue().Packet : null;

    long IPacketProvider.SeekTo(long frame, int preRoll, GetPacketGranuleCount countFrames)
    {
        m_Peeked.Clear();
        var seconds = Math.Max(0, (double)frame / Format.SampleRate - 0.1);
        m_Blocks.SeekToTicks((long)(seconds / m_File.TickSeconds));

        // The decoder sounds nothing of the first packet after a seek: what it gives starts with the second.
        m_Landing = Fill(2) ? ToFrame(m_Peeked.ElementAt(1).Ticks) : Format.Frames;

        // Claiming an exact landing keeps the decoder from skipping; the stream drops what comes early.
        return frame;
    }

    public override void Dispose()
    {
        // The decoder disposes of its packet provider, which is this stream.
        if (m_IsDisposed)
            return;

        m_IsDisposed = true;
        Decoder.Dispose();
        m_Blocks.Dispose();
        base.Dispose();
    }

    /// <summary>The three header packets, laced in the track's private data as Xiph laces them.</summary>
    private static byte[][] Headers(byte[] data)
    {
        if (data.Length < 3 || data[0] != HEADER_PACKETS - 1)
            throw new InvalidDataException("Its Vorbis track has no headers.");
        var offset = 1;
        var first = MatroskaBlocks.XiphSize(data, ref offset);
        var second = MatroskaBlocks.XiphSize(data, ref offset);
        if (offset + first + second > data.Length)
            throw new InvalidDataException("Its Vorbis track has no headers.");
        var split = (int)(offset + first);
        return [data[offset..split], data[split..(int)(split + second)], data[(int)(split + second)..]];
    }

    /// <summary>Reads blocks until so many packets wait; false at the end of the track.</summary>
    private bool Fill(int count)
    {
        while (m_Peeked.Count < count && m_Blocks.Next() is { } block)
        {
            foreach (var frame in block.Frames)
                m_Peeked.Enqueue((new VorbisPacket(frame), block.Ticks));
        }

        return m_Peeked.Count >= count;
    }

    protected override long LandingOf(long frame) => frame == 0 ? 0 : Math.Min(m_Landing, frame);

    private long ToFrame(long ticks) => (long)Math.Round(ticks * m_File.TickSeconds * Format.SampleRate);
}
