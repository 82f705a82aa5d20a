using System.Collections;

namespace Lullhour.Foundation;

/// <summary>A running coroutine that can be stopped from outside and may hold during the global pause.</summary>
internal sealed class StoppableCoroutine : IEnumerator
{
    private readonly IEnumerator m_Enumerator;
    private readonly bool m_IsPausable;
    private bool m_Stop;
    private bool m_IsHolding;

    /// <summary>Starts the routine on the component.</summary>
    public StoppableCoroutine(Component owner, IEnumerator enumerator, bool isPausable = true)
    {
        m_Enumerator = enumerator;
        m_IsPausable = isPausable;
        owner.StartCoroutine(this);
    }

    // While holding, wait for the next frame: the last thing yielded is over, and yielding it again would spin.
    public object? Current => m_IsHolding ? null : m_Enumerator.Current;

    /// <summary>Ends the routine at its next step, which is not taken.</summary>
    public void Stop() => m_Stop = true;

    public bool MoveNext()
    {
        m_IsHolding = PauseManager.Instance.IsPaused && m_IsPausable;
        return !m_Stop && (m_IsHolding || m_Enumerator.MoveNext());
    }

    public void Reset() => m_Enumerator.Reset();
}
