namespace Lullhour.Sprites;

/// <summary>Shows a clip's first frame and is done.</summary>
internal sealed class PimsySpriteAnimationBehaviourSingleFrame(PimsyAnimatedSprite sprite)
    : PimsySpriteAnimationBehaviour(sprite, nameof(PimsySpriteAnimationClip.eWrapMode.SINGLE))
{
    protected override int GetNextFrame(out bool animCompleted)
    {
        animCompleted = true;
        return 0;
    }
}
