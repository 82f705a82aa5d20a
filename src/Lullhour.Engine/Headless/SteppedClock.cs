namespace Lullhour.Engine.Headless;

/// <summary>A wall clock that moves only when it is told to.</summary>
public sealed class SteppedClock(DateTime localStart, TimeZoneInfo zone) : TimeProvider
{
    private DateTimeOffset m_UtcNow = TimeZoneInfo.ConvertTimeToUtc(localStart, zone);
    private long m_Timestamp;

    /// <summary>The time zone; changing it is travelling, and leaves the instant as it is.</summary>
    public TimeZoneInfo Zone { get; set; } = zone;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => m_UtcNow;

    public override long GetTimestamp() => m_Timestamp;

    public void Advance(TimeSpan span)
    {
        m_UtcNow += span;
        m_Timestamp += span.Ticks;
    }

    /// <summary>Sets the clock, forwards or back, as a user would: no time passes.</summary>
    public void Set(DateTime local) => m_UtcNow = TimeZoneInfo.ConvertTimeToUtc(local, Zone);
}
