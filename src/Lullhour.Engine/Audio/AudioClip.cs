namespace Lullhour.Engine.Audio;

/// <summary>A sound that any number of sources can play. Short ones are kept decoded, long ones are streamed.</summary>
/// <param name="name">What the sound is known by: for a file, its name without the extension.</param>
/// <param name="format">The shape of the streams that <paramref name="open"/> gives.</param>
/// <param name="open">Opens a new stream over the sound, once for each playing.</param>
public sealed class AudioClip(string name, SampleFormat format, Func<SampleStream> open)
{
    private const double LongestKeptSeconds = 2;

    private float[]? m_Decoded;
    private bool m_IsKept;

    public string Name => name;

    public SampleFormat Format => format;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)format.Seconds;

    /// <summary>Reads an Ogg Vorbis file; throws when it is missing, cut short or of another kind.</summary>
    public static AudioClip FromFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var format = VorbisStream.ReadFormat(path);
        if (format.Seconds > LongestKeptSeconds)
            return new AudioClip(name, format, () => new ReadAheadStream(format, () => VorbisStream.Open(path)));

        // Decoding now spares the first click the wait.
        var clip = new AudioClip(name, format, () => VorbisStream.Open(path)) { m_IsKept = true };
        try
        {
            clip.Decode();
            return clip;
        }
        catch (Exception error) when (error is not IOException)
        {
            // The decoder has no one way of saying that a file makes no sense.
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>Reads an Ogg Vorbis file; a bad one is logged and gives none.</summary>
    public static AudioClip? TryFromFile(string path)
    {
        try
        {
            return FromFile(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
            or ArgumentException)
        {
            Mixer.ReportFailure(path, error);
            return null;
        }
    }

    /// <summary>Makes a clip of interleaved samples.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int channels, int sampleRate)
    {
        var format = new SampleFormat(sampleRate, channels, samples.Length / channels);
        return new AudioClip(name, format, () => new MemorySampleStream(samples, format));
    }

    /// <summary>Lets go of the decoded sound until it is next played; what plays now is not disturbed.</summary>
    public void Unload() => m_Decoded = null;

    internal SampleStream Open() => m_IsKept ? new MemorySampleStream(m_Decoded ?? Decode(), format) : open();

    private float[] Decode()
    {
        using var stream = open();
        var samples = new float[format.Frames * format.Channels];
        stream.Read(samples);
        return m_Decoded = samples;
    }
}
