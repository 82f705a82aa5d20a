using System.Globalization;
using SkiaSharp;

namespace Lullhour.Engine.Text;

/// <summary>A text set in a box. It works only when asked, and keeps the result until something changes.</summary>
/// <remarks>
/// Positions run right and down from the box's upper left corner. The text is shaped once, at the font size; best fit
/// only scales it, so trying another size costs no more than breaking the lines again.
/// </remarks>
public sealed class TextLayout : IDisposable
{
    private const float BestFitStep = 0.5f;

    private readonly List<PlacedCluster> m_Placed = [];
    private ShapedText? m_Shaped;
    private List<TextLine>? m_Lines;
    private TextBlobs? m_Blobs;
    private (float Width, Vector2 Size)? m_Measured;
    private Vector2 m_Size;
    private float m_Scale = 1f;

    public string Text
    {
        get;
        set
        {
            if (field != value)
                Reshape();
            field = value;
        }
    } = "";

    public FontData FontData
    {
        get;
        set
        {
            if (field != value)
                Reshape();
            field = value;
        }
    } = FontData.Default;

    /// <summary>The size of the box.</summary>
    public Vector2 Box
    {
        get;
        set
        {
            if (field != value)
                m_Lines = null;
            field = value;
        }
    }

    /// <summary>The font size in use, which is best fit's choice when that is on.</summary>
    public float FittedSize
    {
        get
        {
            Arrange();
            return FontData.FontSize * m_Scale;
        }
    }

    /// <summary>The room that the lines shown take.</summary>
    public Vector2 Size
    {
        get
        {
            Arrange();
            return m_Size;
        }
    }

    /// <summary>What each line shows, in reading order and without tags.</summary>
    public IEnumerable<string> Lines =>
        Arrange().Select(line => Shaped.TextOf(line.Start, line.End) + (line.HasEllipsis ? Shaped.Ellipsis.Text : ""));

    /// <summary>Tells whether the box shows the whole text, with nothing cut, split or spilling over.</summary>
    public bool Fits => FitsAt(FittedSize / FontData.FontSize);

    private ShapedText Shaped => m_Shaped ??= new ShapedText(
        Text, FontData.Font ?? Fonts.Default, new SpanStyle(FontData.FontSize, FontData.FontStyle), FontData.RichText);

    private Vector2 Alignment => FontData.Alignment.Fractions();

    private float LargestScale => FontData is { BestFit: true, MaxSize: { } size } ? size / FontData.FontSize : 1f;

