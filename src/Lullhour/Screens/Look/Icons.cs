/*
 * Turns short SVG path strings into vector sprites for buttons, tabs and badges. A property passes
 * its path to Line or Solid, or gathers several figures with Sheet, which makes the PathSprite.
 * The property then keeps that sprite, so later callers share one instance and a change made to it
 * would show wherever the icon is used. Done and RepeatOn have fixed colours, which a tint on
 * their image would alter. The public path strings let another class compose a sheet in colours of
 * its own, as Players does.
 */
namespace Lullhour.Screens;

/// <summary>Rounded line icons on a sheet of 24 by 24, in white so that an image's colour is theirs.</summary>
/// <remarks>Each is drawn up when first asked for, since a screen needs few of them and the start none.</remarks>
internal static class Icons
{
    public const string STAR = "M12 3.4l2.8 5.5 6.1 1-4.4 4.3 1 6.1-5.5-2.8-5.5 2.8 1-6.1L3.1 9.9l6.1-1z";

    /// <summary>Drawn small, to sit on a disc.</summary>
    public const string PLAY = "M9.8 8.2v7.6l6.4-3.8z";

    /// <inheritdoc cref="PLAY"/>
    public const string PAUSE = "M9.2 7.6v8.8M14.8 7.6v8.8";

    /// <summary>
    /// Shared by RepeatOff and RepeatOn so that the arrows keep their place when one replaces the
    /// other. It spans only 6.5 to 17.5 across, which leaves a rim of the disc around it.
    /// </summary>
    private const string SMALL_REPEAT =
        "M6.5 11.7v-1a2.6 2.6 0 0 1 2.6-2.6h8.4M15.6 6.2l1.9 1.9-1.9 1.9"
        + "M17.5 12.3v1a2.6 2.6 0 0 1-2.6 2.6H6.5M8.4 14l-1.9 1.9 1.9 1.9";

    public static Sprite Home => field ??= Line("M3.5 11L12 3l8.5 8v9.5h-17z");

    public static Sprite Book => field ??= Line(
        "M12 6.5C9.5 4.5 6 4 2 5v13.5c4-1 7.5-.5 10 1.5 2.5-2 6-2.5 10-1.5V5c-4-1-7.5-.5-10 1.5V20");

    /// <summary>
    /// Each note head is centred 2.6 left of its stem, at 6.4 for 9 and 17.4 for 20, and level with
    /// the stem's lower end, so move them together.
    /// </summary>
    public static Sprite MusicNote => field ??=
        Sheet(Stroke("M9 18.5V5.5L20 3v13"), Dot(6.4f, 18.5f, 3.4f), Dot(17.4f, 16, 3.4f));

    public static Sprite SoundBars => field ??= Line("M3 10v4M7.5 6v12M12 2.5v19M16.5 7.5v9M21 10v4");

    public static Sprite Leaf => field ??= Line("M4 20C3 10 9 3.5 20.5 3.5 21 15 14 21 4 20L14 10");

    public static Sprite Gear => field ??= Sheet(Stroke(GearTeeth()), Stroke(Figure.Circle(12, 12, 3)));

    public static Sprite Pencil => field ??= Line("M4 20l1-4.7L16 4.3a2.6 2.6 0 0 1 3.7 3.7L8.7 19zM14.2 6.3l3.5 3.5");

    public static Sprite Close => field ??= Line("M6 6l12 12M18 6L6 18", 2.4f);

    public static Sprite Back => field ??= Line("M20 12H4.5M11 5l-7 7 7 7", 2.4f);

    public static Sprite ChevronUp => field ??= Line("M5 15.5l7-7 7 7", 2.4f);

    public static Sprite ChevronDown => field ??= Line("M5 8.5l7 7 7-7", 2.4f);

    public static Sprite ChevronLeft => field ??= Line("M15.5 5l-7 7 7 7", 2.4f);

    public static Sprite ChevronRight => field ??= Line("M8.5 5l7 7-7 7", 2.4f);

    public static Sprite Check => field ??= Line("M5.5 12.5l4.5 5 8.5-10.5", 3.2f);

    /// <summary>A check on a mint disc; it brings its own colours.</summary>
    public static Sprite Done => field ??= Sheet(
        Figure.Disc(12, 12, 12, Theme.Mint),
        new Figure("M7.2 12.4l3.3 3.5 6.3-7.6") { Stroke = Theme.Night, StrokeWidth = 2.6f });

    public static Sprite Plus => field ??= Line("M12 5v14M5 12h14", 2.6f);

    public static Sprite Bin => field ??=
        Line("M4 7h16M9 7V4h6v3M6 7l.9 12.2a2 2 0 0 0 2 1.8h6.2a2 2 0 0 0 2-1.8L18 7M10 11v6M14 11v6");

    public static Sprite DragHandle => field ??= Line("M5 7.5h14M5 12h14M5 16.5h14");

    /// <summary>
    /// Solid's stroke adds 1.5 on every side, so the triangle drawn from 5.5 to 18.5 stands from 4
    /// to 20.
    /// </summary>
    public static Sprite Play => field ??= Solid("M8.5 5.5v13L19 12z");

    public static Sprite Pause => field ??= Line("M8 5.5v13M16 5.5v13", 4);

    /// <summary>An arrow that circles back, with room inside for the number of seconds.</summary>
    public static Sprite SkipBack => field ??= Line("M2.5 13.3A9.5 9.5 0 1 0 12 3.8H9.2M11.6 1.2L9 3.8l2.6 2.6", 1.5f);

