using SkiaSharp;

namespace Lullhour.Engine.Text;

/// <summary>Shows a text in the world. It never wraps by itself, and can be measured while it is inactive.</summary>
public sealed class WorldText : MaterialRenderer
{
    private readonly TextLayout m_Layout = new()
    {
        FontData = new FontData { HorizontalOverflow = HorizontalOverflow.Overflow },
    };

    public string Text
    {
        get;
        set
        {
            if (Change(ref field, value))
                m_Layout.Text = value;
        }
    } = "";

    /// <summary>The text's own colour, which the material's multiplies.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The world units in one unit of <see cref="FontSize"/>.</summary>
    public float CharacterSize { get; set => Change(ref field, value); } = 1;

    /// <inheritdoc cref="FontData.Font"/>
    public Font? Font { get => Data.Font; set => Data = Data with { Font = value }; }

    public float FontSize { get => Data.FontSize; set => Data = Data with { FontSize = value }; }

    public FontStyle FontStyle { get => Data.FontStyle; set => Data = Data with { FontStyle = value }; }

    /// <summary>The point of the text that lies at the object's position; its lines align to the same side.</summary>
    public Alignment Anchor { get => Data.Alignment; set => Data = Data with { Alignment = value }; }

    /// <inheritdoc cref="FontData.LineSpacing"/>
    public float LineSpacing { get => Data.LineSpacing; set => Data = Data with { LineSpacing = value }; }

    /// <inheritdoc cref="FontData.RichText"/>
    public bool RichText { get => Data.RichText; set => Data = Data with { RichText = value }; }

    protected override Bounds LocalBounds
    {
        get
        {
            var size = Text == "" ? Vector2.Zero : m_Layout.Size * CharacterSize;
            var center = size * (new Vector2(0.5f) - Anchor.Fractions());
            return new Bounds(new Vector3(center.X, -center.Y, 0), new Vector3(size, 0));
        }
    }

    private FontData Data
    {
        get => m_Layout.FontData;
        set
        {
            var data = Data;
            if (Change(ref data, value))
                m_Layout.FontData = data;
        }
    }

    protected override void DrawContent(SKCanvas canvas, Color tint)
    {
        canvas.Save();
        canvas.Scale(CharacterSize, -CharacterSize);
        m_Layout.Draw(canvas, Color * tint);
        canvas.Restore();
    }

    protected internal override void OnDestroy() => m_Layout.Dispose();
}
