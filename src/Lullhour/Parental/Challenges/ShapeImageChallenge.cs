/*
 * Adds a picture, titles and its own verdict delay to the shape challenge, all taken from texts
 * and the opener's parameters. The base constructor runs first, with SetupUI left empty, since the
 * picture and mask are not read yet. This constructor then reads them, switches the layout,
 * collects the buttons again and deals the first question, in that order.
 */
using Lullhour.Flow;
using PimsyStudios.AgeGates.UI;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Styles;

namespace PimsyStudios.AgeGates.Challenges;

/// <summary>The shape challenge, under a picture of the app that the gate leads to.</summary>
internal sealed class ShapeImageChallenge : ShapeChallenge
{
    public const string IMAGE_KEY = "IMAGE_SHAPE_GATE";
    public const string MASK_KEY = "MASK_SHAPE_GATE";
    public const string DELAY_KEY = "MESSAGE_DISPLAY_DELAY_DURATION";

    private const string MASK_TEXTURE = "_SrcTex";

    private readonly Texture? m_Image;
    private readonly Texture? m_Mask;

    public ShapeImageChallenge(AgeGateViewUI layout, ParameterMap? challengeParameters) : base(layout)
    {
        TopTitle = AgeGateUtilities.GetLocalizedText("AGEGATE_SHAPE_TITLE");
        MiddleTitle = AgeGateUtilities.GetLocalizedText("AGEGATE_SHAPE_TITLE_2");
        // A missing parameter or one of another type gives null, and the picture is then left out.
        m_Image = challengeParameters?.GetValueOrDefault(IMAGE_KEY) as Texture;
        m_Mask = challengeParameters?.GetValueOrDefault(MASK_KEY) as Texture;
        // The value must be a boxed float: a boxed int or double throws here. Without one, the
        // gate's own delay applies.
        MessageDisplayDelayDuration = (float?)challengeParameters?.GetValueOrDefault(DELAY_KEY) ?? USE_GATE_DELAY;
        SetupImageUI(layout);
        // Replaces the buttons that the base constructor took while the shape pad had not yet been
        // switched on.
        SetupButtons(layout);
        Reset();
    }

    /// <summary>
    /// GREYHEART asks for AGEGATE_SHAPE_GREYHEART_2, a set of texts apart from the plain
    /// challenge's.
    /// </summary>
    protected override void SetLocalizedShapeQuestion(string colorShape) =>
        Title = AgeGateUtilities.GetLocalizedText($"AGEGATE_SHAPE_{colorShape}_2");

    /// <summary>Nothing yet: this layout waits for the parameters, which the base's constructor runs before.</summary>
    protected override void SetupUI(AgeGateViewUI layout) { }

    /// <summary>Works on a copy of the material, which every other grey picture shares.</summary>
    private static void Repaint(PUIImage image, Color color)
    {
        if (image.Material is not { } shared)
            return;

        image.Material = new Material(shared);
        image.Material.SetColor(GrayscaleShader.BaseColor, color);
    }

    private void SetupImageUI(AgeGateViewUI layout)
    {
        SetupUICommon(layout);
        layout.TitleBackground.Enabled = false;
        if (m_Image is not null)
        {
            layout.AppImage.SetTexture(m_Image);
            layout.AppImage.Material?.MainTexture = m_Image;
            layout.AppImage.Material?.SetTexture(MASK_TEXTURE, m_Mask);
            layout.AppImage.Object.SetActive(true);
        }

        Repaint(layout.BackgroundGrayscaleImage, Color.White);
        layout.KeypadBackground.Enabled = true;
        // With no style at hand, the background is still shown, in the material it already has.
        if (PUIStyle.Instance?.Style is { } style)
            Repaint(layout.KeypadBackground, style.GrayscaleColors.BaseColor);

        var note = layout.LeavingAppDisclaimerText;
        layout.Labels.TitleText?.SetStyle(FontStyle.Bold);
        // Matches the top title's colour, or keeps its own if that text is missing.
        note.Color = layout.Labels.TopTitleText?.Color ?? note.Color;
        note.Object.SetActive(true);
        layout.RightTextVerticalLayout.Alignment = Alignment.MiddleCenter;
        layout.CloseButtonGraphic.AnchoredPosition = new Vector2(-25, -25);
    }
}
