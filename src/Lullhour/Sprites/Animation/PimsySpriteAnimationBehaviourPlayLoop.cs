/*
 * Wraps the clip time onto the frames and never reports completion.
 */
namespace Lullhour.Sprites;

/// <summary>Plays a clip round and round.</summary>
internal sealed class PimsySpriteAnimationBehaviourPlayLoop(PimsyAnimatedSprite sprite)
    : PimsySpriteAnimationBehaviour(sprite, nameof(PimsySpriteAnimationClip.eWrapMode.LOOP))
{
    protected override int GetNextFrame(out bool animCompleted)
    {
        animCompleted = false;
        // With 4 frames, time 9.5 gives frame 1, or 2 in reverse.
        var frame = (int)m_ClipTime % FrameCount;
        return IsInReverse ? FrameCount - 1 - frame : frame;
    }
}
