/*
 * Passes presses of a PimsyUI button on as a plain event while the component is enabled, and lets
 * a video's sprites replace the button's idle and pressed pictures.
 */
using PimsyStudios.PimsyUI;

namespace PimsyStudios.Videos.UI;

/// <summary>A button of the video player, whose look the video's resource may give.</summary>
internal sealed class VideoPlayerButton : VideoPlayerControl
{
    public PUIButton? m_Button;

    public event Action? Released;

    public Sprite? IdleSprite { set => SetIdleSprite(value); }

    public Sprite? PressedSprite { set => SetPressedSprite(value); }

    /// <summary>
    /// A null sprite keeps the picture the button already has, so a resource need not bring its
    /// own.
    /// </summary>
    public void SetIdleSprite(Sprite? sprite)
    {
        if (m_Button?.Image is { } image && sprite is not null)
            image.Sprite = sprite;
    }

    public void SetPressedSprite(Sprite? sprite)
    {
        // The with expression replaces the pressed entry alone and keeps the rest of the sprite
        // set.
        if (m_Button is { } button && sprite is not null)
            button.Sprites = button.Sprites with { Pressed = sprite };
    }

    protected override void OnEnable() => m_Button?.Released += OnReleased;

    protected override void OnDisable() => m_Button?.Released -= OnReleased;

    private void OnReleased(IPUIButton button) => Released?.Invoke();
}
