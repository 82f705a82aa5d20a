/*
 * Holds a mode and four optional targets; a control that sets none gets the struct's default,
 * which is Automatic with null targets.
 */
namespace Lullhour.Engine.Canvas;

/// <summary>Where the arrow keys lead from a control.</summary>
public readonly record struct Navigation(
    NavigationMode Mode, Selectable? Up = null, Selectable? Down = null, Selectable? Left = null,
    Selectable? Right = null)
{
    public static Navigation None => new(NavigationMode.None);

    /// <summary>
    /// Ignores the mode, and gives null where no target was named.
    /// </summary>
    public Selectable? this[Direction direction] => direction switch
    {
        Direction.Up => Up,
        Direction.Down => Down,
        Direction.Left => Left,
        _ => Right,
    };
}
