namespace Lullhour.Screens;

/// <summary>The night behind every screen, and the sleepy moon that watches over it.</summary>
internal static class Scenery
{
    private const float WIDTH = 450;
    private const float HEIGHT = 800;
    private const float STARS_PER_UNIT = 0.1f;

    // The glow reaches twice as far as the moon's face.
    private const float GLOW = 2;

    private static readonly Color m_Moonlight = Color.Rgb(0xFFE9AE);
    private static readonly Color m_Crater = Color.Rgb(0xF5D98C);
    private static readonly Color m_Cheek = Color.Rgb(0xFBC3A6);
    private static readonly Color m_Features = Color.Rgb(0x5B4A3A);

    /// <summary>The moon in the middle of its glow.</summary>
    public static Sprite SleepyMoon { get; } = YawningMoon(0);

    /// <summary>The same moon with its mouth so far open, from 0 to 1.</summary>
    public static Sprite YawningMoon(float yawn) => new PathSprite(200, 200,
        Figure.Disc(100, 100, 100, Brush.Radial(Glow(0.6f), Glow(0.5f), Glow(0.26f), Glow(0.09f), Glow(0))),
        Figure.Disc(100, 100, 50, m_Moonlight),
        Figure.Disc(78, 74, 7, m_Crater),
        Figure.Disc(126, 81, 4.6f, m_Crater),
        Figure.Disc(75, 112, 6, m_Cheek),
        Figure.Disc(125, 112, 6, m_Cheek),
        new Figure("M80 100q7 7 14 0M106 100q7 7 14 0M95.5 117q4.5 4 9 0") { Stroke = m_Features, StrokeWidth = 3 },
        Figure.Disc(100, 119 + 2 * yawn, 10 * yawn, m_Features));

    /// <summary>
    /// A full-screen starry sky with hills whose crest lies so far from the top; with none, no hills. Stars
    /// behind a text look like punctuation, so a screen may say how far down they go.
    /// </summary>
    public static SceneObject Backdrop(float? horizon = 660, float? lowestStar = null) =>
        Backdrop(Theme.Night, Theme.Dusk, horizon, lowestStar);

    /// <summary>
    /// The same sky in other colours. It stops the pointer, so nothing behind a screen can be pressed.
    /// </summary>
    public static SceneObject Backdrop(Color top, Color bottom, float? horizon = null, float? lowestStar = null)
    {
        Figure[] figures =
        [
            horizon is null ? Sky(HEIGHT, top, bottom) : Sky(horizon.Value + 80, top, Color.Lerp(top, bottom, 0.6f)),
            .. Stars(lowestStar ?? horizon ?? HEIGHT * 0.6f),
            .. horizon is { } crest ? Hills(crest, top, bottom) : [],
        ];
        return SceneObject.Rect("Backdrop").With(new Image { Sprite = new PathSprite(WIDTH, HEIGHT, figures) }).Fill();
    }

    /// <summary>The moon, with a face of this diameter and its glow spilling out round it.</summary>
    public static SceneObject Moon(float diameter = 84) => SceneObject.Rect("Moon").Sized(diameter).WithChildren(
        Pieces.Picture(SleepyMoon).Fill(diameter * (1 - GLOW) / 2).LetPointerThrough());

    private static Color Glow(float alpha) => m_Moonlight with { A = alpha };

    private static Figure Sky(float height, Color top, Color bottom) =>
        new(FormattableString.Invariant($"M0 0H{WIDTH}V{height}H0z")) { Fill = Brush.Vertical(top, bottom) };

    private static IEnumerable<Figure> Stars(float lowest)
    {
        // A sky of its own seed, so that the stars stay where they are from screen to screen.
        var sky = new RandomSource(seed: 7);
        for (var i = 0; i < lowest * STARS_PER_UNIT + 6; i++)
        {
            var (x, y, brightness) = (sky.Range(6, WIDTH - 6), sky.Value * sky.Range(0.4f, 1), sky.Value);
            var light = Theme.Text with { A = 0.2f + brightness / 2 };
            yield return Figure.Disc(x, 6 + y * lowest, 0.7f + brightness, light);
        }
    }

    private static Figure[] Hills(float crest, Color top, Color bottom) =>
    [
        Hill(crest + 18, "c70-26 150-22 230-2s150 22 220-14", Color.Lerp(top, bottom, 0.8f)),
        Hill(crest + 52, "c90 22 170 14 250-4s140-14 200 8", Color.Lerp(top, bottom, 0.46f)),
    ];

    private static Figure Hill(float left, string ridge, Color color) =>
        new(FormattableString.Invariant($"M0 {left}{ridge}V{HEIGHT}H0z")) { Fill = color };
}
