namespace Lullhour.Engine.Video;

/// <summary>One track of a Matroska file, as its header describes it.</summary>
internal sealed record MatroskaTrack(int Number, int Type, string Codec, byte[] CodecPrivate, string Language)
{
    public const int VIDEO = 1;
    public const int AUDIO = 2;

    public int Width { get; init; }

    public int Height { get; init; }

    public int SampleRate { get; init; }

    public int Channels { get; init; }

    /// <summary>How long each picture shows, when the file says so; otherwise 0.</summary>
    public double FrameSeconds { get; init; }
}
