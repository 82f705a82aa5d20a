/*
 * Moves voice-over lines through their states. OnFrame hands the elapsed clock time to the active,
 * cooling and pending lines, in that order. A pending line whose wait is over goes to Process,
 * which starts, queues or ignores it, or lets it interrupt. End takes a line off the lists, then
 * sends a sequence's next line back through Process or lets StepQueue start a queued one. The
 * lists compare lines by resource, so an entry can stand for another request for the same line.
 */
using PimsyStudios.Voiceovers.VoiceoverResources;

namespace PimsyStudios.Voiceovers;

// A line's way from its request to its end, timed on the mixer's clock.
internal sealed partial class VoiceoverManager
{
    private double m_PreviousDspTime;
    private float m_PostPlaybackDelay;
    private int m_PreviousQueuedVoiceoversCount;

    private enum Ending
    {
        /// <summary>It played to its end, or was passed over; a sequence goes on.</summary>
        Finished,

        /// <summary>It was still cooling down, and so is the rest of a sequence.</summary>
        Refused,

        Stopped,

        /// <summary>It was stopped for another line, which comes before the queue.</summary>
        Interrupted,
    }

    protected override void OnFrame()
    {
        var now = Mixer.Clock;
        var delta = (float)(now - m_PreviousDspTime);
        // Is stored even while paused, so that the time spent paused is not added to the counts on
        // resuming.
        m_PreviousDspTime = now;
        if (IsPaused)
            return;

        StepActive(delta);
        StepCoolDowns(delta);
        StepPending(delta);
    }

    private void StepActive(float delta)
    {
        // Ending a line runs callbacks and starts others, so the list changes under this walk.
        foreach (var voiceover in m_ActiveVoiceovers.ToArray())
        {
            if (!m_ActiveVoiceovers.Contains(voiceover))
                continue;

            voiceover.PlaybackTime += delta;
            if (!IsEnabled)
                voiceover.Stop();
            if (!IsEnabled || voiceover.PlaybackTime >= voiceover.PlaybackDuration)
                End(voiceover, Ending.Finished);
        }
    }

    private void StepCoolDowns(float delta)
    {
        for (var i = m_DisabledVoiceovers.Count - 1; i >= 0; i--)
        {
            var voiceover = m_DisabledVoiceovers[i];
            voiceover.DisableTime += delta;
            // The count begins when the line starts, so a 3-second clip with a 5-second cool-down
            // is held for 8 seconds. Adding delta leaves this frame's own step out of the
            // comparison.
            if (IsEnabled && voiceover.DisableTime < voiceover.PlaybackDuration + voiceover.DisableDuration + delta)
                continue;

            m_DisabledVoiceovers.RemoveAt(i);
            m_CachedVoiceovers.Remove(voiceover.Resource);
        }
    }

    private void StepPending(float delta)
    {
        m_PostPlaybackDelay = MathF.Max(0f, m_PostPlaybackDelay - delta);
        if (m_PostPlaybackDelay > 0f)
            return;

        foreach (var voiceover in m_PendingVoiceovers.ToArray())
        {
            if (!m_PendingVoiceovers.Contains(voiceover))
                continue;

            voiceover.DelayTime += delta;
            // With this frame's step left out, a line without delay passes at once: after 0.02
            // seconds, 0.02 < 0 + 0.02 is false.
            if (IsEnabled && voiceover.DelayTime < voiceover.DelayDuration + delta)
                continue;

            Process(voiceover, heedsCoolDown: true);
            m_PendingVoiceovers.Remove(voiceover);
        }
    }

    /// <summary>Decides what becomes of a line whose wait is over.</summary>
    private void Process(ManagedVoiceover voiceover, bool heedsCoolDown)
    {
        // The order of the tests matters: a repeat of the playing line is never queued, and a
        // queueable line waits even if it is forced or has the higher priority. Otherwise HIGH
        // (1000) interrupts MEDIUM (0), but MEDIUM interrupts MEDIUM only when forced.
        var resource = voiceover.Resource;
        if (heedsCoolDown && m_DisabledVoiceovers.Contains(voiceover))
            Ignore(voiceover, Ending.Refused);
        else if (m_CurrentVoiceover is not { IsPlaying: true } current)
            Start(voiceover);
        else if (resource == current.Resource)
            Ignore(voiceover, Ending.Finished);
        else if (resource.IsQueueable)
            Enqueue(voiceover);
        else if (resource.Priority > current.Resource.Priority || voiceover.IsForced)
            Interrupt(current, voiceover);
        else
            Ignore(voiceover, Ending.Finished);
    }

