using System.Runtime.ExceptionServices;

namespace Lullhour.Engine.Audio;

/// <summary>Keeps a slow stream read a little ahead on a pool thread, so that its reader seldom waits.</summary>
/// <remarks>
/// A reader that finds nothing ready does the work itself. What it gets therefore never depends on timing: there are
/// no gaps after a seek or at the seam of a loop, and a stepped run sounds the same every time.
/// </remarks>
public sealed class ReadAheadStream : SampleStream, IThreadPoolWorkItem
{
    private const int ChunkSamples = 4096;
    private const int RingSamples = 32 * ChunkSamples;

    private readonly Func<SampleStream>? m_Open;
    private SampleStream? m_Source;
    private readonly Lock m_SourceLock = new();
    private readonly float[] m_Ring = new float[RingSamples];
    private long m_Written;
    private long m_Taken;
    private long? m_PendingSeek;
    private bool m_IsExhausted;
    private bool m_IsFilling;
    private volatile bool m_IsReaderWaiting;
    private ExceptionDispatchInfo? m_Failure;

    /// <summary>Takes over a stream and starts reading it.</summary>
    public ReadAheadStream(SampleStream source) : base(source.Format)
    {
        m_Source = source;
        TopUp();
    }

    /// <summary>
    /// Opens a stream of a known shape on the pool thread with its first chunk, since setting up a decoder takes
    /// milliseconds that the caller, often the main thread starting a sound, cannot spare. A failure to open is met
    /// by the reader as any other failure to read.
    /// </summary>
    public ReadAheadStream(SampleFormat format, Func<SampleStream> open) : base(format)
    {
        m_Open = open;
        TopUp();
    }

    private int Ready => (int)(Volatile.Read(ref m_Written) - Volatile.Read(ref m_Taken));

    public override int Read(Span<float> samples)
    {
        var done = 0;
        while (done < samples.Length)
        {
            if (Ready == 0 && !FillNow())
                break;

            var start = (int)(m_Taken % RingSamples);
            var count = Math.Min(samples.Length - done, Math.Min(Ready, RingSamples - start));
            m_Ring.AsSpan(start, count).CopyTo(samples[done..]);
            Volatile.Write(ref m_Taken, m_Taken + count);
            done += count;
        }

        TopUp();
        return done / Format.Channels;
    }

    public override void Seek(long frame)
    {
        using (CutIn())
            (m_PendingSeek, m_Written, m_Taken, m_IsExhausted, m_Failure) = (frame, 0, 0, false, null);
        TopUp();
    }

    public override void Dispose()
    {
        using (CutIn())
        {
            m_IsExhausted = true;
            m_Source?.Dispose();
        }

        base.Dispose();
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (!m_IsReaderWaiting && FillChunk())
            continue;
        Volatile.Write(ref m_IsFilling, false);
    }

    /// <summary>Takes the source from the pool thread after its present chunk, not when the ring is full.</summary>
    private Lock.Scope CutIn()
    {
        m_IsReaderWaiting = true;
        var scope = m_SourceLock.EnterScope();
        m_IsReaderWaiting = false;
        return scope;
    }

    private bool FillNow()
    {
        using var scope = CutIn();
        if (Ready == 0)
            FillChunk();
        if (Ready == 0)
            m_Failure?.Throw();
        return Ready > 0;
    }

    private void TopUp()
    {
        if (Ready < RingSamples / 2 && !m_IsExhausted && !Interlocked.Exchange(ref m_IsFilling, true))
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Reads one more chunk into the ring; false when the ring is full or the source has no more.</summary>
    private bool FillChunk()
    {
        lock (m_SourceLock)
        {
            if (m_IsExhausted || Ready > RingSamples - ChunkSamples)
                return false;

            try
            {
                var source = m_Source ??= m_Open!();
                if (m_PendingSeek is { } frame)
                    source.Seek(frame);
                m_PendingSeek = null;

                var chunk = m_Ring.AsSpan((int)(m_Written % RingSamples), ChunkSamples);
                var count = source.Read(chunk) * Format.Channels;
                Volatile.Write(ref m_Written, m_Written + count);
                m_IsExhausted = count < ChunkSamples;
            }
            catch (Exception error)
            {
                // Kept for the reader, who meets it where the sound breaks off.
                (m_Failure, m_IsExhausted) = (ExceptionDispatchInfo.Capture(error), true);
            }

            return true;
        }
    }
}
