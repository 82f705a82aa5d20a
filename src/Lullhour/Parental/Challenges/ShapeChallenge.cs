/*
 * Turns the visible pad buttons into coloured shapes and asks for one of them. Each button's text
 * is its colour and shape run together, and the asked button's text becomes the answer. The
 * constructor first swaps the typing layout for the shape pad and then collects the buttons,
 * because only active ones count. The base constructor calls Reset before any of that, so a
 * question exists only after a later Reset.
 */
using PimsyStudios.AgeGates.UI;
using PimsyStudios.PimsyUI;

namespace PimsyStudios.AgeGates.Challenges;

/// <summary>Names a colour and a shape, and asks for the button that shows them; one tap decides.</summary>
internal class ShapeChallenge : ExactAnswerChallenge
{
    /// <summary>
    /// Attempt raises the count to 1, which is not below 1, so the first wrong tap fails. Only the
    /// getter is overridden: assigning MaxRetryCount does not change what is read.
    /// </summary>
    private const int MAX_RETRIES = 1;
    private const float BACKGROUND_TOP = 0.84f;
    private const float BACKGROUND_BOTTOM = 0.16f;

    private static readonly Colours[] m_AllColours = Enum.GetValues<Colours>();
    private static readonly Shapes[] m_AllShapes = Enum.GetValues<Shapes>();

    private readonly List<PUIButton> m_ShapeButtons = [];

    public ShapeChallenge(AgeGateViewUI layout)
    {
        SetupUI(layout);
        SetupButtons(layout);
    }

    public enum Colours
    {
        BLACK,
        GREY,
        WHITE,
    }

    public enum Shapes
    {
        TRIANGLE,
        SQUARE,
        CIRCLE,
        HEART,
    }

    /// <summary>Always one: a second guess among so few buttons would be too easy.</summary>
    public override int MaxRetryCount => MAX_RETRIES;

    public static string GetPath(Shapes shape) => shape switch
    {
        Shapes.SQUARE => "Sprites/Square",
        Shapes.CIRCLE => "Sprites/Circle",
        Shapes.HEART => "Sprites/Heart",
        _ => "Sprites/Triangle",
    };

    public static Colours GenerateRandomColour() => Draw(m_AllColours);

    public static Shapes GenerateRandomShape() => Draw(m_AllShapes);

    /// <summary>Deals the shapes out, each once and in different colours for as long as those last.</summary>
    public override void Reset()
    {
        // True during the base constructor's call, when no button has been collected yet.
        if (m_ShapeButtons.Count == 0)
            return;

        List<Shapes> shapes = [.. m_AllShapes];
        List<Colours> colours = [Colours.WHITE, Colours.GREY, Colours.BLACK];
        // The asked button is picked before the dealing, so its colour and shape are whatever the
        // loop gives it.
        var (asked, colour, shape) = (Draw(m_ShapeButtons), GenerateRandomColour(), GenerateRandomShape());
        foreach (var button in m_ShapeButtons)
        {
            // For example GREYHEART. The enum names form both the answer and the key of the
            // question's text, so renaming a member means renaming its text keys.
            var name = $"{colour}{shape}";
            if (button == asked)
            {
                Answer = name;
                SetLocalizedShapeQuestion(name);
            }

            // The keypad reports this text for a key without a number, so it has to equal the name
            // used for the answer.
            button.Text?.Value = name;
            (button.Image as PUIImage)?.SetTexture(Resources.Load<Texture>(GetPath(shape)));
            button.Image?.Color = TintOf(colour);
            // Removing the shape keeps the names of up to four buttons distinct. The three colours
            // run out first, so a fourth button takes any colour with the last shape.
            shapes.Remove(shape);
            colours.Remove(colour);
            if (shapes.Count > 0)
                (colour, shape) = (colours.Count > 0 ? Draw(colours) : GenerateRandomColour(), Draw(shapes));
        }
    }

    /// <summary>Puts the shape pad in the place of everything to do with typing.</summary>
    protected static void SetupUICommon(AgeGateViewUI layout)
    {
        layout.ChallengePromptText.SetActive(false);
        layout.UserInputField.SetActive(false);
        layout.KeypadNumbers.SetActive(false);
        layout.InputLayout.SetActive(false);
        layout.KeypadShapes.SetActive(true);
        layout.TopSectionBackground.Enabled = false;
    }

    /// <summary>
    /// Names differ in length, so the base's rule would ignore a wrong GREYHEART when BLACKCIRCLE
    /// is asked; here any text counts as an answer.
    /// </summary>
    protected override bool IsComplete(string input) => Answer.Length > 0 && input.Length > 0;

    protected virtual void SetLocalizedShapeQuestion(string colorShape) =>
        Title = AgeGateUtilities.GetLocalizedText($"AGEGATE_SHAPE_{colorShape}");

    protected virtual void SetupUI(AgeGateViewUI layout)
    {
        SetupUICommon(layout);
        layout.Background.AnchorMax = layout.Background.AnchorMax with { Y = BACKGROUND_TOP };
        layout.Background.AnchorMin = layout.Background.AnchorMin with { Y = BACKGROUND_BOTTOM };
    }

    /// <summary>Takes the buttons of whichever pad is showing.</summary>
    protected void SetupButtons(AgeGateViewUI layout)
    {
        m_ShapeButtons.Clear();
        // Depends on which pad is active now, so it has to follow the layout's switch to shapes.
        m_ShapeButtons.AddRange(layout.Keypad.Buttons.Where(button => button.Object.IsActiveInHierarchy));
    }

    private static Color TintOf(Colours colour) => colour switch
    {
        Colours.BLACK => Color.Black,
        Colours.GREY => Color.Rgb(0x999999),
        _ => Color.White,
    };
}
