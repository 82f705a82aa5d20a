namespace Lullhour.Foundation;

/// <summary>The list of observers behind a subject; it may change while they are being notified.</summary>
internal class BaseSubject : ISubject
{
    private readonly ISubject m_Subject;
    private readonly List<IObserver> m_ObserverList = [];

    // Observers keep their place until no notification is running, so that nobody is skipped.
    private readonly HashSet<IObserver> m_Leaving = new(ReferenceEqualityComparer.Instance);
    private int m_RunningNotifications;

    /// <param name="subject">Who observers are told the sender is; by default this object.</param>
    public BaseSubject(ISubject? subject = null) => m_Subject = subject ?? this;

    public void RegisterObserver(IObserver observer)
    {
        m_Leaving.Remove(observer);
        if (!m_ObserverList.Contains(observer, m_Leaving.Comparer))
            m_ObserverList.Add(observer);
    }

    public void UnregisterObserver(IObserver observer)
    {
        m_Leaving.Add(observer);
        DropLeavers();
    }

    /// <summary>Calls every living observer, those that register meanwhile included.</summary>
    public virtual void NotifyObservers(object? args = null)
    {
        m_RunningNotifications++;
        try
        {
            for (var i = 0; i < m_ObserverList.Count; i++)
            {
                var observer = m_ObserverList[i];
                if (observer is Component { IsDestroyed: true })
                    m_Leaving.Add(observer);
                if (!m_Leaving.Contains(observer))
                    observer.OnNotify(m_Subject, args);
            }
        }
        finally
        {
            m_RunningNotifications--;
            DropLeavers();
        }
    }

    private void DropLeavers()
    {
        if (m_RunningNotifications > 0 || m_Leaving.Count == 0)
            return;

        m_ObserverList.RemoveAll(m_Leaving.Contains);
        m_Leaving.Clear();
    }
}
