namespace Lullhour.Engine.Video;

/// <summary>
/// A video file: Matroska with Motion JPEG pictures and Vorbis sound tracks. Only its header is kept; pictures and
/// sound are read from the file as they play.
/// </summary>
public sealed class VideoClip
{
    private readonly MatroskaFile m_File;
    private readonly MatroskaTrack[] m_AudioTracks;

    private VideoClip(string name, MatroskaFile file)
    {
        (Name, m_File) = (name, file);
        m_AudioTracks = [.. file.AudioTracks];
    }

    /// <summary>What the clip is known by: for a file, its name without the extension.</summary>
    public string Name { get; set; }

    public string Path => m_File.Path;

    /// <summary>The length in seconds.</summary>
    public double Length => m_File.Duration;

    public int Width => m_File.PictureTrack!.Width;

    public int Height => m_File.PictureTrack!.Height;

    public ushort AudioTrackCount => (ushort)m_AudioTracks.Length;

    internal MatroskaFile File => m_File;

    /// <summary>Reads a file's header; throws when it is missing, cut short or of another kind.</summary>
    public static VideoClip FromFile(string path)
    {
        var file = MatroskaFile.Read(path);
        foreach (var track in file.AudioTracks)
            _ = MatroskaVorbisStream.FormatOf(file, track);
        return new VideoClip(System.IO.Path.GetFileNameWithoutExtension(path), file);
    }

    /// <summary>Each sound track's language tag, in the tracks' order.</summary>
    public IReadOnlyList<string> AudioLanguages => [.. m_AudioTracks.Select(track => track.Language)];

    /// <summary>The track's language tag, as written: three letters such as "eng".</summary>
    public string GetAudioLanguage(ushort track) => Track(track)?.Language ?? "";

    public ushort GetAudioChannelCount(ushort track) => (ushort)(Track(track)?.Channels ?? 0);

    public uint GetAudioSampleRate(ushort track) => (uint)(Track(track)?.SampleRate ?? 0);

    /// <summary>A sound clip that streams one track from the file; none for a track that does not exist.</summary>
    internal AudioClip? OpenAudioTrack(ushort track)
    {
        if (Track(track) is not { } found)
            return null;
        var format = MatroskaVorbisStream.FormatOf(m_File, found);
        return new AudioClip($"{Name} [{found.Language}]", format,
            () => new ReadAheadStream(new MatroskaVorbisStream(m_File, found)));
    }

    private MatroskaTrack? Track(ushort track) => track < m_AudioTracks.Length ? m_AudioTracks[track] : null;
}
