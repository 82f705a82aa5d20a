using System.Buffers.Binary;
using System.Text;

namespace Lullhour.Engine.Video;

/// <summary>Reads the tagged, length-prefixed elements that Matroska files are made of.</summary>
internal sealed class EbmlReader(Stream stream)
{
    /// <summary>The size of an element whose writer did not know its length.</summary>
    public const long UnknownSize = -1;

    public long Position
    {
        get => stream.Position;
        set => stream.Position = value;
    }

    public long Length => stream.Length;

    public bool AtEnd => stream.Position >= stream.Length;

    /// <summary>Reads an element's tag, marker bits included, as the format's tables write it.</summary>
    public uint ReadId()
    {
        var first = ReadByte();
        var length = LeadingLength(first, 4);
        uint id = first;
        for (var i = 1; i < length; i++)
            id = (id << 8) | ReadByte();
        return id;
    }

    /// <summary>Reads an element's size; <see cref="UnknownSize"/> when all its bits are set.</summary>
    public long ReadSize()
    {
        var first = ReadByte();
        var length = LeadingLength(first, 8);
        long value = first & (0xFF >> length);
        var allOnes = value == 0xFF >> length;
        for (var i = 1; i < length; i++)
        {
            var next = ReadByte();
            value = (value << 8) | next;
            allOnes &= next == 0xFF;
        }

        return allOnes ? UnknownSize : value;
    }

    public ulong ReadUInt(long size)
    {
        if (size > 8)
            throw new InvalidDataException("A number is longer than eight bytes.");
        ulong value = 0;
        for (var i = 0; i < size; i++)
            value = (value << 8) | ReadByte();
        return value;
    }

    public double ReadFloat(long size)
    {
        Span<byte> bytes = stackalloc byte[8];
        return size switch
        {
            0 => 0,
            4 => BinaryPrimitives.ReadSingleBigEndian(Fill(bytes[..4])),
            8 => BinaryPrimitives.ReadDoubleBigEndian(Fill(bytes)),
            _ => throw new InvalidDataException("A decimal number is neither four nor eight bytes."),
        };
    }

    public string ReadString(long size) => Encoding.UTF8.GetString(ReadBytes(size)).TrimEnd('\0');

    public byte[] ReadBytes(long size)
    {
        if (size < 0 || size > Length - Position)
            throw new InvalidDataException("It is cut short.");
        var bytes = new byte[size];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Skip(long size)
    {
        if (size > Length - Position)
            throw new InvalidDataException("It is cut short.");
        stream.Position += size;
    }

    /// <summary>The length of a number whose first byte this is: one more than its leading zero bits.</summary>
    internal static int LeadingLength(byte first, int longest)
    {
        var length = first == 0 ? 9 : System.Numerics.BitOperations.LeadingZeroCount((uint)first) - 23;
        return length <= longest ? length : throw new InvalidDataException("It holds a number that makes no sense.");
    }

    private byte ReadByte() =>
        stream.ReadByte() is var value and >= 0 ? (byte)value : throw new InvalidDataException("It is cut short.");

    private ReadOnlySpan<byte> Fill(Span<byte> bytes)
    {
        stream.ReadExactly(bytes);
        return bytes;
    }
}
