/*
 * Walks a Matroska file's nested elements once and keeps only what playing needs: the tick length,
 * the tracks and the byte range of each cluster. Read checks the leading EBML header, then goes
 * through the segment, whose info, tracks and clusters fill the instance. Only after that can it
 * use MatroskaBlocks, which works from Path and Clusters, to find a missing duration and the
 * timing of the first pictures. Structure that the checks on this way refuse is raised as
 * InvalidDataException.
 */
namespace Lullhour.Engine.Video;

/// <summary>
/// What a Matroska file holds, read from its header and from the start of each cluster, without its pictures and
/// sound: those are read a block at a time by <see cref="MatroskaBlocks"/>.
/// </summary>
internal sealed class MatroskaFile
{
    /// <summary>
    /// Ids are written with the leading bits that mark their length, as EBML stores them, so they
    /// match only while ReadId leaves those bits in: 0xA3 is a whole one-byte id, 0x4282 a whole
    /// two-byte one.
    /// </summary>
    internal const uint EBML = 0x1A45DFA3;
    internal const uint DOC_TYPE = 0x4282;
    internal const uint SEGMENT = 0x18538067;
    internal const uint INFO = 0x1549A966;
    internal const uint TIMESTAMP_SCALE = 0x2AD7B1;
    internal const uint DURATION = 0x4489;
    internal const uint TRACKS = 0x1654AE6B;
    internal const uint TRACK_ENTRY = 0xAE;
    internal const uint TRACK_NUMBER = 0xD7;
    internal const uint TRACK_TYPE = 0x83;
    internal const uint CODEC_ID = 0x86;
    internal const uint CODEC_PRIVATE = 0x63A2;
    internal const uint LANGUAGE = 0x22B59C;
    internal const uint DEFAULT_DURATION = 0x23E383;
    internal const uint VIDEO = 0xE0;
    internal const uint PIXEL_WIDTH = 0xB0;
    internal const uint PIXEL_HEIGHT = 0xBA;
    internal const uint AUDIO = 0xE1;
    internal const uint SAMPLING_FREQUENCY = 0xB5;
    internal const uint CHANNELS = 0x9F;
    internal const uint CLUSTER = 0x1F43B675;
    internal const uint CLUSTER_TIMESTAMP = 0xE7;
    internal const uint SIMPLE_BLOCK = 0xA3;
    internal const uint BLOCK_GROUP = 0xA0;
    internal const uint BLOCK = 0xA1;

    /// <summary>
    /// FindEnd takes any of these ids as the end of an element of unknown size. An id that can
    /// occur inside a cluster must stay out, or the cluster would be cut off there.
    /// </summary>
    private static readonly uint[] m_TopLevel =
        [INFO, TRACKS, CLUSTER, 0x114D9B74, 0x1C53BB6B, 0x1941A469, 0x1043A770, 0x1254C367];

    private MatroskaFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>Seconds in one tick of the file's timestamps.</summary>
    public double TickSeconds { get; private set; } = 1e-3;

    /// <summary>The length in seconds that the header gives, or else the last block's time.</summary>
    public double Duration { get; private set; }

    /// <summary>
    /// Tracks stand in the file's order, and VideoClip numbers its sound tracks by that order.
    /// </summary>
    public List<MatroskaTrack> Tracks { get; } = [];

    /// <summary>When the first picture shows: a writer may start a little after 0.</summary>
    public double FirstPictureSeconds { get; private set; }

    /// <summary>Where each cluster's content begins and ends, and its time in ticks, in order.</summary>
    public List<Cluster> Clusters { get; } = [];

    public IEnumerable<MatroskaTrack> AudioTracks => Tracks.Where(track => track.Type == MatroskaTrack.AUDIO);

    /// <summary>
    /// Looked up anew at each use, so the copy that ReadPictureTiming may put into Tracks is seen
    /// at once. After Read has returned it is not null, which is what callers rely on when they
    /// write PictureTrack!.
    /// </summary>
    public MatroskaTrack? PictureTrack => Tracks.FirstOrDefault(track => track.Type == MatroskaTrack.VIDEO);

