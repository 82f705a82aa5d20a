/*
 * Keeps one palette together with the control colours, sounds and grayscale materials that stylers
 * read from it. PrimaryColor and NeutralColor are the inputs: GenerateColorSchemeFromPrimaryColor
 * and InitializeAppleTVColors each derive the text, background, grayscale and control colours from
 * them and overwrite what was there, so the last one called decides. Both begin with
 * DeriveSharedColors, because later steps read its TextColor, and both end with
 * DeriveSwitchColors. The materials are built separately in OnEnable and take GrayscaleColors as
 * they stand at that moment.
 */
using PimsyStudios.PimsyUI.Extensions;

namespace PimsyStudios.PimsyUI.Styles;

/// <summary>A screen's palette, the colours of its controls in each state, and their sounds.</summary>
internal sealed class PUIStyleResource : Asset
{
    private const string CANVAS_KEYWORD = "USE_CANVAS";
    private const string VERTEX_COLORS_KEYWORD = "USE_VERTEX_COLORS";

    public Color32 m_DisabledColor = Defaults.DISABLED_COLOR;
    public float m_DarkeningFactor = 0.5f;
    public Color32 m_ToggleSwitchActiveColor = new(57, 185, 126);
    public Color32 m_ToggleSwitchInactiveColor = new(213, 217, 218);
    public Shader? m_GrayscaleShader;

    /// <summary>The parts of a style.</summary>
    [Flags]
    public enum eStyleMask
    {
        Background = 1,
        SoundEffects = 2,
        Text = 4,
        /// <summary>
        /// Has every bit but the sign bit set, so it passes all three checks below.
        /// </summary>
        Default = int.MaxValue,
    }

    public Color32 PrimaryColor { get; set; } = Defaults.PRIMARY_COLOR;

    public Color32 NeutralColor { get; set; } = Defaults.NEUTRAL_COLOR;

    public Color32 TextColor { get; set; } = new(0, 0, 0);

    public Color32 BackgroundColor { get; set; } = Defaults.BACKGROUND_COLOR;

    public ColorBlock ButtonColors { get; set; } = Defaults.BUTTON_COLORS;

    public ColorBlock ButtonTextColors { get; set; } = Defaults.BUTTON_TEXT_COLORS;

    public ColorBlock ToggleButtonColors { get; set; } = Defaults.TOGGLE_BUTTON_COLORS;

    public ColorBlock ToggleButtonTextColors { get; set; } = Defaults.TOGGLE_BUTTON_TEXT_COLORS;

    /// <summary>A switch's track has the normal colour while it is on and the disabled one while it is off.</summary>
    public ColorBlock ToggleSwitchColors { get; set; } = Defaults.TOGGLE_SWITCH_COLORS;

    public GrayscaleColorBlock GrayscaleColors { get; set; } = GrayscaleColorBlock.DefaultColorBlock;

    public AudioClip? ToggleSwitchOffSoundEffect { get; init; }

    public AudioClip? ToggleSwitchOnSoundEffect { get; init; }

    public AudioClip? ButtonPressedSoundEffect { get; init; }

    public AudioClip? ButtonReleasedSoundEffect { get; init; }

    /// <summary>Paints grey canvas pictures in <see cref="GrayscaleColors"/>; none without a shader.</summary>
    public Material? GrayscaleMaterial { get; private set; }

    /// <summary>The same for mesh sprites.</summary>
    public Material? GrayscalePimsySpriteMaterial { get; private set; }

    public static bool ShouldStyleBackground(eStyleMask mask) => mask.HasFlag(eStyleMask.Background);

    public static bool ShouldStyleSoundEffects(eStyleMask mask) => mask.HasFlag(eStyleMask.SoundEffects);

    public static bool ShouldStyleText(eStyleMask mask) => mask.HasFlag(eStyleMask.Text);

    public static void SetColor(Material? material, string property, Color color)
    {
        // A null material yields null here rather than true, so it is skipped just like one that
        // lacks the property.
        if (material?.HasProperty(property) == true)
            material.SetColor(property, color);
    }

    /// <summary>Derives every control's colours from the base colours, for touch and mouse.</summary>
    public void GenerateColorSchemeFromPrimaryColor()
    {
        // Must come first: it replaces TextColor, which the next line copies for the button and
        // toggle texts.
        DeriveSharedColors();
        Color primary = PrimaryColor, neutral = NeutralColor, text = TextColor, disabled = m_DisabledColor;
        // Normal and highlighted are the same, so only the text shows a highlight. Pressed goes a
        // tenth of the way to black: a white channel of 1 becomes 0.9.
        ButtonColors = Recolor(ButtonColors, neutral, neutral, Color.Lerp(neutral, Color.Black, 0.1f), disabled);
        // Disabled text lies halfway between its normal colour and the disabled one, so black text
        // with the default grey ends near a quarter of full brightness.
        ButtonTextColors =
            Recolor(ButtonTextColors, text, primary.Lighten(0.25f), primary, Color.Lerp(text, disabled, 0.5f));
        ToggleButtonColors =
            Recolor(ToggleButtonColors, neutral, neutral, Color.Lerp(neutral, primary, 0.5f), disabled);
        ToggleButtonTextColors =
            Recolor(ToggleButtonTextColors, primary, primary.Lighten(0.25f), text, Color.Lerp(primary, disabled, 0.5f));
        DeriveSwitchColors(highlighted: m_ToggleSwitchActiveColor);
    }

