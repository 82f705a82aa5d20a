/*
 * Builds the scene for any gate derived from NumberAgeGateView around a view that the caller has
 * made. Build creates the controls first and stores them in the view's fields, then lays them out
 * on a panel. Touch priorities keep three layers apart: the keys on Interface1, the panel's
 * blocker on Interface2 and the full-screen close button on Interface3.
 */
using Lullhour.Touch;
using PimsyStudios.AgeGates;
using PimsyStudios.AgeGates.Legacy.Views;
using PimsyStudios.Extensions;
using static Lullhour.Screens.GatePieces;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;
using Priority = Lullhour.Touch.TouchHandler.Priority;

namespace Lullhour.Screens;

/// <summary>An older gate: its faces are on a canvas, but its buttons are touch widgets and its texts world texts.</summary>
internal static class LegacyGateScreen
{
    private const float PANEL_HEIGHT = 590;

    private static Vector2 KeySize => new(KEY_WIDTH, KEY_HEIGHT);

    public static SceneObject Build(string name, NumberAgeGateView view, Words instruction)
    {
        // ToList matters because the keys are read twice, for the view's buttons and for the pad;
        // a lazy sequence would build a second set, and the view would hold keys that are not on
        // the panel.
        var digits = Enumerable.Range(0, 10).Select(digit => Touchable(DigitFace(digit), KeySize, id: digit)).ToList();
        view.m_NumberPadButtons = [.. digits.Select(key => key.Require<UIButton>())];
        // The gate is looked up at the press, so m_AgeGate may be set after this scene is built.
        var erase = Touchable(SignFace(Icons.Backspace), KeySize, () => view.m_AgeGate.Backspace());

        // Only an age has no length that tells when it is complete.
        var submit = Touchable(SignFace(Icons.Check), KeySize, () => view.m_AgeGate.OnOkButtonPressed())
            .Named("Submit").SetActive(view is YearsAgeOldGateView);
        var cross = Icon(Icons.Close).Pin(Alignment.MiddleCenter);
        var close = Touchable(Stack(cross).Fill(), new Vector2(Theme.Target)).Named("Close").Keep(out view.m_CloseButton);

        var panel = Column(12,
                GateHeading(),
                Body(instruction).Centered(),
                Stack(WorldLine(Theme.Gold).Keep(out view.m_CodeText)).Tall(Theme.Target),
                InputWell(WorldLine(Theme.Text).Keep(out view.m_InputText)),
                NumberPad(digits, erase, submit),
                Caption(AgeGateBuilder.DEFAULT_NOTE_MESSAGE).Centered().Keep(out view.m_LeavingNote),
                Stack(close).Sized(Theme.Target).Pin(Alignment.UpperRight, 6, 6))
            .Named("Gate").Padded(Theme.Radius).Aligned(Alignment.MiddleCenter)
            .Sized(PANEL_WIDTH, PANEL_HEIGHT).Pin(Alignment.MiddleCenter)
            .With(new Image { Sprite = PanelFace }, Area(new Vector2(PANEL_WIDTH, PANEL_HEIGHT)))
            .With(new TouchBlocker { m_Priority = Priority.Interface2 });
        var beside = Stack().Fill().With(Area(Screen.Size), new UIButton { m_TouchPriority = Priority.Interface3 })
            .Keep(out view.m_FullScreenCloseButton);

        var scene = ViewScene(name, view, beside, panel).TakingDigits();
        // Comes last because the change reaches just the objects already in the scene.
        scene.ChangeLayersRecursively(Layers.Interface);
        return scene;
    }

    private static BoxCollider Area(Vector2 size) => new() { Size = new Vector3(size, 0) };

    /// <summary>
    /// Digit keys pass no handler, and adding null to the event does nothing; the view gets them
    /// through m_NumberPadButtons. Buttons without an id keep 0, as the zero key does, so an id
    /// alone does not identify a button.
    /// </summary>
    private static SceneObject Touchable(SceneObject face, Vector2 size, UIButtonResponse? fired = null, int id = 0)
    {
        var button = new UIButton { m_UIButtonID = id, m_TouchPriority = Priority.Interface1, m_ButtonFireSFX = Theme.ButtonSound };
        button.ButtonFiredResponse += fired;
        return face.With(Area(size), button, new UIButtonScaleEffect { m_DownScale = new Vector3(0.95f, 0.95f, 1) });
    }

    private static SceneObject WorldLine(Color color) =>
        new SceneObject("Line") { Transform = { LocalPosition = -Vector3.UnitZ } }.With(new WorldText
        {
            Anchor = Alignment.MiddleCenter,
            Color = color,
            Font = Theme.HeavyFont,
            FontSize = Theme.HeadingSize,
        });
}
