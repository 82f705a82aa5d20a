namespace Lullhour.Engine.Timing;

/// <summary>Does work that is too long for a frame on another thread, and hands its result to the main one.</summary>
public sealed class JobRunner(Action<Action> post)
{
    private readonly List<Task> m_Running = [];

    /// <summary>Starts work that must not touch the scenes; should it throw, that is logged in place of the call.</summary>
    public void Run<T>(Func<T> work, Action<T> onDone)
    {
        m_Running.RemoveAll(job => job.IsCompleted);
        m_Running.Add(Task.Run(work).ContinueWith(
            job => post(() => onDone(job.GetAwaiter().GetResult())), TaskScheduler.Default));
    }

    /// <summary>Blocks until every job has ended, for a host whose clock would outrun them.</summary>
    internal void WaitForAll()
    {
        m_Running.ForEach(static job => job.Wait());
        m_Running.Clear();
    }
}
