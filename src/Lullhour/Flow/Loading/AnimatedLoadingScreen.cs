/*
 * Replaces the immediate steps of the base screen with timed clips. Showing plays the first clip,
 * and when its timer ends, OnShown runs the show callback and starts the loop. Hiding waits in a
 * coroutine for enough finished loops, then plays the last clip, whose end leads to OnHidden. The
 * timer advances only through OnFrame.
 */
using System.Collections;

namespace Lullhour.Flow;

/// <summary>A loading screen that plays a clip to come, loops one while it stays, and plays one to go.</summary>
internal class AnimatedLoadingScreen : LoadingScreen
{
    public string m_ShowAnimation = "Start";
    public string m_HideAnimation = "End";
    public string m_LoopingAnimation = "Cycle";
    public int m_MinimumLoops = 1;

    private readonly Timer m_AnimationTimer = new() { IsHandlingPauseManager = true };
    private ClipPlayer? m_Animation;
    /// <summary>
    /// Tells OnAnimationTimerDone which step has ended, as one timer serves all three clips.
    /// </summary>
    private string m_CurrentAnimation = "";
    private int m_NumberOfLoops;

    protected override void OnCreate()
    {
        m_Animation = Object.GetInChildren<ClipPlayer>();
        if (m_Animation is null)
            Log.Warning("The loading screen's hierarchy needs a clip-based animation component.");
        m_AnimationTimer.m_OnDone = OnAnimationTimerDone;
    }

    protected override void OnFrame() => m_AnimationTimer.Update();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_AnimationTimer.m_OnDone = null;
        m_AnimationTimer.Stop();
    }

    protected override void StartShowSequence()
    {
        base.StartShowSequence();
        m_NumberOfLoops = 0;
    }

    protected override void OnShowSequenceStarted() => PlayAnimation(m_ShowAnimation);

    protected override void OnShown()
    {
        base.OnShown();
        PlayAnimation(m_LoopingAnimation);
    }

    protected override void StartHideSequence() => StartCoroutine(HideAfterMinimumLoops());

    protected override void OnHidingSequenceStarted() => PlayAnimation(m_HideAnimation);

    /// <summary>
    /// Plays a clip and times it. A missing one takes no time, so that the flow is never left waiting.
    /// </summary>
    protected virtual void PlayAnimation(string animationName)
    {
        m_CurrentAnimation = animationName;
        m_Animation?.Play(animationName);
        // A length of 3 at speed 2 runs 1.5 seconds; a missing player or clip makes the quotient
        // null, hence 0.
        m_AnimationTimer.Start(m_Animation?.Find(animationName)?.Length / m_Animation?.Speed ?? 0);
    }

    protected virtual void OnAnimationTimerDone()
    {
        // The first match wins, so the three names must differ for each step to be reached.
        if (m_CurrentAnimation == m_ShowAnimation)
            OnShown();
        else if (m_CurrentAnimation == m_HideAnimation)
            OnHidden();
        else if (m_CurrentAnimation == m_LoopingAnimation)
            OnCycle();
    }

    protected virtual void OnCycle()
    {
        m_NumberOfLoops++;
        m_AnimationTimer.Restart();
    }

    private IEnumerator HideAfterMinimumLoops()
    {
        // With a minimum of 1, a hide during the first cycle waits for its end; a later one cuts
        // the running cycle short.
        while (m_NumberOfLoops < m_MinimumLoops)
            yield return null;
        OnHidingSequenceStarted();
    }
}
