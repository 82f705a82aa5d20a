namespace Lullhour.Engine.Text;

/// <summary>How a text is set: its font, and how it fills its box.</summary>
public sealed record FontData
{
    public static FontData Default { get; } = new();

    /// <summary>The font; null stands for <see cref="FontLibrary.Default"/>.</summary>
    public Font? Font { get; init; }

    public float FontSize { get; init; } = 18f;

    public FontStyle FontStyle { get; init; }

    public Alignment Alignment { get; init; } = Alignment.UpperLeft;

    /// <summary>Aligns what is drawn instead of the lines' boxes, which centres a lone digit exactly.</summary>
    public bool AlignByGeometry { get; init; }

    public HorizontalOverflow HorizontalOverflow { get; init; }

    public VerticalOverflow VerticalOverflow { get; init; }

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Takes the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the box.</summary>
    public bool BestFit { get; init; }

    public float MinSize { get; init; } = 10f;

    /// <summary>The largest size that best fit may take; null stands for <see cref="FontSize"/>.</summary>
    public float? MaxSize { get; init; }

    /// <summary>Reads the tags b, i, color and size; turn it off for text that a user typed.</summary>
    public bool RichText { get; init; } = true;
}
