using PimsyStudios.PimsyUI;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>A kind of tile to choose from: a round picture over its name, framed in mint once it is chosen.</summary>
internal sealed class Tiles
{
    public const float GAP = 10;

    private const float PADDING = 11;
    private const float NAME_HEIGHT = 40;
    private const float MARK_INSET = 18;
    private const float MARK_RADIUS = 10;

    private readonly Vector2 m_Size;

    public Tiles(float width, float height)
    {
        m_Size = new(width, height);
        var (x, y) = (width - MARK_INSET, MARK_INSET);
        var outline = Figure.RoundedBox(1, 1, width - 2, height - 2, Theme.Margin);
        var plate = new Figure(outline) { Fill = Theme.Panel, Stroke = Theme.Muted, StrokeWidth = 1.5f };
        var ring = new Figure(Figure.Circle(x, y, MARK_RADIUS - 1)) { Stroke = Theme.SoftText with { A = 0.6f } };
        var check = FormattableString.Invariant($"M{x - 4.5f} {y}l3.2 3.4 5.8-6.8");
        Figure[] chosen =
        [
            new(outline) { Stroke = Theme.Mint },
            Figure.Disc(x, y, MARK_RADIUS + 1, Theme.Mint),
            new(check) { Stroke = Theme.Night, StrokeWidth = 2.4f },
        ];

        Face = new PathSprite(width, height, plate, ring);
        ChosenFace = new PathSprite(width, height, [plate, .. chosen]);
        Frame = new PathSprite(width, height, chosen);
    }

    /// <summary>Three to a line, and low enough for a further line to peep out of a list that scrolls.</summary>
    public static Tiles Small { get; } = new(130, 126);

    /// <summary>Two to a line.</summary>
    public static Tiles Large { get; } = new(200, 168);

    /// <summary>A dark face needs a stronger tint than a button's to show that it is being used.</summary>
    public static ColorBlock Colors { get; } = Theme.Filled with
    {
        Highlighted = new(1.45f, 1.5f, 1.35f),
        Pressed = new(1.2f, 1.2f, 1.15f),
        Disabled = Color.White,
    };

    public Sprite Face { get; }

    public Sprite ChosenFace { get; }

    /// <summary>What makes the plain face the chosen one, to lay over it.</summary>
    public Sprite Frame { get; }

    public SceneObject GridOf(IEnumerable<SceneObject> tiles) => Grid(m_Size, GAP, tiles);

    public SceneObject Tile(SceneObject picture, SceneObject name) => Stack(
            picture.Sized(m_Size.Y - NAME_HEIGHT - PADDING - 5).Pin(Alignment.UpperCenter, 0, PADDING),
            name.Tall(NAME_HEIGHT).AlongBottom(4, PADDING))
        .Named("Tile").With(new PUIImage { Sprite = Face });

    /// <summary>A name on at most two lines.</summary>
    public SceneObject Name(Words name = default)
    {
        var text = Body(name).Centered().Keep(out Label label);
        label.FontData = label.FontData with
        {
            FontSize = this == Small ? Theme.CaptionSize : Theme.BodySize,
            LineSpacing = 0.9f,
            VerticalOverflow = VerticalOverflow.Ellipsis,
        };
        return text;
    }
}
