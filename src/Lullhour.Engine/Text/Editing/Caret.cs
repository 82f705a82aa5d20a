using SkiaSharp;

namespace Lullhour.Engine.Text;

/// <summary>Draws an input field's caret and selection, and scrolls its line to keep the caret in sight.</summary>
/// <remarks>It does not blink, so that the screen can come to rest.</remarks>
internal sealed class Caret
{
    private const float Width = 2;
    private const float HeightInEms = 1.2f;
    private const float SelectionOpacity = 0.35f;

    private float? m_X;
    private List<(float Left, float Right)> m_Marked = [];
    private bool m_IsComposing;

    /// <summary>The colour of the caret and, fainter, of the selection; null for the text's own.</summary>
    public Color? Color { get; set; }

    /// <summary>How far the line has moved to the left.</summary>
    public float Scroll { get; private set; }

    /// <summary>Puts the caret before a character, and marks a range as selected or as being composed.</summary>
    public void Show(TextLayout line, int index, (int Start, int End) marked, bool isComposing)
    {
        var x = line.CaretAt(index);
        (m_X, m_Marked, m_IsComposing) = (x, line.StretchesOf(marked.Start, marked.End), isComposing);
        ScrollTo(line, x);
    }

    /// <summary>Takes the caret away and goes back to the beginning of the line.</summary>
    public void Hide(TextLayout line)
    {
        (m_X, m_Marked) = (null, []);
        ScrollTo(line, line.CaretAt(0));
    }

    /// <summary>Draws beneath the text, and leaves the canvas clipped and scrolled for it.</summary>
    /// <remarks>
    /// A side where the line runs on out of sight cuts it at the label's edge, which keeps the field's margin clear; a
    /// side where the line ends leaves room for the caret and for letters that reach a little past their places.
    /// </remarks>
    public void Draw(SKCanvas canvas, SKRect bounds, TextLayout line, Color textColor)
    {
        var ((leftmost, excess), room) = (Reach(line), line.Size.Y);
        var sight = SKRect.Inflate(bounds, room, room);
        sight.Left = Scroll > leftmost ? bounds.Left : sight.Left;
        sight.Right = Scroll < leftmost + excess ? bounds.Right : sight.Right;
        canvas.ClipRect(sight);
        canvas.Translate(-Scroll, 0);
        if (m_X is not { } x)
            return;

        var color = Color is { } own ? own with { A = own.A * textColor.A } : textColor;
        var middle = (bounds.Height - line.Size.Y) * line.FontData.Alignment.Fractions().Y + line.Size.Y / 2;
        var height = line.FittedSize * HeightInEms;
        var (top, bottom) = (middle - height / 2, middle + height / 2);
        foreach (var (left, right) in m_Marked)
        {
            if (m_IsComposing)
                Fill(canvas, new SKRect(left, bottom - Width / 2, right, bottom), color);
            else
                Fill(canvas, new SKRect(left, top, right, bottom), color with { A = color.A * SelectionOpacity });
        }

        if (m_IsComposing || m_Marked.Count == 0)
            Fill(canvas, new SKRect(x - Width / 2, top, x + Width / 2, bottom), color);
    }

    private static void Fill(SKCanvas canvas, SKRect box, Color color) =>
        canvas.DrawRoundRect(box, Width / 2, Width / 2, Fonts.PaintOf(color));

    // The caret stays its half width inside the label, whole beside the text that is cut at the edge.
    private void ScrollTo(TextLayout line, float x)
    {
        var (leftmost, excess) = Reach(line);
        var inSight = MathF.Min(MathF.Max(Scroll, x + Width / 2 - line.Box.X), x - Width / 2);
        Scroll = Math.Clamp(inSight, leftmost, leftmost + excess);
    }

    /// <summary>The scroll that shows the start of the line, and how much farther the line reaches than its box.</summary>
    private static (float Leftmost, float Excess) Reach(TextLayout line)
    {
        var excess = MathF.Max(0, line.Size.X - line.Box.X);
        return (-excess * line.FontData.Alignment.Fractions().X, excess);
    }
}
