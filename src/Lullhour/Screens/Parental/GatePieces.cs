using PimsyStudios.AgeGates;
using PimsyStudios.AgeGates.UI;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>What the gate and the older gates have in common.</summary>
internal static class GatePieces
{
    public const float PANEL_WIDTH = 386;
    public const float KEY_WIDTH = 107;
    public const float KEY_HEIGHT = 56;

    public static Sprite PanelFace { get; } = new BoxSprite(Theme.Radius) { Fill = Theme.Panel, Stroke = Theme.Muted };

    public static SceneObject GateHeading() => Heading("AGEGATE_HEADING").Centered();

    public static SceneObject KeyFace(SceneObject sign) => Stack(sign).On(Theme.Raised, Theme.SmallRadius);

    public static SceneObject DigitFace(int digit) =>
        KeyFace(Heading($"{AgeGate.DIGIT_KEY_PREFIX}{digit}").Centered().Fill()).Named($"Key {digit}");

    public static SceneObject SignFace(Sprite icon) => KeyFace(Icon(icon).Pin(Alignment.MiddleCenter));

    /// <summary>The ten digits as on a telephone, with a further key on either side of the zero.</summary>
    public static SceneObject NumberPad(IReadOnlyList<SceneObject> digits, SceneObject left, SceneObject right)
    {
        // Each of the two has a cell to itself, so that hiding it does not move the zero.
        SceneObject[] keys = [.. digits.Skip(1), Stack(left.Fill()), digits[0], Stack(right.Fill())];
        return Grid(new Vector2(KEY_WIDTH, KEY_HEIGHT), Theme.SmallGap, keys).Named("Numbers");
    }

    public static SceneObject InputWell(params IEnumerable<SceneObject> content) => Stack(content).Tall(KEY_HEIGHT)
        .With(new Image { Sprite = new BoxSprite(Theme.SmallRadius) { Fill = Theme.Night, Stroke = Theme.Raised } });

    /// <summary>Lets the gate of a whole view be answered from the keyboard.</summary>
    public static SceneObject TakingDigits(this SceneObject viewScene)
    {
        viewScene.GetInChildren<EventSystem>(includeInactive: true)!.Object.Add<AgeGateKeyboard>();
        return viewScene;
    }
}
