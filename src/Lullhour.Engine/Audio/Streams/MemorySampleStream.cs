/*
 * Copies each read out of an array that holds the whole sound, so seeking only moves an index.
 */
namespace Lullhour.Engine.Audio;

/// <summary>Reads sound that is already decoded.</summary>
internal sealed class MemorySampleStream(float[] all, SampleFormat format) : SampleStream(format)
{
    /// <summary>
    /// Counts samples, not frames: in stereo, seeking to frame 100 sets it to 200.
    /// </summary>
    private int m_Next;

    public override int Read(Span<float> samples)
    {
        var count = Math.Min(samples.Length, all.Length - m_Next);
        all.AsSpan(m_Next, count).CopyTo(samples);
        m_Next += count;
        return count / Format.Channels;
    }

    public override void Seek(long frame) => m_Next = (int)frame * Format.Channels;
}
