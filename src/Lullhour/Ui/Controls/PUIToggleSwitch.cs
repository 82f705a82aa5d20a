/*
 * Draws its value as a ratio from 0 for off to 1 for on, which Show turns into a knob position and
 * a track colour. Creation, enabling and styling go straight to the end value through ShowValue; a
 * change of value slides there with a tween once m_IsInitialized is set.
 */
using PimsyStudios.PimsyUI.Styles;

namespace PimsyStudios.PimsyUI;

/// <summary>An on/off switch whose knob slides between two anchors while its track changes colour.</summary>
internal class PUIToggleSwitch : PUIToggle
{
    public PUIImage? m_Background;
    public PUIImage? m_Foreground;
    public Transform? m_OffPositionAnchor;
    public Transform? m_OnPositionAnchor;
    public Transform? m_StateIndicator;
    public Ease m_EaseType = Ease.InQuad;
    public float m_AnimationDuration;
    public Color m_BackgroundColorActive;
    public Color m_BackgroundColorInactive;

    private bool m_IsInitialized;
    private bool m_WasOnWhenCreated;
    private Tween? m_Slide;

    public bool ShouldStyleBackground => PUIStyleResource.ShouldStyleBackground(ActiveStyleMask);

    /// <summary>
    /// Uses the inactive colour of the moment, so it has to be called again after a style has
    /// changed that colour.
    /// </summary>
    public void DarkenHighlightedStates() =>
        Colors = Colors with { Highlighted = m_BackgroundColorInactive.Darken(0.5f) };

    protected override void OnCreate()
    {
        base.OnCreate();
        m_WasOnWhenCreated = IsOn;
        Object.Get<ToggleGroup>()?.AllowsSwitchOff = true;
        ShowValue();
    }

    /// <summary>
    /// If the value has changed since OnCreate, the next change jumps to its end instead of
    /// sliding.
    /// </summary>
    protected override void OnStart() => m_IsInitialized = IsOn == m_WasOnWhenCreated;

    /// <summary>The value may have been set while the switch was hidden, and so not listening.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected override void OnValueChanged(bool isOn)
    {
        base.OnValueChanged(isOn);
        // The old slide must end first, or two would move the knob at once. The new one starts
        // from the opposite end, not from where the knob was: when turning off, t = 0.25 gives a
        // ratio of 0.75.
        m_Slide?.Stop();
        if (m_IsInitialized)
            m_Slide =
                Tweens.Play(Object, new Tween(m_AnimationDuration, t => Show(isOn ? t : 1 - t)) { Ease = m_EaseType });
        else
            ShowValue();
        m_IsInitialized = true;
    }

    protected override void SetStyle(PUIStyleResource? style)
    {
        base.SetStyle(style);
        if (style is null)
            return;

        if (ShouldStyleBackground)
        {
            (m_BackgroundColorActive, m_BackgroundColorInactive) =
                (style.ToggleSwitchColors.Normal, style.ToggleSwitchColors.Disabled);
            m_Foreground?.Color = style.NeutralColor;
            // Repaints the track, which would otherwise keep the former colours until the next
            // change.
            ShowValue();
        }

        SoundButtonEffect.FillEmptyClips(Object, style, ActiveStyleMask);
    }

    private void ShowValue() => Show(IsOn ? 1 : 0);

    private void Show(float ratio)
    {
        // The mask governs only the colour; the knob moves regardless, and a missing anchor counts
        // as the zero position.
        if (ShouldStyleBackground)
            m_Background?.Color = Color.Lerp(m_BackgroundColorInactive, m_BackgroundColorActive, ratio);
        m_StateIndicator?.Position =
            Vector3.Lerp(m_OffPositionAnchor?.Position ?? default, m_OnPositionAnchor?.Position ?? default, ratio);
    }
}
