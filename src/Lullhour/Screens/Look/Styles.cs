/*
 * Registers a factory for each path under which the interface kit looks up its style, so the kit
 * gets colours, sounds and the grayscale shader from the theme. Register has to run before the kit
 * first loads one of these paths.
 */
using Lullhour.Sprites;
using Lullhour.Ui;
using PimsyStudios.PimsyUI.Styles;
using PimsyStudios.PimsyUI.Views;

namespace Lullhour.Screens;

/// <summary>The theme as the interface kit's style resources.</summary>
internal static class Styles
{
    public static void Register()
    {
        Resources.Register(DarkModeManager.DARK_STYLE_PATH, () => Style(Theme.Night));

        // Even the lighter look is for a dim room.
        Resources.Register(DarkModeManager.LIGHT_STYLE_PATH, () => Style(Theme.Dusk));
        Resources.Register(PUIView.DEFAULT_STYLE_RESOURCE_PATH, () => Style(Theme.Night));
        // Takes its style through the dark path, so that path has to be registered by the time
        // this factory runs.
        Resources.Register(
            PUIStyle.PATH,
            () => new PUIStyle { Style = Resources.Load<PUIStyleResource>(DarkModeManager.DARK_STYLE_PATH) });
    }

    /// <summary>
    /// The looks differ in their background alone: Night for the dark and default styles, Dusk for
    /// the light one.
    /// </summary>
    private static PUIStyleResource Style(Color background) => new()
    {
        PrimaryColor = (Color32)Theme.Gold,
        NeutralColor = (Color32)Theme.Text,
        TextColor = (Color32)Theme.Text,
        BackgroundColor = (Color32)background,
        ButtonColors = Theme.Filled,
        ButtonTextColors = new(Theme.Text, Theme.Text, Theme.SoftText, Theme.Muted),
        ToggleButtonColors = Theme.Bare,
        ToggleButtonTextColors = new(Theme.Text, Theme.Text, Theme.Gold, Theme.Muted),
        ToggleSwitchColors = new(Theme.SwitchOn, Theme.SwitchOn, Theme.SwitchOn, Theme.Muted),
        ButtonReleasedSoundEffect = Theme.ButtonSound,
        GrayscaleColors = new((Color32)Theme.SoftText, (Color32)Theme.Text, (Color32)Theme.Night),
        m_GrayscaleShader = Shader.Find(ShaderNames.GRAYSCALE),
    };
}
