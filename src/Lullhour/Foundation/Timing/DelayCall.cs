/*
 * Schedules work in two independent lanes, each driven by its own step on
 * UpdateRunner.UpdateCallback. ByOneFrame collects callbacks in a queued delegate that RunBatch
 * promotes on one tick and runs on a later one, while BySeconds keeps entries in a list that
 * RunTimedCalls counts down. A lane subscribes when work arrives and unsubscribes on a tick that
 * finds none; a flag per lane keeps its step from being added twice. Timed entries that have run
 * or been cancelled stay in the list as free slots.
 */
namespace Lullhour.Foundation;

/// <summary>Runs callbacks a frame or some seconds later, listening for frames only while it has work.</summary>
internal static class DelayCall
{
    private const int DEFAULT_QUEUE_SIZE = 5;
    private const string TARGET_NAME = "[Non-Debug Build]";

    private static readonly List<TimeDelayedCall> m_TimeDelayedCalls = new(DEFAULT_QUEUE_SIZE);
    private static Action? m_QueuedDelayedInvoke;
    private static Action? m_DelayedInvoke;
    private static bool m_DelayedSubscribed;
    private static bool m_TimedCallsUpdateSubscribed;
    private static ushort m_NextID;

    /// <summary>Runs the callback at the second tick from now, so that a whole frame lies between.</summary>
    public static void ByOneFrame(Action callback)
    {
        m_QueuedDelayedInvoke += callback;
        Subscribe(RunBatch, ref m_DelayedSubscribed);
    }

    /// <summary>Runs the callback after seconds of scaled time, and gives the id to cancel it by.</summary>
    public static int BySeconds(float length, Action callback, string tag = "")
    {
        // Ids run from 1 to 65535 and then wrap, so 0 is never handed out: 65534 gives 65535, and
        // 65535 % 65535 + 1 gives 1.
        m_NextID = (ushort)(m_NextID % ushort.MaxValue + 1);
        var call = new TimeDelayedCall(m_NextID, tag, callback) { SecondsRemaining = length };
        if (m_TimeDelayedCalls.FindIndex(slot => slot.IsComplete) is >= 0 and var free)
            m_TimeDelayedCalls[free] = call;
        else
            m_TimeDelayedCalls.Add(call);

        Subscribe(RunTimedCalls, ref m_TimedCallsUpdateSubscribed);
        return call.ID;
    }

    /// <summary>Cancels a timed call; false when none with the id is pending.</summary>
    public static bool CancelWithID(int callID) => Cancel(call => call.ID == callID);

    /// <summary>Cancels every timed call with the tag; false when none is pending.</summary>
    public static bool CancelWithTag(string? callTag) =>
        !string.IsNullOrEmpty(callTag) && Cancel(call => call.Tag == callTag);

    private static bool Cancel(Predicate<TimeDelayedCall> matches)
    {
        var cancelled = m_TimeDelayedCalls.FindAll(call => !call.IsComplete && matches(call));
        // Completing keeps the list's length, so a callback may cancel calls while RunTimedCalls
        // walks the list by position.
        cancelled.ForEach(call => call.Complete());
        return cancelled.Count > 0;
    }

    private static void Subscribe(UpdateRunner.UpdateDelegate step, ref bool isSubscribed)
    {
        UpdateRunner.CreateInstance();
        if (!isSubscribed)
            UpdateRunner.UpdateCallback += step;
        isSubscribed = true;
    }

    private static void RunBatch()
    {
        if (m_DelayedInvoke is not null)
            Run(m_DelayedInvoke);

        // Promotion follows the run: a callback queued before tick 1 is moved there and runs at
        // tick 2, while one queued by a running callback is promoted in the same tick and runs at
        // the next.
        m_DelayedInvoke = m_QueuedDelayedInvoke;
        m_QueuedDelayedInvoke = null;
        if (m_DelayedInvoke is not null)
            return;

        UpdateRunner.UpdateCallback -= RunBatch;
        m_DelayedSubscribed = false;
    }

    private static void Run(Action batch)
    {
        // An exception ends the batch and drops its later callbacks, but RunBatch still goes on to
        // promote the queue.
        foreach (var callback in Delegate.EnumerateInvocationList(batch))
        {
            try
            {
                callback();
            }
            catch (Exception error) when (callback.Target is Component { IsDestroyed: true })
            {
                Log.Error($"The object behind the delayed call {callback.Method.DeclaringType?.Name}."
                    + $"{callback.Method.Name} has been destroyed. Cancel requests that are no longer needed before "
                    + $"cleaning up. {error.Message}");
                return;
            }
            catch (Exception error)
            {
                Log.Exception(error);
                return;
            }
        }
    }

    private static void RunTimedCalls()
    {
        var wasAnyPending = false;

        // By position, because a callback may schedule further calls.
        for (var i = 0; i < m_TimeDelayedCalls.Count; i++)
        {
            if (m_TimeDelayedCalls[i].IsComplete)
                continue;

            wasAnyPending = true;
            m_TimeDelayedCalls[i].CountDown(Time.Delta);
        }

        // The tick that completes the last call still counts as busy, so calls scheduled by that
        // callback find the step subscribed.
        if (wasAnyPending)
            return;

        UpdateRunner.UpdateCallback -= RunTimedCalls;
        m_TimedCallsUpdateSubscribed = false;
    }

    private sealed class TimeDelayedCall(int id, string tag, Action callback)
    {
        private Action? m_Callback = callback;

        public int ID => id;

        public string Tag => tag;

        public float SecondsRemaining { get; set; }

        public bool IsComplete => m_Callback is null;

        public void Complete() => m_Callback = null;

        /// <summary>
        /// A length of 0.05 with ticks of 0.02 leaves 0.03, 0.01 and about -0.01, so the callback
        /// runs on the third; zero or less runs on the first.
        /// </summary>
        public void CountDown(float seconds)
        {
            SecondsRemaining -= seconds;
            if (SecondsRemaining > 0)
                return;

            try
            {
                m_Callback?.Invoke();
            }
            catch (Exception error)
            {
                Log.Error($"Unable to invoke delayed call '{TARGET_NAME}' as an exception was thrown");
                Log.Exception(error);
            }

            // Reached after an exception too, so a failed callback is not retried. Completing only
            // now keeps the slot from being reused while the callback runs, unless it cancels
            // itself.
            Complete();
        }
    }
}