    /// <summary>Reads a file's header and cluster list; throws when it is missing, cut short or of another kind.</summary>
    public static MatroskaFile Read(string path)
    {
        // MatroskaBlocks opens the same path again while this stream is still open, which works
        // because both only read and share reading.
        using var stream = File.OpenRead(path);
        var reader = new EbmlReader(stream);
        var file = new MatroskaFile(path);
        try
        {
            file.ReadHeader(reader);
            file.ReadSegment(reader);
        }
        catch (EndOfStreamException)
        {
            // Running out of bytes becomes the same kind of exception as other bad content, apart
            // from the IOException of a file that cannot be opened.
            throw new InvalidDataException("It is cut short.");
        }

        // A missing picture track is null and fails this pattern too, so the steps below can count
        // on one.
        if (file.PictureTrack is not { Codec: "V_MJPEG", Width: > 0, Height: > 0 })
            throw new InvalidDataException("It holds no Motion JPEG pictures.");
        if (file.Clusters.Count == 0)
            throw new InvalidDataException("It holds no pictures.");
        // A header without a duration leaves 0 here. The fallback needs the clusters and
        // TickSeconds, so it has to come after ReadSegment.
        if (file.Duration <= 0)
            file.Duration = file.LastBlockSeconds();
        file.ReadPictureTiming();
        return file;
    }

    /// <summary>
    /// Hands each child's id and size to the callback with the reader at the child's content, then
    /// moves to the child's end whatever the callback has read. A callback may therefore ignore an
    /// element or read just part of it. An unknown size is refused, because the next child could
    /// not be found.
    /// </summary>
    private static void ReadHeader(EbmlReader reader, Action<uint, long> child, long end)
    {
        while (reader.Position < end)
        {
            var id = reader.ReadId();
            var size = reader.ReadSize();
            if (size == EbmlReader.UnknownSize || reader.Position + size > end)
                throw new InvalidDataException("It is cut short.");
            var next = reader.Position + size;
            child(id, size);
            reader.Position = next;
        }
    }

    private void ReadHeader(EbmlReader reader)
    {
        if (reader.Length < 4 || reader.ReadId() != EBML)
            throw new InvalidDataException("It is not a Matroska file.");
        var size = reader.ReadSize();
        var docType = "";
        ReadHeader(reader, (id, length) =>
        {
            if (id == DOC_TYPE)
                docType = reader.ReadString(length);
        }, reader.Position + size);
        if (docType is not ("matroska" or "webm"))
            throw new InvalidDataException("It is not a Matroska file.");
    }

    private void ReadSegment(EbmlReader reader)
    {
        // Elements before the segment are skipped whole. The loop leaves the reader just past the
        // segment's id, so that its size comes next.
        while (!reader.AtEnd && reader.ReadId() is var id && id != SEGMENT)
            reader.Skip(reader.ReadSize());
        if (reader.AtEnd)
            throw new InvalidDataException("It holds no segment.");

        var size = reader.ReadSize();
        // A segment of unknown size is taken to run to the end of the file.
        var end = size == EbmlReader.UnknownSize ? reader.Length : reader.Position + size;
        if (end > reader.Length)
            throw new InvalidDataException("It is cut short.");

        while (reader.Position < end)
        {
            var start = reader.Position;
            var id = reader.ReadId();
            var length = reader.ReadSize();
            var contentStart = reader.Position;
            var contentEnd = length == EbmlReader.UnknownSize ? FindEnd(reader, end) : contentStart + length;
            if (contentEnd > end)
                throw new InvalidDataException("It is cut short.");

            // FindEnd moves the reader while it searches, so the position is put back before the
            // content is read.
            reader.Position = contentStart;
            if (id == INFO)
                ReadInfo(reader, contentEnd);
            else if (id == TRACKS)
                ReadHeader(reader, (child, length) => ReadTrack(reader, child, reader.Position + length), contentEnd);
            else if (id == CLUSTER)
                Clusters.Add(new Cluster(contentStart, contentEnd, ReadClusterTime(reader, contentEnd)));
            else if (start == contentStart)
                throw new InvalidDataException("It holds an element that makes no sense.");
            // The branches above stop at different places, ReadClusterTime as soon as it has the
            // timestamp, and elements of other kinds are not read at all. This jump keeps the walk
            // in step.
            reader.Position = contentEnd;
        }
    }

    /// <summary>An element of unknown size ends where the next element of the segment's own level begins.</summary>
    private static long FindEnd(EbmlReader reader, long end)
    {
        while (reader.Position < end)
        {
            var start = reader.Position;
            var id = reader.ReadId();
            // The reader has already passed this id, so the place before it is returned and
            // ReadSegment can read the element from its id. When the next cluster's id stands at
            // byte 5000, the unsized cluster ends at 5000.
            if (m_TopLevel.Contains(id))
                return start;
            var size = reader.ReadSize();
            // A child of unknown size cannot be jumped over, so the search steps into it and goes
            // through its children.
            if (size == EbmlReader.UnknownSize)
                continue;
            reader.Skip(size);
        }

        return end;
    }

