namespace Lullhour.Screens;

/// <summary>
/// The colours and measures of every screen: made for a dim room, so nothing is white and nothing glares.
/// </summary>
internal static class Theme
{
    public static Color Night => Color.Rgb(0x14133A);

    /// <summary>The lower, lighter end of the night sky.</summary>
    public static Color Dusk => Color.Rgb(0x35327D);

    public static Color Panel => Color.Rgb(0x1A1945);

    /// <summary>What stands out from a panel: quiet buttons, fields, rows.</summary>
    public static Color Raised => Color.Rgb(0x374481);

    /// <summary>What is there but unlit: tracks, dividers, stars still to be earned.</summary>
    public static Color Muted => Color.Rgb(0x3E3F86);

    /// <summary>What lies over a screen while a dialog has the floor.</summary>
    public static Color Shade => Color.Rgb(0x0B0A22, 0.72f);

    public static Color Text => Color.Rgb(0xFFF6E0);

    public static Color SoftText => Color.Rgb(0xC9CDF5);

    /// <summary>For stars, and for the one thing to press next.</summary>
    public static Color Gold => Color.Rgb(0xFFD66B);

    /// <summary>For what is done, or switched on.</summary>
    public static Color Mint => Color.Rgb(0x8FE3CF);

    /// <summary>The track of a switch that is on: mint, deep enough for the pale knob to stand out.</summary>
    public static Color SwitchOn => Color.Rgb(0x3FAE96);

    /// <summary>The seconds that a fade or a small movement takes.</summary>
    public static float Moment => 0.25f;

    public static AudioClip? ButtonSound => Resources.Load<AudioClip>("Audio/SFX/button");

    public static AudioClip? ToggleSound => Resources.Load<AudioClip>("Audio/SFX/toggle");

    public static float SmallGap => 8;

    public static float Gap => 16;

    /// <summary>Between content and the edge of the screen or of its card.</summary>
    public static float Margin => 20;

    public static float Radius => 24;

    public static float SmallRadius => 14;

    /// <summary>The least width and height of anything that can be pressed.</summary>
    public static float Target => 44;

    public static float ControlHeight => 52;

    public static float IconSize => 28;

    public static Font? Font => Resources.Load<Font>("Fonts/Nunito-SemiBold");

    public static Font? BoldFont => Resources.Load<Font>("Fonts/Nunito-Bold");

    public static Font? HeavyFont => Resources.Load<Font>("Fonts/Nunito-ExtraBold");

    public static float TitleSize => 32;

    public static float HeadingSize => 24;

    public static float BodySize => 18;

    public static float CaptionSize => 15;

    /// <summary>The tints of a filled control, which brightens under the pointer and dims when pressed.</summary>
    public static ColorBlock Filled { get; } = new(
        Color.White, new(1.1f, 1.1f, 1.14f), new(0.84f, 0.84f, 0.88f), Color.White with { A = 0.35f },
        FadeDuration: 0.12f);

    /// <summary>The tints of a control whose light background is seen only while it is being used.</summary>
    public static ColorBlock Bare { get; } = new(
        Color.White with { A = 0 }, Color.White with { A = 0.12f }, Color.White with { A = 0.22f },
        Color.White with { A = 0 }, FadeDuration: 0.12f);

    /// <summary>A pill, or in a square a disc.</summary>
    public static Sprite Pill { get; } = new BoxSprite(BoxSprite.Round);

    public static Sprite Ring { get; } = BoxSprite.Outline(BoxSprite.Round, 2);

    /// <summary>Makes the theme's font that of every text, and gives bold text a real bold.</summary>
    public static void InstallFonts()
    {
        Fonts.Default = Font ?? Fonts.Default;
        Font?.Bold = HeavyFont;
        BoldFont?.Bold = HeavyFont;
    }
}
