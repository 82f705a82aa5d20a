namespace Lullhour.Sprites;

/// <summary>
/// Plays a clip to its end: forward until the last frame has had its time, in reverse until the first shows.
/// </summary>
internal sealed class PimsySpriteAnimationBehaviourPlayOnce(PimsyAnimatedSprite sprite)
    : PimsySpriteAnimationBehaviour(sprite, nameof(PimsySpriteAnimationClip.eWrapMode.ONCE))
{
    protected override int GetNextFrame(out bool animCompleted)
    {
        var frame = IsInReverse ? FrameCount - 1 - (int)m_ClipTime : (int)m_ClipTime;
        animCompleted = IsInReverse ? frame <= 0 : frame >= FrameCount;
        return int.Clamp(frame, 0, FrameCount - 1);
    }
}
