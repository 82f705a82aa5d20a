using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>
/// An unseen graphic that only catches the pointer: a generous target, or a shield over other controls.
/// </summary>
public sealed class HitArea : Graphic
{
    protected internal override void Draw(SKCanvas canvas, SKRect bounds, Color color) { }
}