    /// <summary>Gives the room the whole text needs at its largest size when it wraps at the given width.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        if (m_Measured?.Width != width)
            m_Measured = (width, SizeOf(BreakAt(width / LargestScale)) * LargestScale);
        return m_Measured.Value.Size;
    }

    /// <summary>Gives the x of the caret in front of a character of a one-line text, or behind the last.</summary>
    public float CaretAt(int index)
    {
        Arrange();
        if (m_Placed.Count == 0)
            return Box.X * Alignment.X;

        var nearest = m_Placed[0];
        foreach (var placed in m_Placed)
        {
            if (DistanceTo(placed.Cluster) < DistanceTo(nearest.Cluster))
                nearest = placed;
        }

        return nearest.CaretAt(index) * m_Scale;

        // The caret clings to the character before it, which is where typing goes on.
        int DistanceTo(Cluster cluster) =>
            index > cluster.Start ? Math.Max(0, index - cluster.End) : cluster.End - index;
    }

    /// <summary>Gives the place between two characters of a one-line text that lies nearest to an x.</summary>
    public int IndexAt(float x) => StringInfo.ParseCombiningCharacters(Shaped.Text)
        .Append(Shaped.Text.Length)
        .MinBy(index => MathF.Abs(CaretAt(index) - x));

    /// <summary>Gives the stretches of x that a range of characters covers; mixed directions make several.</summary>
    public List<(float Left, float Right)> StretchesOf(int start, int end)
    {
        Arrange();
        var stretches = new List<(float Left, float Right)>();
        foreach (var placed in m_Placed)
        {
            if (Math.Max(start, placed.Cluster.Start) >= Math.Min(end, placed.Cluster.End))
                continue;

            var (from, to) = (placed.CaretAt(start) * m_Scale, placed.CaretAt(end) * m_Scale);
            var (left, right) = (MathF.Min(from, to), MathF.Max(from, to));
            if (stretches is [.., var last] && left - last.Right < LineBreaker.Tolerance)
                stretches[^1] = (last.Left, right);
            else
                stretches.Add((left, right));
        }

        return stretches;
    }

    /// <summary>Gives the area that a range of characters covers on each of its lines; tags do not count.</summary>
    public List<Rect> AreasOf(int start, int end)
    {
        Arrange();
        var (ascent, descent) = (Shaped.Typeface.Ascent * FittedSize, Shaped.Typeface.Descent * FittedSize);
        return
        [
            .. m_Placed.Where(placed => placed.Cluster.Start >= start && placed.Cluster.Start < end)
                .GroupBy(placed => placed.Baseline * m_Scale)
                .Select(line => Rect.Between(
                    new(line.Min(placed => placed.X) * m_Scale, line.Key - ascent),
                    new(line.Max(placed => placed.X + placed.Cluster.Width) * m_Scale, line.Key + descent))),
        ];
    }

    /// <summary>Draws the text; a stretch with a colour of its own takes only the opacity of this one.</summary>
    public void Draw(SKCanvas canvas, Color color) => Draw(canvas, Fonts.PaintOf(color));

    internal void Draw(SKCanvas canvas, SKPaint paint)
    {
        Arrange();
        m_Blobs ??= new TextBlobs(m_Placed);
        canvas.Save();
        canvas.Scale(m_Scale);
        if (FontData.AlignByGeometry)
        {
            var ink = m_Blobs.Ink;
            var corner = (Box / m_Scale - new Vector2(ink.Width, ink.Height)) * Alignment;
            canvas.Translate(corner.X - ink.Left, corner.Y - ink.Top);
        }

        m_Blobs.Draw(canvas, paint);
        canvas.Restore();
    }

    /// <summary>Frees what was prepared for drawing; the layout stays usable.</summary>
    public void Dispose()
    {
        m_Blobs?.Dispose();
        m_Blobs = null;
    }

    private void Reshape() => (m_Shaped, m_Lines, m_Measured) = (null, null, null);

    private List<TextLine> Arrange()
    {
        if (m_Lines is not null)
            return m_Lines;

        Dispose();
        m_Scale = FontData.BestFit ? BestFitScale() : 1f;
        var box = Box / m_Scale;
        m_Lines = BreakAt(box.X);
        CutToFit(m_Lines, box);
        Place(m_Lines, box);
        m_Size = SizeOf(m_Lines) * m_Scale;
        return m_Lines;
    }

    private float BestFitScale()
    {
        var size = FontData.MaxSize ?? FontData.FontSize;
        while (size > FontData.MinSize && !FitsAt(size / FontData.FontSize))
            size = MathF.Max(size - BestFitStep, FontData.MinSize);
        return size / FontData.FontSize;
    }

    private bool FitsAt(float scale)
    {
        var box = Box / scale;
        var lines = BreakAt(box.X);
        return Vector2.LessThanOrEqualAll(SizeOf(lines), box + new Vector2(LineBreaker.Tolerance))
            && !lines.Exists(line => line.SplitsWord);
    }

    private List<TextLine> BreakAt(float width) => LineBreaker.Break(
        Shaped, FontData.HorizontalOverflow == HorizontalOverflow.Wrap ? width : float.PositiveInfinity);

    private void CutToFit(List<TextLine> lines, Vector2 box)
    {
        if (FontData.VerticalOverflow != VerticalOverflow.Overflow)
        {
            var shown = Math.Max(1, Rows(lines).Count(row => row.Bottom <= box.Y + LineBreaker.Tolerance));
            if (shown < lines.Count && FontData.VerticalOverflow == VerticalOverflow.Ellipsis)
                lines[shown - 1] = LineBreaker.Ellipsize(Shaped, lines[shown - 1], box.X);
            lines.RemoveRange(shown, lines.Count - shown);
        }

        for (var i = 0; FontData.HorizontalOverflow == HorizontalOverflow.Ellipsis && i < lines.Count; i++)
        {
            if (lines[i].Width > box.X + LineBreaker.Tolerance)
                lines[i] = LineBreaker.Ellipsize(Shaped, lines[i], box.X);
        }
    }

    private void Place(List<TextLine> lines, Vector2 box)
    {
        m_Placed.Clear();
        var top = (box.Y - SizeOf(lines).Y) * Alignment.Y;
        foreach (var (line, baseline, _) in Rows(lines))
        {
            var x = (box.X - line.Width) * Alignment.X;
            foreach (var (text, cluster) in LeftToRight(line))
            {
                m_Placed.Add(new PlacedCluster(text, cluster, x, top + baseline));
                x += cluster.Width;
            }
        }
    }

    private Span<(ShapedText Text, Cluster Cluster)> LeftToRight(TextLine line)
    {
        var pieces = Shaped.Clusters[line.Start..line.End].ConvertAll(cluster => (Text: Shaped, Cluster: cluster));
        if (line.HasEllipsis)
        {
            var dots = Shaped.Ellipsis.Clusters[0];
            var level = pieces is [.., var last] ? last.Cluster.Run.BidiLevel : (byte)0;
            pieces.Add((Shaped.Ellipsis, dots with { Run = dots.Run with { BidiLevel = level } }));
        }

        var ordered = pieces.ToArray();
        Bidi.Reorder(ordered.AsSpan(), piece => piece.Cluster.Run.BidiLevel);
        return ordered;
    }

    private Vector2 SizeOf(List<TextLine> lines) => new(lines.Max(line => line.Width), Rows(lines).Last().Bottom);

    private IEnumerable<(TextLine Line, float Baseline, float Bottom)> Rows(List<TextLine> lines)
    {
        var (ascent, height) = (Shaped.Typeface.Ascent, Shaped.Typeface.Ascent + Shaped.Typeface.Descent);
        var top = 0f;
        foreach (var line in lines)
        {
            yield return (line, top + line.Size * ascent, top + line.Size * height);
            top += line.Size * height * FontData.LineSpacing;
        }
    }
}
