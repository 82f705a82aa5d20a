namespace Lullhour.Engine.Canvas;

/// <summary>The way an arrow key points.</summary>
public enum Direction
{
    Up,
    Down,
    Left,
    Right,
}
