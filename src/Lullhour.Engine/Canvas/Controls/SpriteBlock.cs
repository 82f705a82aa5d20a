namespace Lullhour.Engine.Canvas;

/// <summary>The sprites that stand in for a control's own in each state; null keeps its own.</summary>
public readonly record struct SpriteBlock(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null)
{
    public Sprite? this[SelectionState state] => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}
