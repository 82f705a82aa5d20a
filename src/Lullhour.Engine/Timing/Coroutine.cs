using System.Collections;

namespace Lullhour.Engine.Timing;

/// <summary>
/// A running frame-stepped routine. It may yield null, an <see cref="IWait"/>, another coroutine, or an enumerator,
/// which then runs in its place.
/// </summary>
public sealed class Coroutine : IWait
{
    private readonly Stack<IEnumerator> m_Stack = [];
    private IWait? m_Wait;
    private long m_SuspendedFrame;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        m_Stack.Push(routine);
    }

    /// <summary>True once the routine has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal bool IsOrphan => Owner.IsDestroyed || !Owner.Object.IsActiveInHierarchy;

    internal bool AwaitsEndOfFrame => m_Wait == Wait.EndOfFrame;

    /// <summary>
    /// Whether the routine last ran in an earlier frame, or waits for one that may end in this frame.
    /// </summary>
    internal bool MayResume => m_SuspendedFrame < Time.Frame || m_Wait is Coroutine;

    public void Stop() => IsDone = true;

    /// <summary>Runs the routine up to its next wait, unless the present one still holds.</summary>
    internal void Resume()
    {
        try
        {
            if (IsOrphan)
                Stop();
            else if (!IsDone && m_Wait?.IsDone != false)
                RunToNextWait();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    private void RunToNextWait()
    {
        m_Wait = null;
        m_SuspendedFrame = Time.Frame;
        while (!IsDone && m_Stack.TryPeek(out var routine))
        {
            if (!routine.MoveNext())
            {
                m_Stack.Pop();
            }
            else if (routine.Current is IEnumerator nested)
            {
                m_Stack.Push(nested);
            }
            else if (routine.Current is not Coroutine { IsDone: true })
            {
                m_Wait = (IWait?)routine.Current;
                return;
            }
        }

        Stop();
    }
}