    /// <summary>An arrow that circles on, with room inside for the number of seconds.</summary>
    public static Sprite SkipForward => field ??=
        Line("M21.5 13.3A9.5 9.5 0 1 1 12 3.8h2.8M12.4 1.2L15 3.8l-2.6 2.6", 1.5f);

    public static Sprite Repeat => field ??=
        Line("M3.5 11.5V10a4 4 0 0 1 4-4h13M17.5 3l3 3-3 3M20.5 12.5V14a4 4 0 0 1-4 4h-13M6.5 15l-3 3 3 3");

    public static Sprite RepeatOff => field ??= Line(SMALL_REPEAT, 1.3f);

    /// <summary>The same arrows, dark on a mint disc.</summary>
    public static Sprite RepeatOn => field ??= Sheet(
        Figure.Disc(12, 12, 12, Theme.Mint), new Figure(SMALL_REPEAT) { Stroke = Theme.Night, StrokeWidth = 1.4f });

    public static Sprite Star => field ??= Solid(STAR);

    public static Sprite EmptyStar => field ??= Line(STAR);

    /// <summary>
    /// Filled without a stroke to keep its points sharp. They lie at 1 and 23, so the 1.5 that
    /// Solid adds would run off the sheet.
    /// </summary>
    public static Sprite Sparkle => field ??= Sheet(
        new Figure("M12 1q1.5 9.5 11 11-9.5 1.5-11 11-1.5-9.5-11-11 9.5-1.5 11-11z") { Fill = Color.White });

    public static Sprite Crescent => field ??= Line("M20.5 14.5A9 9 0 1 1 9.5 3.5a8 8 0 0 0 11 11z");

    public static Sprite Backspace => field ??=
        Line("M8.5 5H20a2 2 0 0 1 2 2v10a2 2 0 0 1-2 2H8.5L2 12zM11.5 9.3l5.4 5.4M16.9 9.3l-5.4 5.4");

    public static Sprite Bell => field ??= Line("M4 17.5c1.5-1.5 2-3.5 2-8a6 6 0 0 1 12 0c0 4.5.5 6.5 2 8zM10 21h4");

    /// <summary>
    /// The hands begin with an absolute M, so they don't depend on where the circle's path ends.
    /// </summary>
    public static Sprite Clock => field ??= Line(Figure.Circle(12, 12, 9) + "M12 7v5.3l3.3 2");

    /// <summary>
    /// The shackle starts and ends at 10.5, the top edge of the body.
    /// </summary>
    public static Sprite Lock => field ??= Line(
        "M7 10.5h10a2 2 0 0 1 2 2V19a2 2 0 0 1-2 2H7a2 2 0 0 1-2-2v-6.5a2 2 0 0 1 2-2z"
        + "M8 10.5V7a4 4 0 0 1 8 0v3.5M12 15v2");

    /// <summary>
    /// The lines run from 3 to 21, the circle's edges at 12 - 9 and 12 + 9; a new radius needs new
    /// lines.
    /// </summary>
    public static Sprite Globe => field ??=
        Line(Figure.Circle(12, 12, 9) + "M3 12h18M12 3c5 5 5 13 0 18-5-5-5-13 0-18z");

    public static Sprite Speaker => field ??=
        Line("M3 9.5h3.5L11.5 5v14l-5-4.5H3zM15.5 9a4.5 4.5 0 0 1 0 6M18.5 6a8.5 8.5 0 0 1 0 12");

    public static Sprite Heart => field ??=
        Line("M12 20C6 16 3 12.8 3 9.2a4.7 4.7 0 0 1 9-1.9 4.7 4.7 0 0 1 9 1.9c0 3.6-3 6.8-9 10.8z");

    /// <summary>
    /// The hook's relative moves end at (12, 13.6), so the dot below it shares that x.
    /// </summary>
    public static Sprite Help => field ??= Sheet(
        Stroke(Figure.Circle(12, 12, 9) + "M9.3 9.7a2.7 2.7 0 1 1 4 2.3c-.9.5-1.3.9-1.3 1.6"), Dot(12, 16.8f, 1.2f));

    /// <summary>
    /// List a disc before the glyph that goes on top of it.
    /// </summary>
    private static PathSprite Sheet(params Figure[] figures) => new(24, 24, figures);

    private static PathSprite Line(string path, float width = 2) => Sheet(Stroke(path, width));

    /// <summary>A filled shape; the stroke is what rounds its corners.</summary>
    private static PathSprite Solid(string path) =>
        Sheet(new Figure(path) { Fill = Color.White, Stroke = Color.White, StrokeWidth = 3 });

    private static Figure Stroke(string path, float width = 2) =>
        new(path) { Stroke = Color.White, StrokeWidth = width };

    private static Figure Dot(float x, float y, float radius) => Figure.Disc(x, y, radius, Color.White);

    /// <summary>
    /// Walks the gear's outline clockwise from the top, as four corners for each of six teeth. The
    /// angles must rise, or the outline would cross itself.
    /// </summary>
    private static string GearTeeth()
    {
        (float Degrees, float Radius)[] tooth = [(-19, 7), (-11, 9.6f), (11, 9.6f), (19, 7)];
        var corners = Enumerable.Range(0, 6).SelectMany(_ => tooth, (index, corner) =>
        {
            // Zero degrees points up, so sine gives x and cosine is taken from y, which grows
            // downwards. The first tooth's corner at -11 degrees and radius 9.6 lands near (10.17,
            // 2.58).
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(index * 60 + corner.Degrees));
            // A culture with decimal commas would write 10,17, which a path reads as two numbers.
            return FormattableString.Invariant($"{12 + sin * corner.Radius} {12 - cos * corner.Radius}");
        });
        return $"M{string.Join('L', corners)}z";
    }
}
