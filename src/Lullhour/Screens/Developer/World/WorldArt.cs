/*
 * Draws the sprites of the world scene from code and packs them into one atlas. Pack lists each
 * sprite as a name, a drawing and a size, and the scene later asks for sprites by the same names,
 * so the constants and name arrays tie the two together. Animations are drawn as numbered frames:
 * a function gets a value from 0 to 1 and returns the picture for that moment.
 */
using Lullhour.Sprites;
using Drawn = (string Name, Lullhour.Engine.Graphics.Sprite Drawing, System.Numerics.Vector2 Size);

namespace Lullhour.Screens;

/// <summary>The atlas of the <see cref="WorldScene"/>, and the names of its sprites.</summary>
internal static class WorldArt
{
    public const string BUTTON = "button";
    public const string BUTTON_DOWN = "button_down";
    public const string BUTTON_DISABLED = "button_disabled";
    public const string DISC = "disc";
    public const string DISC_DOWN = "disc_down";
    public const string LEFT = "left";
    public const string RIGHT = "right";
    public const string TRACK = "track";
    public const string KNOB = "knob";
    public const string PANEL = "panel";
    public const string TILE = "tile";
    public const string TILE_RING = "tile_ring";
    public const string ROW = "row";
    public const string STAR = "star";
    public const string GRAY_STAR = "gray_star";

    /// <summary>
    /// Sets the drawn length of the track and also the slider's end points, so the knob's travel
    /// follows the picture.
    /// </summary>
    public const float TRACK_LENGTH = 260;
    public const float TILE_SIZE = 78;

    private static readonly Color m_Button = Color.Rgb(0x4A5AA3);
    private static readonly int[] m_TileColors = [0x2F6F9B, 0x5B52A8, 0x7C3C85, 0x3F4F9A, 0x36708A];

    private static readonly Sprite[] m_Emblems =
        [Icons.Crescent, Icons.Book, Icons.MusicNote, Icons.Leaf, Icons.Heart, Icons.Bell, Icons.EmptyStar];

    /// <summary>
    /// Used for the picture and for the touch area of a button, which therefore stay the same size.
    /// </summary>
    public static Vector2 ButtonSize => new(130, Theme.ControlHeight);

    public static Vector2 PanelSize => new(420, 350);

    /// <summary>
    /// Frames divides by the count less one, so six names give steps of 0.2 and seven give steps of
    /// a sixth. An array needs at least two names, as a single one would divide zero by zero.
    /// </summary>
    public static string[] Yawn { get; } = Numbered("yawn", 6);

    public static string[] Twinkle { get; } = Numbered("twinkle", 6);

    /// <summary>From off to on.</summary>
    public static string[] Switch { get; } = Numbered("switch", 7);

    /// <summary>
    /// Indexes past the end start over: with seven emblems, 8 gives emblem1. A negative index would
    /// yield a name that is not in the atlas.
    /// </summary>
    public static string Emblem(int index) => $"emblem{index % m_Emblems.Length}";

    /// <summary>
    /// Wraps in the same way over five colours, so 7 gives the third. As five and seven share no
    /// factor, a pairing of emblem and colour returns only after 35 indexes.
    /// </summary>
    public static Color TileColor(int index) => Color.Rgb(m_TileColors[index % m_TileColors.Length]);

    public static PimsySpriteAtlasData Pack() => AtlasPacker.Pack("World",
    [
        (BUTTON, Box(m_Button), ButtonSize),
        (BUTTON_DOWN, Box(Theme.Raised), ButtonSize),
        (BUTTON_DISABLED, Box(Theme.Muted with { A = 0.45f }), ButtonSize),
        (DISC, Box(m_Button), new(Theme.ControlHeight)),
        (DISC_DOWN, Box(Theme.Raised), new(Theme.ControlHeight)),
        (LEFT, Icons.ChevronLeft, new(24)),
        (RIGHT, Icons.ChevronRight, new(24)),
        (TRACK, Box(m_Button), new(TRACK_LENGTH, 8)),
        (KNOB, Box(Theme.Gold), new(Theme.IconSize)),
        (PANEL, new BoxSprite(Theme.Radius) { Fill = Theme.Panel, Stroke = Theme.Muted }, PanelSize),
        (TILE, new BoxSprite(Theme.SmallRadius), new(TILE_SIZE)),
        (TILE_RING, BoxSprite.Outline(Theme.SmallRadius, 3), new(TILE_SIZE)),
        (ROW, new BoxSprite(Theme.SmallRadius) { Fill = Theme.Raised }, new(410, 50)),
        (STAR, Icons.Star, new(52)),
        (GRAY_STAR, GrayStar(), new(84)),
        .. m_Emblems.Select((emblem, index) => (Emblem(index), emblem, new Vector2(Theme.IconSize))),
        .. Frames(Yawn, new(190), Scenery.YawningMoon),
        .. Frames(Twinkle, new(34), TwinklingStar),
        .. Frames(Switch, new(60, 34), SlidingSwitch),
    ]);

    /// <summary>
    /// Counts from zero: "yawn" and 6 give yawn0 to yawn5, in the order the frames are drawn.
    /// </summary>
    private static string[] Numbered(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => $"{name}{i}")];

    /// <summary>A drawing at even steps from 0 to 1.</summary>
    private static IEnumerable<Drawn> Frames(string[] names, Vector2 size, Func<float, Sprite> draw) =>
        names.Select((name, index) => (name, draw(index / (names.Length - 1f)), size));

    private static BoxSprite Box(Color color) => new(BoxSprite.Round) { Fill = color };

    private static PathSprite TwinklingStar(float brightness)
    {
        // The two always add up to 24, which keeps the star centred on 12. At brightness 0 the
        // points lie at 7 and 17, at 1 they lie at 1 and 23, while the alpha rises from 0.5 to 1.
        var (near, far) = (7 - 6 * brightness, 17 + 6 * brightness);
        // Invariant formatting keeps the decimal point. In a culture with a decimal comma, 5.8
        // would become 5,8 and the path would read it as two numbers.
        return new PathSprite(24, 24, new Figure(FormattableString.Invariant(
            $"M12 {near}Q13 11 {far} 12Q13 13 12 {far}Q11 13 {near} 12Q11 11 12 {near}z"))
        {
            Fill = Theme.Gold with { A = 0.5f + brightness / 2 },
        });
    }

    /// <summary>
    /// The knob's centre runs from 17 to 43, the centres of the track's two round ends. Its radius
    /// of 13 against the track's 17 leaves an even rim of 4.
    /// </summary>
    private static PathSprite SlidingSwitch(float on) => new(60, 34,
        new Figure("M17 0h26a17 17 0 0 1 0 34H17a17 17 0 0 1 0-34z") { Fill = Color.Lerp(m_Button, Theme.Mint, on) },
        Figure.Disc(17 + 26 * on, 17, 13, Color.Lerp(Theme.SoftText, Theme.Panel, on)));

    /// <summary>
    /// A star shaded from white at one end to dark gray at the other, with two closed eyes and a
    /// mouth drawn over it as thin curves.
    /// </summary>
    private static PathSprite GrayStar()
    {
        var shading = Brush.Vertical(Color.White, new Color(0.3f, 0.3f, 0.3f));
        return new PathSprite(24, 24,
            new Figure(Icons.STAR) { Fill = shading, Stroke = shading },
            new Figure("M8.6 12q1.2 1.2 2.4 0M13 12q1.2 1.2 2.4 0M11.2 14.6q.8.7 1.6 0")
            {
                Stroke = Color.Black,
                StrokeWidth = 0.6f,
            });
    }
}
