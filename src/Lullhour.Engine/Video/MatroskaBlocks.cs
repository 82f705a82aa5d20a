namespace Lullhour.Engine.Video;

/// <summary>Reads the blocks of one track, or of all, a cluster at a time from its own view of the file.</summary>
internal sealed class MatroskaBlocks : IDisposable
{
    private const int LACING_MASK = 0x06;
    private const int XIPH_LACING = 0x02;
    private const int FIXED_LACING = 0x04;
    private const int EBML_LACING = 0x06;

    private readonly MatroskaFile m_File;
    private readonly int m_Track;
    private readonly FileStream m_Stream;
    private readonly EbmlReader m_Reader;
    private int m_Cluster;
    private long m_ClusterTicks;

    /// <summary>Reads the blocks of the track of that number, or of every track for 0.</summary>
    public MatroskaBlocks(MatroskaFile file, int track)
    {
        (m_File, m_Track) = (file, track);
        m_Stream = new FileStream(file.Path, FileMode.Open, FileAccess.Read, FileShare.Read, 16 * 1024);
        m_Reader = new EbmlReader(m_Stream);
        SeekTo(0);
    }

    /// <summary>Goes on from the start of this cluster.</summary>
    public void SeekTo(int cluster)
    {
        m_Cluster = Math.Clamp(cluster, 0, m_File.Clusters.Count);
        if (m_Cluster < m_File.Clusters.Count)
            (m_Reader.Position, m_ClusterTicks) = (m_File.Clusters[m_Cluster].Start, m_File.Clusters[m_Cluster].Ticks);
    }

    /// <summary>Goes on from the last cluster that starts at or before this time in ticks.</summary>
    public void SeekToTicks(long ticks)
    {
        var clusters = m_File.Clusters;
        var found = clusters.FindLastIndex(cluster => cluster.Ticks <= ticks);
        SeekTo(Math.Max(found, 0));
    }

    /// <summary>The next block of the track, or none at the end of the file.</summary>
    public Block? Next()
    {
        while (m_Cluster < m_File.Clusters.Count)
        {
            var end = m_File.Clusters[m_Cluster].End;
            while (m_Reader.Position < end)
            {
                var id = m_Reader.ReadId();
                var size = m_Reader.ReadSize();
                if (size == EbmlReader.UnknownSize)
                    continue;
                if (m_Reader.Position + size > end)
                    throw new InvalidDataException("A block runs past its cluster.");

                var next = m_Reader.Position + size;
                var block = id switch
                {
                    MatroskaFile.CLUSTER_TIMESTAMP => Time(size),
                    MatroskaFile.SIMPLE_BLOCK => ReadBlock(size),
                    MatroskaFile.BLOCK_GROUP => ReadGroup(next),
                    _ => null,
                };
                m_Reader.Position = next;
                if (block is not null)
                    return block;
            }

            SeekTo(m_Cluster + 1);
        }

        return null;
    }

    public void Dispose() => m_Stream.Dispose();

    private Block? Time(long size)
    {
        m_ClusterTicks = (long)m_Reader.ReadUInt(size);
        return null;
    }

    private Block? ReadGroup(long end)
    {
        while (m_Reader.Position < end)
        {
            var id = m_Reader.ReadId();
            var size = m_Reader.ReadSize();
            if (id == MatroskaFile.BLOCK)
                return ReadBlock(size);
            m_Reader.Skip(size);
        }

        return null;
    }

    private Block? ReadBlock(long size)
    {
        var start = m_Reader.Position;
        var track = (int)m_Reader.ReadSize();
        if (m_Track != 0 && track != m_Track)
            return null;

        var header = m_Reader.ReadBytes(3);
        var ticks = m_ClusterTicks + (short)(header[0] << 8 | header[1]);
        var data = m_Reader.ReadBytes(size - (m_Reader.Position - start));
        return new Block(track, ticks, Unlace(data, header[2] & LACING_MASK));
    }

    private static List<byte[]> Unlace(byte[] data, int lacing)
    {
        if (lacing == 0)
            return [data];
        if (data.Length == 0)
            throw new InvalidDataException("A laced block is empty.");

        var count = data[0] + 1;
        var offset = 1;
        var sizes = new long[count];
        if (lacing == FIXED_LACING)
        {
            Array.Fill(sizes, (data.Length - 1) / count);
        }
        else
        {
            for (var i = 0; i < count - 1; i++)
                sizes[i] = lacing == XIPH_LACING ? XiphSize(data, ref offset) : EbmlSize(data, ref offset, i, sizes);
            sizes[^1] = data.Length - offset - sizes[..^1].Sum();
        }

        var frames = new List<byte[]>(count);
        foreach (var size in sizes)
        {
            if (size < 0 || offset + size > data.Length)
                throw new InvalidDataException("A laced block makes no sense.");
            frames.Add(data[offset..(int)(offset + size)]);
            offset += (int)size;
        }

        return frames;
    }

    /// <summary>Reads sizes written as runs of 255 and a last smaller byte, as in the Vorbis header too.</summary>
    internal static long XiphSize(byte[] data, ref int offset)
    {
        long size = 0;
        while (true)
        {
            if (offset >= data.Length)
                throw new InvalidDataException("A laced block makes no sense.");
            var value = data[offset++];
            size += value;
            if (value < 255)
                return size;
        }
    }

    /// <summary>The first size is a plain number, each later one a signed difference from the one before.</summary>
    private static long EbmlSize(byte[] data, ref int offset, int index, long[] sizes)
    {
        if (offset >= data.Length)
            throw new InvalidDataException("A laced block makes no sense.");
        var length = EbmlReader.LeadingLength(data[offset], 8);
        if (offset + length > data.Length)
            throw new InvalidDataException("A laced block makes no sense.");
        long value = data[offset] & (0xFF >> length);
        for (var i = 1; i < length; i++)
            value = (value << 8) | data[offset + i];
        offset += length;
        return index == 0 ? value : sizes[index - 1] + value - ((1L << (7 * length - 1)) - 1);
    }

    /// <summary>One block: the frames of one track that start at one time.</summary>
    internal sealed record Block(int Track, long Ticks, List<byte[]> Frames);
}
