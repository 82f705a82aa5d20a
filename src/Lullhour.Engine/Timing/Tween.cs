namespace Lullhour.Engine.Timing;

/// <summary>An eased movement from 0 to 1 that is handed, frame by frame, to whatever it animates.</summary>
public sealed class Tween(float duration, Action<float> apply) : IWait
{
    private float m_Played;

    public Ease Ease { get; init; } = Ease.InOutSine;

    public float Delay { get; init; }

    public WrapMode WrapMode { get; init; }

    public bool UsesUnscaledTime { get; init; }

    /// <summary>Called after the last step, but not when the tween is stopped.</summary>
    public Action? Completed { get; init; }

    public bool IsPaused { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>The object that the tween belongs to: it holds while that is inactive, and dies with it.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Ends the tween where it is.</summary>
    public void Stop() => IsDone = true;

    internal void Step()
    {
        IsDone |= Owner.IsDestroyed;
        if (IsDone || IsPaused || !Owner.IsActiveInHierarchy)
            return;

        m_Played += UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        var played = m_Played - Delay;
        if (played < 0)
            return;

        var isLastStep = duration <= 0 || (WrapMode == WrapMode.Once && played >= duration);
        IsDone = isLastStep;
        apply(isLastStep ? 1 : Ease.At(WrapMode.Position(played, duration) / duration));
        if (isLastStep)
            Completed?.Invoke();
    }
}
