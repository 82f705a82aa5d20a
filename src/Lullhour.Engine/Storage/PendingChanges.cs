namespace Lullhour.Engine.Storage;

/// <summary>
/// Gathers the changes to something kept on the disk, so that they are written together soon after the first of
/// them: a kill or a power cut then loses a second at most, and a value changed on every frame is not written on each.
/// </summary>
public sealed class PendingChanges(TimeProvider clock)
{
    /// <summary>How long the first change waits for others before all of them are written.</summary>
    public static readonly TimeSpan Delay = TimeSpan.FromSeconds(1);

    private long? m_Since;

    /// <summary>Whether something has changed since the last write.</summary>
    public bool IsPending => m_Since is not null;

    /// <summary>Whether the oldest unwritten change has waited long enough.</summary>
    public bool IsDue => m_Since is { } since && clock.GetElapsedTime(since) >= Delay;

    /// <summary>Counts a change; the wait runs from the first one.</summary>
    public void Add() => m_Since ??= clock.GetTimestamp();

    /// <summary>Everything has been written.</summary>
    public void Clear() => m_Since = null;

    /// <summary>A write failed: what it was to write waits once more before the next try.</summary>
    public void Retry()
    {
        if (IsPending)
            m_Since = clock.GetTimestamp();
    }
}
