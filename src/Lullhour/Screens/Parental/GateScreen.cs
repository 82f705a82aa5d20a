/*
 * Builds the scene of the parental gate in two forms, the usual one and the one for a mixed
 * audience. Both public paths make their own gate, clear key and submit key, then share one
 * private Build, which lays out the panel and hands its parts to the view, keypad and labels that
 * run it. Digits and shapes are both built at once, with the shapes hidden at first. The small
 * helpers pass back what they make through out parameters and fill in the shared labels object, so
 * its fields can be read only after the helper that sets them has run.
 */
using Lullhour.Sprites;
using PimsyStudios.AgeGates;
using PimsyStudios.AgeGates.UI;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Styles;
using static Lullhour.Screens.GatePieces;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The parental gate: a question above a pad of digits or of shapes.</summary>
internal static class GateScreen
{
    public const string NAME = "AgeGate";
    public const string MIXED_AUDIENCE_NAME = "MixedAudienceAgeGate";

    /// <summary>The share of the screen's height that stays free above the panel, and below it.</summary>
    private const float FREE_HEIGHT = 0.05f;

    private const float APP_IMAGE_SIZE = 84;

    /// <summary>A blue that black, grey and white all stand out from.</summary>
    private static readonly Color m_ShapeTile = Color.Rgb(0x4A5AA3);

    /// <summary>
    /// Both forms draw their tick with the same path; the mixed audience gate starts on the unlit
    /// face and is handed the lit one to change to.
    /// </summary>
    private static readonly Sprite m_LitCheck = CheckKey(Theme.Gold, Theme.Night);
    private static readonly Sprite m_UnlitCheck = CheckKey(Theme.Raised, Theme.SoftText);

    /// <summary>Middle grey, which the style paints in its own colour.</summary>
    private static readonly Sprite m_Halo = new PathSprite(100, 100,
        Figure.Disc(50, 50, 50, Brush.Radial(Color.Rgb(0x808080, 0.16f), Color.Rgb(0x808080, 0))));

    public static SceneObject Build() => Build(NAME);

    /// <summary>The usual gate, as the scene of another view.</summary>
    public static SceneObject Build(string name)
    {
        // The two keys are made first because the shared Build places them in the number pad. The
        // keypad exists only once that Build returns, so it is fetched from the finished scene and
        // given its buttons afterwards.
        var (clear, submit) = (ClearKey(), SubmitKey(m_LitCheck));
        var scene = Build(name, new AgeGate(), clear, submit).Keep(out AgeGateKeypad keypad);
        (keypad.m_ResetInputButton, keypad.m_OKButton) = (clear.Get<PUIButton>(), submit.Get<PUIButton>());
        return scene;
    }

    /// <summary>
    /// Here the gate itself, not the keypad, holds the clear and submit buttons. It also gets the
    /// submit key's image, whose sprite is the whole face of the key.
    /// </summary>
    public static SceneObject BuildMixedAudience()
    {
        var gate = new MixedAudienceAgeGate { m_ValidatedCheckmarkSpriteUnpressed = m_LitCheck };
        var submit = SubmitKey(m_UnlitCheck).Keep(out gate.m_ValidateButton).Keep(out gate.m_ValidateButtonImage);
        return Build(MIXED_AUDIENCE_NAME, gate, ClearKey().Keep(out gate.m_ClearButton), submit);
    }

