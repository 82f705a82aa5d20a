/*
 * Swaps the image's sprite while the button is held, and puts the first one back on release or
 * deselection. Both sprites are taken once, in OnCreate, so a sprite given to the image later is
 * lost at the next press.
 */
using PimsyStudios.PimsyUI.Extensions;

namespace PimsyStudios.PimsyUI;

/// <summary>Shows another picture while its button is held.</summary>
internal sealed class PressedImageButtonEffect : PUIButtonEffect
{
    public required PUIImage m_Image;
    public Texture? m_PressedImage;

    private Sprite? m_PressedSprite;
    private Sprite? m_OriginalSprite;

    protected override void OnCreate()
    {
        base.OnCreate();
        (m_OriginalSprite, m_PressedSprite) = (m_Image.Sprite, m_PressedImage.ToSprite());
    }

    protected override void OnButtonPressed(IPUIButton button) => m_Image.Sprite = m_PressedSprite;

    protected override void OnButtonReleased(IPUIButton button) => m_Image.Sprite = m_OriginalSprite;

    protected override void OnButtonDeselected(IPUIButton button) => m_Image.Sprite = m_OriginalSprite;
}
