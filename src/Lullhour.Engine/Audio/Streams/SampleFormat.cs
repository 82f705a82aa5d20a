namespace Lullhour.Engine.Audio;

/// <summary>The shape of a sound: frames per second, samples in a frame (1 or 2), and frames in all.</summary>
public readonly record struct SampleFormat(int SampleRate, int Channels, long Frames)
{
    public double Seconds => (double)Frames / SampleRate;
}