    private void Enqueue(ManagedVoiceover voiceover)
    {
        m_QueuedVoiceovers.Add(voiceover);
        // Lets StepQueue tell a queue that has run empty from one that was never filled.
        m_PreviousQueuedVoiceoversCount = m_QueuedVoiceovers.Count;
    }

    private void Interrupt(ManagedVoiceover current, ManagedVoiceover voiceover)
    {
        current.OnInterrupted();
        current.Stop();
        // This ending keeps End from starting a queued line ahead of the new one.
        End(current, Ending.Interrupted);
        Start(voiceover);
    }

    private void Start(ManagedVoiceover voiceover)
    {
        // Draws before the clip is looked up, which would otherwise reuse the line left from the
        // last draw.
        if (voiceover.Resource is RandomVoiceover set)
            set.Current = set.Next;
        if (voiceover.Resource.AudioClip is null)
        {
            Ignore(voiceover, Ending.Finished);
            return;
        }

        m_CurrentVoiceover = voiceover;
        if (!m_ActiveVoiceovers.Contains(voiceover))
            m_ActiveVoiceovers.Add(voiceover);
        voiceover.Reset();
        if (IsEnabled)
            voiceover.Play();
        NotifyStarted(voiceover);
    }

    /// <summary>Runs a line through its notices unheard, so that whoever waits for its end goes on.</summary>
    private void Ignore(ManagedVoiceover voiceover, Ending ending)
    {
        voiceover.OnIgnored();
        NotifyStarted(voiceover);

        // Ending the repeat of a playing line would end that line, which is equal to it.
        if (m_ActiveVoiceovers.Contains(voiceover))
            NotifyEnded(voiceover);
        else
            End(voiceover, ending);
    }

    private void NotifyStarted(ManagedVoiceover voiceover)
    {
        VoiceoverStarted?.Invoke(voiceover);
        voiceover.OnStarted();
        if (voiceover.DisableDuration > 0f)
            CoolDown(voiceover);
    }

    private static void NotifyEnded(ManagedVoiceover voiceover)
    {
        VoiceoverEnded?.Invoke(voiceover);
        voiceover.OnEnded();
    }

    private void CoolDown(ManagedVoiceover voiceover)
    {
        if (voiceover.Resource is RandomVoiceover { DisableMode: RandomVoiceover.eDisableMode.INDIVIDUAL } set)
        {
            if (set.Current is null)
                return;

            // The drawn line cools down in place of the set, for the set's time rather than its
            // own.
            voiceover = Manage(set.Current, localeOverride: null);
            voiceover.DisableDuration = set.DisableDuration;
        }

        if (!m_DisabledVoiceovers.Contains(voiceover))
            m_DisabledVoiceovers.Add(voiceover);
        m_CachedVoiceovers.TryAdd(voiceover.Resource, voiceover);
    }

    private void End(ManagedVoiceover voiceover, Ending ending)
    {
        m_PostPlaybackDelay = voiceover.PostPlaybackDelayDuration;
        m_ActiveVoiceovers.Remove(voiceover);
        m_PendingVoiceovers.Remove(voiceover);
        m_QueuedVoiceovers.Remove(voiceover);
        // A cached line may still be cooling down, and a reset would lose the time counted so far.
        if (!m_CachedVoiceovers.ContainsKey(voiceover.Resource))
            voiceover.Reset();
        if (voiceover.Equals(m_CurrentVoiceover))
            m_CurrentVoiceover = null;
        // Comes after the line has left the lists, so that callbacks no longer find it there.
        NotifyEnded(voiceover);

        if (voiceover.Resource is VoiceoverSequence sequence)
        {
            if (sequence.IsCurrentLast)
            {
                m_CachedVoiceovers.Remove(sequence);
            }
            else if (ending is Ending.Finished or Ending.Refused && sequence.Advance())
            {
                // A finished line's successor skips the check, because the sequence may itself be
                // cooling down since its first line. After a refusal the check stays, so the
                // remaining lines are refused in turn.
                Process(voiceover, heedsCoolDown: ending == Ending.Refused);
                return;
            }

            sequence.Reset();
        }

        if (ending != Ending.Interrupted)
            StepQueue();
    }

    private void StepQueue()
    {
        if (m_QueuedVoiceovers is [var next, ..])
        {
            if (IsPlaying)
                return;

            m_QueuedVoiceovers.RemoveAt(0);
            Start(next);
        }
        else if (m_PreviousQueuedVoiceoversCount > 0)
        {
            // Is cleared before the event, so that lines queued by a callback are counted afresh.
            m_PreviousQueuedVoiceoversCount = 0;
            OnQueueEmpty?.Invoke();
        }
    }
}
