using System.Buffers.Binary;

namespace Lullhour.Engine.Audio;

/// <summary>A view of the bytes of one page of an Ogg file (RFC 3533), which may run on past its end.</summary>
internal readonly ref struct OggPage(ReadOnlySpan<byte> bytes)
{
    public const int MaxHeaderSize = FixedSize + byte.MaxValue;
    public const int MaxSize = MaxHeaderSize + byte.MaxValue * FullSegment;

    /// <summary>The size of a segment after which its packet goes on.</summary>
    public const byte FullSegment = byte.MaxValue;

    private const int FixedSize = 27;
    private const int ChecksumOffset = 22;

    private static readonly uint[] m_ChecksumTable = [.. Enumerable.Range(0, 256).Select(ChecksumOfByte)];

    private readonly ReadOnlySpan<byte> m_Bytes = bytes;

    public static ReadOnlySpan<byte> Signature => "OggS\0"u8;

    public bool HasHeader =>
        m_Bytes.Length >= FixedSize && m_Bytes.StartsWith(Signature) && m_Bytes.Length >= HeaderSize;

    /// <summary>Whether the whole page is there and matches its checksum.</summary>
    public bool IsIntact =>
        HasHeader && m_Bytes.Length >= Size
        && Checksum() == BinaryPrimitives.ReadUInt32LittleEndian(m_Bytes[ChecksumOffset..]);

    /// <summary>Whether the page opens with the rest of a packet begun earlier.</summary>
    public bool IsContinued => (m_Bytes[5] & 1) != 0;

    public bool IsLast => (m_Bytes[5] & 4) != 0;

    /// <summary>The frame reached by the last packet that ends on this page.</summary>
    public long Granule => BinaryPrimitives.ReadInt64LittleEndian(m_Bytes[6..]);

    /// <summary>The sizes of the segments that the body is cut into.</summary>
    public ReadOnlySpan<byte> Segments => m_Bytes[FixedSize..HeaderSize];

    /// <summary>Counts the packets that both begin and end on this page.</summary>
    public int WholePackets => Math.Max(0, Segments.Length - Segments.Count(FullSegment) - (IsContinued ? 1 : 0));

    public int HeaderSize => FixedSize + m_Bytes[FixedSize - 1];

    public int Size
    {
        get
        {
            var size = HeaderSize;
            foreach (var segment in Segments)
                size += segment;
            return size;
        }
    }

    private uint Checksum()
    {
        var sum = 0u;
        var page = m_Bytes[..Size];
        for (var i = 0; i < page.Length; i++)
        {
            var value = i is >= ChecksumOffset and < ChecksumOffset + sizeof(uint) ? 0u : page[i];
            sum = (sum << 8) ^ m_ChecksumTable[(sum >> 24) ^ value];
        }

        return sum;
    }

    private static uint ChecksumOfByte(int value)
    {
        const uint Polynomial = 0x04C11DB7;
        var sum = (uint)value << 24;
        for (var bit = 0; bit < 8; bit++)
            sum = (sum << 1) ^ (sum >> 31) * Polynomial;
        return sum;
    }
}
