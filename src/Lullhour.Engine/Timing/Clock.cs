namespace Lullhour.Engine.Timing;

/// <summary>Frame time, scaled and unscaled, and the wall clock that the host supplies.</summary>
public sealed class Clock(TimeProvider wallClock)
{
    /// <summary>After a stall, animation takes one step of this length at most instead of jumping to its end.</summary>
    private const float LongestDelta = 1f / 3;

    /// <summary>How fast scaled time runs; 0 stops it.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The scaled seconds since the previous frame.</summary>
    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    /// <summary>The scaled seconds since the first frame.</summary>
    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public long Frame { get; private set; }

    public TimeProvider WallClock => wallClock;

    /// <summary>The date and time on the family's wall.</summary>
    public DateTime Now => wallClock.GetLocalNow().DateTime;

    public DateTime UtcNow => wallClock.GetUtcNow().UtcDateTime;

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        UnscaledElapsed += seconds;
        Delta = Math.Min(seconds, LongestDelta) * Scale;
        Elapsed += Delta;
    }
}