    /// <summary>
    /// Expects a fresh gate and two keys that have no parent yet; it fills in the gate's view and
    /// puts the gate on the root object of the scene.
    /// </summary>
    private static SceneObject Build(string name, AgeGate gate, SceneObject clear, SceneObject submit)
    {
        var labels = new AgeGateLabels();
        // Listed from 0 to 9, so that an index is also its digit; NumberPad relies on this to put
        // the zero in the last row.
        var digits = Enumerable.Range(0, 10).Select(DigitKey).ToList();
        var numbers = NumberPad(digits, clear, submit);
        var shapes = ShapePad().SetActive(false);
        // The parts stand in the column from top to bottom in this order. The arguments are also
        // evaluated in this order, which fills the labels and out variables used below.
        var panel = Panel(
            TopSection(labels, out var halo, out var owls, out var appImage, out var headings),
            GateHeading(),
            Column(Theme.SmallGap, Instruction(labels, out var rule).Keep(out var title), Prompt(labels).Keep(out var prompt))
                .Keep(out var message),
            Column(InputLine(labels, gate).Keep(out var inputField)).Keep(out var inputLayout),
            Column(PadBackground().Keep(out PUIGrayscaleImage padBackground), numbers, shapes),
            Column(Caption().Centered().Keep(out labels.m_BottomTitleText)),
            CloseButton().Keep(out PUIButton close).Keep(out var closeButton));
        // Fills the screen and comes before the panel among the layers, so it lies beneath and
        // receives presses beside the panel. It shows no state and is left out of keyboard
        // navigation.
        var beside = Stack().Fill().With(new HitArea(), new PUIButton { Navigation = Navigation.None, Transition = Transition.None });

        // Ten digit buttons come first, then four shape buttons, so the shapes start at index 10.
        // The shapes are inactive by now and would be missed without includeInactive.
        var keypad = new AgeGateKeypad
        {
            Buttons = [.. digits.Select(key => key.Require<PUIButton>()), .. shapes.GetAllInChildren<PUIButton>(includeInactive: true)],
            ButtonDigitTexts = [.. digits.Select(key => key.GetInChildren<PUIText>(includeInactive: true)!)],
        };
        gate.m_AgeGateViewUI = new AgeGateViewUI
        {
            m_CloseButton = close,
            m_FullScreenCloseButton = beside.Require<PUIButton>(),
            m_ChallengeMessage = message,
            m_TitleText = title,
            Background = panel.RectTransform,
            BackgroundGrayscaleImage = halo,
            VerticalLayout = panel.Require<VerticalLayoutGroup>(),
            CloseButtonGraphic = closeButton.Children[0].RectTransform,
            TopSectionBackground = owls,
            AppImage = appImage,
            RightTextVerticalLayout = headings,
            TitleBackground = rule,
            ChallengePromptText = prompt,
            InputLayout = inputLayout,
            UserInputField = inputField,
            KeypadNumbers = numbers,
            KeypadShapes = shapes,
            KeypadBackground = padBackground,
            LeavingAppDisclaimerText = labels.m_BottomTitleText,
            Keypad = keypad,
            Labels = labels,
        };
        panel.With(gate.m_AgeGateViewUI, keypad, labels, new AgeGateNavigationLayout
        {
            m_NavigationGroups = [numbers.Add<NavigationGroup>(), shapes.Add<NavigationGroup>()],
            m_CloseButton = close,
            m_CanvasElementEvents = panel.Add<CanvasElementEvents>(),
        });
        // TakingDigits looks for the event system, which ViewScene creates, so it has to come
        // after it.
        return ViewScene(name, new AgeGateView { m_AgeGate = gate }, beside, panel.FadingIn()).With(gate).TakingDigits();
    }

    /// <summary>Its height comes from its anchors, which the shape challenge draws in.</summary>
    private static SceneObject Panel(params IEnumerable<SceneObject> parts)
    {
        var panel = Column(12, parts).Named("Gate").Padded(Theme.Radius).Aligned(Alignment.MiddleCenter)
            .With(new Image { Sprite = PanelFace });
        // The anchors run from 5% to 95% of the height, and a height delta of 0 adds nothing: 720
        // on a canvas 800 high. Across, both anchors are at the middle, so the delta is the width
        // itself.
        var rect = panel.RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (new(0.5f, FREE_HEIGHT), new(0.5f, 1 - FREE_HEIGHT));
        rect.SizeDelta = new Vector2(PANEL_WIDTH, 0);
        return panel;
    }

    /// <summary>The owls, in whatever room is left; or the picture of another app with two headings beside it.</summary>
    private static SceneObject TopSection(
        AgeGateLabels labels, out PUIGrayscaleImage halo, out PUIImage owls, out PUIImage appImage, out VerticalLayoutGroup headings)
    {
        halo = new PUIGrayscaleImage { Sprite = m_Halo, Fit = ImageFit.Contain };
        owls = new PUIImage { Sprite = Resources.Load<Sprite>("Sprites/Scenes/gate"), Fit = ImageFit.Contain };
        var app = Picture(radius: Theme.SmallRadius).Sized(APP_IMAGE_SIZE).Keep(out appImage).SetActive(false);
        appImage.Material = new Material(Shader.Find(ShaderNames.MASKED_IMAGE));
        var texts = Column(0, Body().Keep(out labels.m_TopTitleText), Caption().Keep(out labels.m_MiddleTitleText));
        // A weight of 1 gives this row the spare height beside the digits, but hardly any against
        // the 1000 of the shape pad.
        return Row(Stack().With(halo).Fill(), Stack().With(owls).Fill(), app, texts.FlexibleWidth().Keep(out headings))
            .With(new LayoutElement { FlexibleHeight = 1 });
    }

    private static SceneObject Instruction(AgeGateLabels labels, out PUIImage rule) => Column(
        Theme.SmallGap,
        Box(Theme.Muted, BoxSprite.Round).Sized(Theme.Target, 3).Keep(out rule),
        Body().Centered().Keep(out labels.m_TitleText));