    /// <summary>Derives every control's colours for a television, where the highlight must be seen from afar.</summary>
    public void InitializeAppleTVColors()
    {
        DeriveSharedColors();
        Color primary = PrimaryColor, neutral = NeutralColor, disabled = m_DisabledColor;
        // Both shades come from one factor: at 0.5 the highlight darkens primary by 0.125 and the
        // press by 0.5, which keeps a press stronger than a highlight.
        var (highlighted, pressed) = (primary.Darken(m_DarkeningFactor * 0.25f), primary.Darken(m_DarkeningFactor));
        ButtonColors = Recolor(ButtonColors, neutral, highlighted, pressed, disabled);
        ButtonTextColors = Recolor(ButtonTextColors, TextColor, primary, neutral, disabled);
        ToggleButtonColors = Recolor(ToggleButtonColors, neutral, highlighted, pressed, disabled);
        // The normal text is plain black here, whatever the palette, unlike the button text above,
        // which follows TextColor.
        ToggleButtonTextColors = Recolor(ToggleButtonTextColors, Color.Black, neutral, neutral, disabled);
        // The highlight is derived from the inactive colour, where the touch and mouse scheme uses
        // the active one.
        DeriveSwitchColors(highlighted: m_ToggleSwitchInactiveColor);
    }

    protected override void OnEnable()
    {
        // Without a shader both materials stay null, and a PUIGrayscaleImage then keeps the
        // material it has.
        if (m_GrayscaleShader is null)
            return;

        var material = new Material(m_GrayscaleShader) { Name = "Grayscale" };
        foreach (var keyword in new[] { GrayscaleShader.Coloring, CANVAS_KEYWORD, VERTEX_COLORS_KEYWORD })
            material.SetKeyword(keyword, true);
        SetColor(material, GrayscaleShader.BaseColor, GrayscaleColors.BaseColor);
        SetColor(material, GrayscaleShader.HighlightColor, GrayscaleColors.HighlightColor);
        SetColor(material, GrayscaleShader.OutlineColor, GrayscaleColors.OutlineColor);

        GrayscaleMaterial = material;
        // Copied only after the keywords and colours are set, so that it inherits them; the canvas
        // keyword is then the one difference between the two.
        GrayscalePimsySpriteMaterial = new Material(material) { Name = "GrayscalePimsySprite" };
        GrayscalePimsySpriteMaterial.SetKeyword(CANVAS_KEYWORD, false);
    }

    protected override void OnDisable() => GrayscaleMaterial = null;

    /// <summary>
    /// Replaces the four state colours and carries over whatever else the block holds, so other
    /// settings of a block survive a new scheme.
    /// </summary>
    private static ColorBlock Recolor(
        ColorBlock block, Color normal, Color highlighted, Color pressed, Color disabled) =>
        block with { Normal = normal, Highlighted = highlighted, Pressed = pressed, Disabled = disabled };

    /// <summary>
    /// Text is the neutral colour inverted channel by channel with its alpha kept: 255 gives 0, so
    /// white neutral means black text. The grayscale highlight is white in every scheme, while the
    /// outline is primary darkened by m_DarkeningFactor.
    /// </summary>
    private void DeriveSharedColors()
    {
        TextColor = NeutralColor.Invert();
        BackgroundColor = PrimaryColor;
        GrayscaleColors =
            new GrayscaleColorBlock(PrimaryColor, (Color32)Color.White, PrimaryColor.Darken(m_DarkeningFactor));
    }

    /// <summary>
    /// Only the source of the highlight differs between schemes, so the caller passes it in; the
    /// pressed colour is derived from the active one in both.
    /// </summary>
    private void DeriveSwitchColors(Color32 highlighted) => ToggleSwitchColors = Recolor(
        ToggleSwitchColors,
        m_ToggleSwitchActiveColor,
        highlighted.Darken(0.5f),
        m_ToggleSwitchActiveColor.Darken(0.5f),
        m_ToggleSwitchInactiveColor);

    /// <summary>What a new style holds until it is given its own colours.</summary>
    public static class Defaults
    {
        public static readonly Color32 PRIMARY_COLOR = new(0, 0, 0);
        public static readonly Color32 NEUTRAL_COLOR = new(255, 255, 255);
        public static readonly Color32 DISABLED_COLOR = new(127, 127, 127);
        public static readonly Color32 BACKGROUND_COLOR = new(0, 0, 0);
        public static readonly ColorBlock BUTTON_COLORS = ColorBlock.Default;
        public static readonly ColorBlock TOGGLE_BUTTON_COLORS = ColorBlock.Default;
        public static readonly ColorBlock TOGGLE_SWITCH_COLORS = ColorBlock.Default;

        // Transparent, every part of them nought.
        public static readonly ColorBlock BUTTON_TEXT_COLORS = default;
        public static readonly ColorBlock TOGGLE_BUTTON_TEXT_COLORS = default;
    }
}