    private void ReadInfo(EbmlReader reader, long end)
    {
        // The duration is in ticks and may stand before the scale, so it is converted only when
        // both have been read. A scale of 1000000 nanoseconds makes a tick 0.001 s, and a duration
        // of 90500 ticks then 90.5 s.
        var duration = 0.0;
        ReadHeader(reader, (id, size) =>
        {
            if (id == TIMESTAMP_SCALE)
                TickSeconds = reader.ReadUInt(size) * 1e-9;
            else if (id == DURATION)
                duration = reader.ReadFloat(size);
        }, end);
        Duration = duration * TickSeconds;
    }

    private void ReadTrack(EbmlReader reader, uint id, long end)
    {
        if (id != TRACK_ENTRY)
            return;

        // These values stay when the track leaves an element out. A frame time of 0 means that the
        // file does not say, and ReadPictureTiming then measures it; 40000000 nanoseconds would
        // give 0.04 s.
        var (number, type, codec, codecPrivate, language) = (0, 0, "", Array.Empty<byte>(), "eng");
        var (width, height, rate, channels, frameNanoseconds) = (0, 0, 8000.0, 1, 0UL);
        ReadHeader(reader, (child, size) =>
        {
            switch (child)
            {
                case TRACK_NUMBER: number = (int)reader.ReadUInt(size); break;
                case TRACK_TYPE: type = (int)reader.ReadUInt(size); break;
                case CODEC_ID: codec = reader.ReadString(size); break;
                case CODEC_PRIVATE: codecPrivate = reader.ReadBytes(size); break;
                case LANGUAGE: language = reader.ReadString(size); break;
                case DEFAULT_DURATION: frameNanoseconds = reader.ReadUInt(size); break;
                case VIDEO:
                    ReadHeader(reader, (inner, length) =>
                    {
                        if (inner == PIXEL_WIDTH)
                            width = (int)reader.ReadUInt(length);
                        else if (inner == PIXEL_HEIGHT)
                            height = (int)reader.ReadUInt(length);
                    }, reader.Position + size);
                    break;
                case AUDIO:
                    ReadHeader(reader, (inner, length) =>
                    {
                        if (inner == SAMPLING_FREQUENCY)
                            rate = reader.ReadFloat(length);
                        else if (inner == CHANNELS)
                            channels = (int)reader.ReadUInt(length);
                    }, reader.Position + size);
                    break;
            }
        }, end);
        Tracks.Add(new MatroskaTrack(number, type, codec, codecPrivate, language)
        {
            Width = width,
            Height = height,
            SampleRate = (int)Math.Round(rate),
            Channels = channels,
            FrameSeconds = frameNanoseconds * 1e-9,
        });
    }

    /// <summary>
    /// Stops at the first timestamp, without reading the blocks after it. The result is 0 when
    /// there is none, or when an element of unknown size comes first and cannot be skipped.
    /// </summary>
    private static long ReadClusterTime(EbmlReader reader, long end)
    {
        while (reader.Position < end)
        {
            var id = reader.ReadId();
            var size = reader.ReadSize();
            if (id == CLUSTER_TIMESTAMP)
                return (long)reader.ReadUInt(size);
            if (size == EbmlReader.UnknownSize)
                break;
            reader.Skip(size);
        }

        return 0;
    }

    private double LastBlockSeconds()
    {
        // Track 0 takes in the blocks of every track, and only the last cluster is read, so a long
        // file costs no full pass. The largest time is kept because blocks of different tracks
        // need not come in order of time.
        using var blocks = new MatroskaBlocks(this, track: 0);
        blocks.SeekTo(Clusters.Count - 1);
        var last = 0L;
        while (blocks.Next() is { } block)
            last = Math.Max(last, block.Ticks);
        return last * TickSeconds;
    }

    /// <summary>The time of the first picture, and how long each shows when the file does not say.</summary>
    private void ReadPictureTiming()
    {
        using var blocks = new MatroskaBlocks(this, PictureTrack!.Number);
        var first = blocks.Next() ?? throw new InvalidDataException("It holds no pictures.");
        FirstPictureSeconds = first.Ticks * TickSeconds;
        if (PictureTrack.FrameSeconds <= 0 && blocks.Next() is { } second)
        {
            // Two pictures at ticks 0 and 40 of 0.001 s give 0.04 s. With a single picture the
            // frame time stays 0, a case that users of FrameSeconds must allow for. The track is
            // an immutable record, so a changed copy takes its place in the list.
            var frameSeconds = (second.Ticks - first.Ticks) * TickSeconds;
            Tracks[Tracks.IndexOf(PictureTrack)] = PictureTrack with { FrameSeconds = frameSeconds };
        }
    }

    /// <summary>A cluster's content, from just after its size to its end, and its time in ticks.</summary>
    internal readonly record struct Cluster(long Start, long End, long Ticks);
}
