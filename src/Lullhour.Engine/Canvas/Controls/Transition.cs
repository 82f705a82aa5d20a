namespace Lullhour.Engine.Canvas;

/// <summary>How a control's target graphic shows the control's state.</summary>
public enum Transition
{
    ColorTint,
    SpriteSwap,
    None,
}
