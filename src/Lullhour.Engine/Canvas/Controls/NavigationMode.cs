namespace Lullhour.Engine.Canvas;

/// <summary>How the arrow keys find their way from a control.</summary>
public enum NavigationMode
{
    /// <summary>To the nearest control in that direction.</summary>
    Automatic,

    /// <summary>To the controls that the <see cref="Navigation"/> names.</summary>
    Explicit,

    /// <summary>The keyboard neither comes to this control nor leaves from it.</summary>
    None,
}
