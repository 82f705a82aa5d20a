/*
 * Keeps the state in m_ButtonOn and flips it on fire by calling SetButtonOn with the opposite
 * value. Press, release and cancel alter only the look, through Preview, and ShowLook does the
 * drawing for both paths. Initialize does its work once, whether OnStart or an earlier SetButtonOn
 * gets there first; it registers the button and finds its sprites.
 */
using Lullhour.Audio;
using Lullhour.Sprites;
using ButtonState = Lullhour.Touch.ButtonComponent.ButtonState;

namespace Lullhour.Touch;

/// <summary>A world-space on/off button, whose face is two sprites or two clips.</summary>
internal class UIToggleButton : BaseButton
{
    public bool m_ButtonOn = true;

    /// <summary>Played when the button turns off; the fire sound is played when it turns on.</summary>
    public AudioClip? m_ButtonIsDownSFX;

    public int m_ButtonOnAnimationId;
    public int m_ButtonOffAnimationId = 1;
    public string m_ButtonOnSpriteName = "";
    public string m_ButtonOffSpriteName = "";
    public string m_ButtonOnIconSpriteName = "";
    public string m_ButtonOffIconSpriteName = "";

    /// <summary>A button that is off looks on while it is pressed.</summary>
    public bool m_UseButtonPressState = true;

    /// <summary>So does its icon.</summary>
    public bool m_SwitchIconOnButtonPress;

    private PimsyAnimatedSprite? m_AnimatedSprite;
    private bool m_Initialized;

    public virtual void SetButtonOn(bool isOn)
    {
        Initialize();
        m_ButtonOn = isOn;
        ShowLook(isOn, withIcon: true);
    }

    public override bool OnButtonDown()
    {
        if (!IsPressable)
            return false;

        Preview(isPressed: true);
        // Stays set through OnButtonUp; OnButtonFire and OnButtonCancel clear it.
        IsTouchLocked = true;
        Announce(ButtonState.ButtonDown);
        return true;
    }

    public override void OnButtonUp()
    {
        Preview(isPressed: false);
        Announce(ButtonState.ButtonUp);
    }

    public override void OnButtonFire()
    {
        // m_ButtonOn still holds the state before the flip, so a button that is on picks the sound
        // for turning off; this has to come before SetButtonOn.
        if ((m_ButtonOn ? m_ButtonIsDownSFX : m_ButtonFireSFX) is { } sound)
            AudioManager.Instance?.PlayUISFX(sound, true);
        SetButtonOn(!m_ButtonOn);
        IsTouchLocked = false;
        Announce(ButtonState.ButtonFire);
    }

    public override void OnButtonCancel()
    {
        Preview(isPressed: false);
        IsTouchLocked = false;
        Announce(ButtonState.ButtonCancel);
    }

    protected virtual void Initialize()
    {
        if (m_Initialized)
            return;

        m_Initialized = true;
        RegisterButtonComponent();
        m_AnimatedSprite = Object.Get<PimsyAnimatedSprite>();
        m_Sprite ??= Object.Get<PimsySprite>();
    }

    protected override void OnStart()
    {
        // An earlier SetButtonOn has already shown the state, so there is nothing left to draw.
        if (!m_Initialized)
            SetButtonOn(m_ButtonOn);
    }

    private void Preview(bool isPressed)
    {
        // Only a button that is off gets a preview, so isPressed can serve as the look itself:
        // pressed shows on, released or cancelled shows off.
        if (m_UseButtonPressState && !m_ButtonOn)
            ShowLook(isOn: isPressed, m_SwitchIconOnButtonPress);
    }

    private void ShowLook(bool isOn, bool withIcon)
    {
        // An animated sprite takes precedence: the face then ignores the sprite names, while the
        // icon still uses its own.
        if (m_AnimatedSprite is not null)
            m_AnimatedSprite.Play(isOn ? m_ButtonOnAnimationId : m_ButtonOffAnimationId);
        else
            Switch(m_Sprite, isOn ? m_ButtonOnSpriteName : m_ButtonOffSpriteName);

        if (withIcon)
            Switch(m_IconSprite, isOn ? m_ButtonOnIconSpriteName : m_ButtonOffIconSpriteName);
    }
}
