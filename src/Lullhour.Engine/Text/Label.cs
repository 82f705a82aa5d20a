using SkiaSharp;

namespace Lullhour.Engine.Text;

/// <summary>Shows a text on a canvas, and tells the layout how much room it wants.</summary>
public class Label : Graphic, ILayoutElement
{
    public string Text
    {
        get;
        set
        {
            if (SetAndLayOut(ref field, value))
                TextLayout.Text = value;
        }
    } = "";

    /// <summary>All of the settings below at once, to share between labels.</summary>
    public FontData FontData
    {
        get;
        set
        {
            if (SetAndLayOut(ref field, value))
                TextLayout.FontData = value;
        }
    } = FontData.Default;

    /// <inheritdoc cref="FontData.Font"/>
    public Font? Font { get => FontData.Font; set => FontData = FontData with { Font = value }; }

    public float FontSize { get => FontData.FontSize; set => FontData = FontData with { FontSize = value }; }

    public FontStyle FontStyle { get => FontData.FontStyle; set => FontData = FontData with { FontStyle = value }; }

    public Alignment Alignment { get => FontData.Alignment; set => FontData = FontData with { Alignment = value }; }

    /// <inheritdoc cref="FontData.AlignByGeometry"/>
    public bool AlignByGeometry
    {
        get => FontData.AlignByGeometry;
        set => FontData = FontData with { AlignByGeometry = value };
    }

    public HorizontalOverflow HorizontalOverflow
    {
        get => FontData.HorizontalOverflow;
        set => FontData = FontData with { HorizontalOverflow = value };
    }

    public VerticalOverflow VerticalOverflow
    {
        get => FontData.VerticalOverflow;
        set => FontData = FontData with { VerticalOverflow = value };
    }

    /// <inheritdoc cref="FontData.LineSpacing"/>
    public float LineSpacing { get => FontData.LineSpacing; set => FontData = FontData with { LineSpacing = value }; }

    /// <inheritdoc cref="FontData.BestFit"/>
    public bool BestFit { get => FontData.BestFit; set => FontData = FontData with { BestFit = value }; }

    public float MinSize { get => FontData.MinSize; set => FontData = FontData with { MinSize = value }; }

    /// <inheritdoc cref="FontData.MaxSize"/>
    public float? MaxSize { get => FontData.MaxSize; set => FontData = FontData with { MaxSize = value }; }

    /// <inheritdoc cref="FontData.RichText"/>
    public bool RichText { get => FontData.RichText; set => FontData = FontData with { RichText = value }; }

    /// <summary>The width of the text when no line is wrapped.</summary>
    public float PreferredWidth => TextLayout.Measure().X;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => TextLayout.Measure(RectTransform.Width).Y;

    /// <summary>The font size in use, which is best fit's choice when that is on.</summary>
    public float FittedSize => Arranged.FittedSize;

    /// <summary>What each line shows, in reading order and without tags.</summary>
    public IEnumerable<string> Lines => Arranged.Lines;

    /// <summary>Whether the rectangle shows the whole text, with nothing cut, split or spilling over.</summary>
    public bool Fits => Arranged.Fits;

    /// <summary>The caret of the input field that this label shows, if any.</summary>
    internal Caret? Caret { get; set; }

    internal TextLayout Arranged
    {
        get
        {
            TextLayout.Box = RectTransform.Size;
            return TextLayout;
        }
    }

    // Accents and slanted letters reach a little past their lines.
    protected internal override float Overflow
    {
        get
        {
            var excess = Vector2.Max(Arranged.Size - RectTransform.Size, Vector2.Zero);
            return FontSize + MathF.Max(excess.X, excess.Y);
        }
    }

    private TextLayout TextLayout { get; } = new();

    /// <summary>Where a range of the shown characters lies, line by line, right and down from the upper left.</summary>
    public List<Rect> AreasOf(int start, int end) => Arranged.AreasOf(start, end);

    public LayoutSize Measure(Axis axis) => new(Preferred: axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    protected internal override void Draw(SKCanvas canvas, SKRect bounds, Color color)
    {
        Caret?.Draw(canvas, bounds, Arranged, color);
        Arranged.Draw(canvas, color);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        TextLayout.Dispose();
    }
}
