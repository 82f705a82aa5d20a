/*
 * Compares the image's present sprite with the starting one at each switch, so any sprite other
 * than the starting one also leads back to it.
 */
namespace Lullhour.Ui;

/// <summary>Flips the image on its object between two sprites.</summary>
internal sealed class SwitchSprites : Component
{
    public Sprite? m_StartingSprite;
    public Sprite? m_OtherSprite;

    private Image? m_Image;

    public void Switch() => m_Image?.Sprite = m_Image.Sprite == m_StartingSprite ? m_OtherSprite : m_StartingSprite;

    protected override void OnStart()
    {
        m_Image = Object.Get<Image>();
        m_Image?.Sprite = m_StartingSprite;
    }
}
