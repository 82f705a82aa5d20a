namespace Lullhour.Engine.Timing;

/// <summary>The common things for a coroutine to yield; yielding null waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Resumes after this frame has been drawn.</summary>
    public static IWait EndOfFrame { get; } = new Condition(() => true);

    /// <summary>Waits for scaled seconds, counted from this call.</summary>
    public static IWait Seconds(float seconds)
    {
        var end = Time.Elapsed + seconds;
        return Until(() => Time.Elapsed >= end);
    }

    public static IWait UnscaledSeconds(float seconds)
    {
        var end = Time.UnscaledElapsed + seconds;
        return Until(() => Time.UnscaledElapsed >= end);
    }

    public static IWait Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> isMet) : IWait
    {
        public bool IsDone => isMet();
    }
}
