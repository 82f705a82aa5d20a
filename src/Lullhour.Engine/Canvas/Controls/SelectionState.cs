namespace Lullhour.Engine.Canvas;

/// <summary>How a control presents itself.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>Under the pointer, or selected while the keyboard is in use.</summary>
    Highlighted,
    Pressed,
    Disabled,
}
