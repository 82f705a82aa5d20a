/*
 * Runs a new coroutine at once up to its first wait and, unless it has ended, lists it for two
 * passes: one for ordinary waits, one for end-of-frame waits. Stopping only marks a coroutine as
 * done. Marked ones stay listed until the end-of-frame pass removes them.
 */
using System.Collections;

namespace Lullhour.Engine.Timing;

/// <summary>Resumes the suspended coroutines, in the order in which they first waited.</summary>
internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> m_Suspended = [];
    /// <summary>
    /// Routines still inside their first run, held here so that StopWhere reaches them too.
    /// </summary>
    private readonly List<Coroutine> m_Starting = [];

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (coroutine.IsOrphan)
            Log.Warning($"{owner.GetType().Name} cannot start a coroutine: \"{owner.Object}\" is not active.");

        // Joining the list only now puts a routine after those it started, so it resumes in the frame they end.
        m_Starting.Add(coroutine);
        coroutine.Resume();
        m_Starting.Remove(coroutine);
        if (!coroutine.IsDone)
            m_Suspended.Add(coroutine);
        return coroutine;
    }

    public void StopAll(Component owner) => StopWhere(coroutine => coroutine.Owner == owner);

    public void StopOrphans() => StopWhere(static coroutine => coroutine.IsOrphan);

    public void ResumeDue()
    {
        // Count is read afresh because a resumed routine may start others, which are appended
        // during the loop.
        for (var i = 0; i < m_Suspended.Count; i++)
        {
            if (m_Suspended[i] is { AwaitsEndOfFrame: false, MayResume: true } coroutine)
                coroutine.Resume();
        }
    }

    public void ResumeAtEndOfFrame()
    {
        // The count is fixed first: an end-of-frame wait is always done, so a routine started in
        // this loop could otherwise resume in the same frame.
        for (int i = 0, count = m_Suspended.Count; i < count; i++)
        {
            if (m_Suspended[i].AwaitsEndOfFrame)
                m_Suspended[i].Resume();
        }

        m_Suspended.RemoveAll(static coroutine => coroutine.IsDone);
    }

    private void StopWhere(Func<Coroutine, bool> isToStop)
    {
        foreach (var coroutine in m_Suspended.Concat(m_Starting).Where(isToStop))
            coroutine.Stop();
    }
}
