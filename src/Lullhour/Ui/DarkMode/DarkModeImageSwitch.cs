/*
 * Uses the image on its own object if none was assigned. A missing sprite is only logged at
 * creation; DarkModeCheck still assigns the null.
 */
namespace Lullhour.Ui;

/// <summary>Gives an image one of two sprites, according to the look.</summary>
internal sealed class DarkModeImageSwitch : DarkModeItem
{
    public Image? m_Image;
    public Sprite? m_LightModeSprite;
    public Sprite? m_DarkModeSprite;

    public override void DarkModeCheck(object? sender, object[]? arguments) =>
        m_Image?.Sprite = DarkModeManager.DarkModeEnabled ? m_DarkModeSprite : m_LightModeSprite;

    protected override void OnCreate()
    {
        m_Image ??= Object.Get<Image>();
        if (m_DarkModeSprite is null)
            Log.Warning(Object.Name + " is missing a Dark Mode Sprite!");
        if (m_LightModeSprite is null)
            Log.Warning(Object.Name + " is missing a Light Mode Sprite!");
        // Registers for changes of look; without it the image would keep its first sprite.
        base.OnCreate();
    }
}
