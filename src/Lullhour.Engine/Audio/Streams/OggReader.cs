using System.Buffers;
using Microsoft.Win32.SafeHandles;

namespace Lullhour.Engine.Audio;

/// <summary>Takes the packets out of an Ogg file, holding one page at a time however long the file is.</summary>
internal sealed class OggReader(string path) : IDisposable
{
    private readonly SafeFileHandle m_File = File.OpenHandle(path);
    private readonly byte[] m_Page = new byte[OggPage.MaxSize];
    private readonly ArrayBufferWriter<byte> m_Packet = new();
    private long m_NextPage;
    private int m_Segment;
    private int m_SegmentCount;
    private int m_BodyOffset;
    private bool m_IsLastPage;

    /// <summary>Finds how many frames the file holds. Ask before reading any packet.</summary>
    public long ReadLength()
    {
        var tailStart = Math.Max(0, RandomAccess.GetLength(m_File) - m_Page.Length);
        var tail = m_Page.AsSpan(0, RandomAccess.Read(m_File, m_Page, tailStart));
        for (var at = tail.Length; (at = tail[..at].LastIndexOf(OggPage.Signature)) >= 0;)
        {
            if (new OggPage(tail[at..]) is { IsIntact: true, IsLast: true } page)
                return page.Granule;
        }

        throw new InvalidDataException("It is cut short, or not an Ogg file.");
    }

    /// <summary>Gives the next packet, valid until the next call; false at the end of the file.</summary>
    public bool TryReadPacket(out ReadOnlyMemory<byte> packet)
    {
        m_Packet.ResetWrittenCount();
        while (m_Segment < m_SegmentCount || !m_IsLastPage)
        {
            if (m_Segment == m_SegmentCount)
            {
                LoadPage(m_NextPage);
                continue;
            }

            var size = new OggPage(m_Page).Segments[m_Segment++];
            m_Packet.Write(m_Page.AsSpan(m_BodyOffset, size));
            m_BodyOffset += size;
            if (size < OggPage.FullSegment)
            {
                packet = m_Packet.WrittenMemory;
                return true;
            }
        }

        packet = default;
        return false;
    }

    public void Rewind() => LoadPage(0);

    /// <summary>
    /// Goes to the last packet known to reach no further than a frame, and says which frame it reaches; null when
    /// none does.
    /// </summary>
    public long? SeekBefore(long frame)
    {
        Span<byte> header = stackalloc byte[OggPage.MaxHeaderSize];
        long? found = null;
        for (var offset = 0L; ;)
        {
            var page = new OggPage(header[..RandomAccess.Read(m_File, header, offset)]);
            if (!page.HasHeader || page.IsLast || page.Granule > frame)
                break;
            if (page is { Granule: > 0, WholePackets: > 0 })
                found = offset;
            offset += page.Size;
        }

        if (found is null)
            return null;

        var landing = LoadPage(found.Value);
        for (var skip = landing.WholePackets - (landing.IsContinued ? 0 : 1); skip > 0; skip--)
            TryReadPacket(out _);
        return landing.Granule;
    }

    public void Dispose() => m_File.Dispose();

    private OggPage LoadPage(long offset)
    {
        var page = new OggPage(ReadAt(offset, OggPage.MaxHeaderSize));
        if (page.HasHeader)
            page = new OggPage(ReadAt(offset, page.Size));
        if (!page.IsIntact)
            throw new InvalidDataException($"It is damaged at byte {offset}.");

        (m_Segment, m_SegmentCount, m_BodyOffset) = (0, page.Segments.Length, page.HeaderSize);
        (m_NextPage, m_IsLastPage) = (offset + page.Size, page.IsLast);
        return page;
    }

    private Span<byte> ReadAt(long offset, int count) =>
        m_Page.AsSpan(0, RandomAccess.Read(m_File, m_Page.AsSpan(0, count), offset));
}