    private static SceneObject Prompt(AgeGateLabels labels)
    {
        var prompt = Heading().Centered().Keep(out labels.m_ChallengePromptText);
        labels.m_ChallengePromptText.Color = Theme.Gold;
        return prompt;
    }

    private static SceneObject InputLine(AgeGateLabels labels, AgeGate gate)
    {
        // The side insets of 52 clear the erase button, which is 44 wide and set off by 6. Above
        // and below, 12 each leave 32 of the well's 56, and BestFit shrinks an entry that needs
        // more.
        var entry = Heading().Centered().Fill(Insets.Symmetric(Theme.ControlHeight, 12)).Keep(out labels.m_UserInputText);
        labels.m_UserInputText.BestFit = true;
        return InputWell(entry, IconButton(Icons.Backspace, gate.Backspace).Named("Erase").Pin(Alignment.MiddleRight, 6));
    }

    private static SceneObject CloseButton()
    {
        var button = IconButton(Icons.Close).Named("Close").Pin(Alignment.UpperRight, 6, 6);
        // Anchors the cross to the upper right corner, 22 in from both edges. That is the middle
        // of a button of 44, but the cross keeps its place there if the button's rectangle grows.
        // The icon has to stay the first child, since Build reads it the same way.
        var cross = button.Children[0].RectTransform;
        cross.AnchorMin = cross.AnchorMax = Vector2.One;
        cross.AnchoredPosition = new Vector2(-Theme.Target / 2);
        return button;
    }

    /// <summary>
    /// Adds its own kind of button, which carries the digit, instead of using Clickable, and so has
    /// to add the sound itself.
    /// </summary>
    private static SceneObject DigitKey(int digit) => DigitFace(digit).Keep(out PUIText label).With(
        new AgeGateKeypadButton { ButtonNumber = digit, Colors = Theme.Filled, m_Text = label, m_IsTextStyled = false },
        new SoundButtonEffect { m_ReleasedSoundEffect = Theme.ButtonSound });

    /// <summary>
    /// Has no action of its own; whichever of keypad or gate is given the button answers it.
    /// </summary>
    private static SceneObject ClearKey() => SignFace(Icons.Bin).Named("Clear").Clickable();

    private static SceneObject SubmitKey(Sprite face) => Picture(face, Theme.SmallRadius).Named("Submit").Clickable();

    /// <summary>
    /// The tick's coordinates are fixed: it spans 45 to 62 across and 21 to 35 down, so its middle
    /// is 53.5 by 28, the centre of a key of 107 by 56. Another key size needs another path.
    /// </summary>
    private static PathSprite CheckKey(Color fill, Color ink) => new(KEY_WIDTH, KEY_HEIGHT,
        new Figure($"M0 0h{KEY_WIDTH}v{KEY_HEIGHT}H0z") { Fill = fill },
        new Figure("M45 28.5l6 6.5 11-14") { Stroke = ink, StrokeWidth = 4 });

    /// <summary>
    /// The negative margin lets it reach 8 beyond the keys on each side. It starts disabled, so it
    /// is not drawn until something enables it.
    /// </summary>
    private static SceneObject PadBackground() => Stack().Fill(-Theme.SmallGap).With(new PUIGrayscaleImage
    {
        Sprite = new BoxSprite(Theme.Radius) { Fill = Color.Black },
        Enabled = false,
    });

    /// <summary>Takes nearly all of the room that is left, since the owls are hidden while it shows.</summary>
    private static SceneObject ShapePad()
    {
        return Column(Theme.SmallGap, Pair(), Pair()).Named("Shapes").FlexibleHeight(1000);

        static SceneObject Pair()
        {
            // Each row shares the height equally with the other, and StretchesAcross makes its two
            // keys as tall as the row.
            var pair = Row(Theme.SmallGap, ShapeKey(), ShapeKey()).FlexibleHeight(1000);
            pair.Require<HorizontalLayoutGroup>().StretchesAcross = true;
            return pair;
        }
    }

    /// <summary>The label is never seen: it only carries the shape's name to the gate.</summary>
    private static SceneObject ShapeKey()
    {
        var shape = new PUIImage { Fit = ImageFit.Contain };
        // A black shape stays black under a tint that brightens or darkens, so these states change
        // its opacity instead.
        var fading = Theme.Filled with { Highlighted = Color.White with { A = 0.8f }, Pressed = Color.White with { A = 0.6f } };
        var key = Stack(Stack().With(shape).Fill(Theme.IconSize), Body().SetActive(false))
            .On(m_ShapeTile, Theme.SmallRadius).Named("Shape").FlexibleWidth().Clickable(colors: fading);
        // Clickable has already found the hidden label among the children; the target is then set
        // to the shape, so that the tints act on it and leave the tile alone.
        key.Require<PUIButton>().TargetGraphic = shape;
        return key;
    }
}
