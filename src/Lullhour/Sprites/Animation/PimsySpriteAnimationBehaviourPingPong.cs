/*
 * Counts clip time within the current leg and, at each end, turns round and carries the surplus
 * into the next leg.
 */
using eWrapMode = Lullhour.Sprites.PimsySpriteAnimationClip.eWrapMode;

namespace Lullhour.Sprites;

/// <summary>Plays a clip there and back, once or for ever, without showing an end frame twice.</summary>
internal sealed class PimsySpriteAnimationBehaviourPingPong(PimsyAnimatedSprite sprite, bool looping)
    : PimsySpriteAnimationBehaviour(sprite, looping ? nameof(eWrapMode.PING_PONG) : nameof(eWrapMode.PING_PONG_ONCE))
{
    private bool m_IsGoingForward = true;
    private bool m_HasChangedDirection;

    public override void Play(int frame, bool playInReverse)
    {
        (m_IsGoingForward, m_HasChangedDirection) = (!playInReverse, false);
        // Runs after the flags are set, since its frame event may start another play, whose flags
        // must stand.
        base.Play(frame, playInReverse);
    }

    protected override int GetNextFrame(out bool animCompleted)
    {
        animCompleted = false;
        while (m_ClipTime >= FrameCount && !animCompleted)
        {
            m_IsGoingForward = !m_IsGoingForward;
            animCompleted = m_HasChangedDirection && !looping;
            m_HasChangedDirection = true;
            // With 4 frames, time 4 becomes 1, which backward is frame 2, right after 3. The
            // minimum of 1 lets a one-frame clip leave the loop.
            if (!animCompleted)
                m_ClipTime -= int.Max(FrameCount - 1, 1);
        }

        // The second turn has restored the starting direction, so 0 gives the starting end.
        var frame = animCompleted ? 0 : (int)m_ClipTime;
        return m_IsGoingForward ? frame : FrameCount - 1 - frame;
    }

    protected override bool IsReachedBackward(int nextFrame) =>
        nextFrame < m_PreviousFrame || (!m_IsGoingForward && !m_HasChangedDirection);
}
