/*
 * Turns the press callbacks inherited from BaseButton into sprites, sounds, icon movement and news
 * for listeners. OnCreate builds the touch component from the fields, and OnStart records where
 * the icon rests and shows the first sprites; a press relies on both. Each transition sets State,
 * raises its own response event and then calls NotifyObservers, which passes State on and returns
 * it to idle. A listener may cancel the press in the middle of this, so later steps cannot take
 * the earlier state for granted.
 */
using Lullhour.Audio;
using Lullhour.Sprites;
using PimsyStudios.Telemetry;
using ButtonState = Lullhour.Touch.ButtonComponent.ButtonState;

namespace Lullhour.Touch;

/// <summary>A world-space push button, with a sprite for each state, sounds, and an icon that sinks.</summary>
internal class UIButton : BaseButton
{
    /// <summary>A disabled button refuses presses and shows its disabled sprites.</summary>
    public bool m_IsEnabled = true;

    /// <summary>
    /// An empty name leaves the sprite as it is, since Switch ignores it; this holds for all five
    /// names.
    /// </summary>
    public string m_ButtonUpSpriteName = "";
    public string m_ButtonDownSpriteName = "";
    public string m_ButtonDisableSpriteName = "";
    public string m_IconEnableSpriteName = "";
    public string m_IconDisableSpriteName = "";

    /// <summary>Moved by <see cref="m_IconObjectDownOffset"/> while the button is pressed.</summary>
    public Transform? m_IconObject;

    public Vector3 m_IconObjectDownOffset;
    public AudioClip? m_ButtonDownSFX;
    public bool m_IsPlaySFXOneShot = true;
    public bool m_MuteSFX;

    /// <summary>Logs a tap event, named after the object, when the button fires.</summary>
    public bool m_TelemetryEnabled;

    /// <summary>
    /// Copied to the handler once, in OnCreate, and acts only together with m_UseMultiTouches,
    /// since TouchBegan checks both flags.
    /// </summary>
    public bool m_CancelPreviousTouches;

    /// <summary>The flow action of a derived button.</summary>
    public string? m_ActionKey;

    /// <summary>
    /// Read once in OnStart. MoveIcon places the icon from here, so a position set by other code is
    /// lost at the next transition.
    /// </summary>
    private Vector3 m_IconObjectInitialPosition;

    public event UIButtonResponse? ButtonDownResponse;

    /// <summary>Raised when the finger has slid off the button.</summary>
    public event UIButtonResponse? ButtonUpResponse;

    public event UIButtonResponse? ButtonFiredResponse;

    public event UIButtonResponse? ButtonCancelResponse;

    public override bool IsPressable => base.IsPressable && m_IsEnabled;

    public TouchHandler? TouchHandler => ButtonCtrl?.getTouchHandler();

    public TouchHandler.Priority TouchPriority
    {
        get => m_TouchPriority;
        set => SetTouchPriority(value);
    }

    /// <summary>How far a finger may travel on the screen before the press is cancelled; 0 for any distance.</summary>
    public float CancelThreshold
    {
        get;
        set
        {
            field = value;
            ButtonCtrl?.m_CancelThreshold = value;
        }
    }

    /// <summary>
    /// The field serves a component still to be registered, the handler one that exists; HitTest
    /// reads the handler's priority anew, so a change counts from the next test.
    /// </summary>
    public void SetTouchPriority(TouchHandler.Priority priority)
    {
        m_TouchPriority = priority;
        TouchHandler?.priority = priority;
    }

    public void SetSwallowsTouches(bool swallows) => TouchHandler?.m_swallowsTouches = m_SwallowsTouches = swallows;

    /// <summary>Whether a notification says that this button fired.</summary>
    public bool IsFired(ISubject subject, object? args) => subject == this && args is ButtonState.ButtonFire;

    public bool IsDown(ISubject subject, object? args) => subject == this && args is ButtonState.ButtonDown;

    public bool IsUp(ISubject subject, object? args) => subject == this && args is ButtonState.ButtonUp;

    public bool IsCanceled(ISubject subject, object? args) => subject == this && args is ButtonState.ButtonCancel;

    public virtual void SwitchSprite(string spriteName) => Switch(m_Sprite, spriteName);

    public virtual void SwitchIconSprite(string spriteName) => Switch(m_IconSprite, spriteName);

    /// <summary>
    /// Changes only the flag and the sprites: a finger already down keeps its claim, and
    /// CancelButton is what lets it go.
    /// </summary>
    public virtual void SetEnabled(bool isEnabled)
    {
        m_IsEnabled = isEnabled;
        ShowEnabledState();
    }

    public virtual void RefreshVisualStartState()
    {
        m_Sprite ??= Object.GetInChildren<PimsySprite>();
        ShowEnabledState();
    }

    /// <summary>
    /// A refusal returns before State, sprite or sound is touched. State is set ahead of the
    /// callbacks because NotifyObservers sends whatever it holds at that moment.
    /// </summary>
    public override bool OnButtonDown()
    {
        if (!IsPressable)
            return false;

        (State, m_State) = (ButtonState.ButtonDown, BaseTouchableState.isActive);
        SwitchSprite(m_ButtonDownSpriteName);
        PlaySound(m_ButtonDownSFX);
        ButtonDownResponse?.Invoke();
        NotifyObservers();

        // An observer may have cancelled the press already.
        MoveIcon(isPressed: m_State == BaseTouchableState.isActive);
        return true;
    }

    public override void OnButtonUp()
    {
        State = ButtonState.ButtonUp;
        ShowRestFace();
        ButtonUpResponse?.Invoke();
        MoveIcon(isPressed: false);
        NotifyObservers();
    }

    /// <summary>
    /// Once the component is gone, the response and the observers are skipped, while the sprite,
    /// tap event, sound and icon are still handled.
    /// </summary>
    public override void OnButtonFire()
    {
        ShowRestFace();
        if (m_TelemetryEnabled)
            LogTap();

        if (ButtonCtrl is not null)
        {
            (State, m_State) = (ButtonState.ButtonFire, BaseTouchableState.isDeactive);
            ButtonFiredResponse?.Invoke();

            // A response that opens a view cancels the finger, and with it resets the state.
            Announce(ButtonState.ButtonFire);
        }

        PlaySound(m_ButtonFireSFX);
        MoveIcon(isPressed: false);
    }

    public override void OnButtonCancel()
    {
        (State, m_State) = (ButtonState.ButtonCancel, BaseTouchableState.isDeactive);
        ShowRestFace();
        ButtonCancelResponse?.Invoke();
        MoveIcon(isPressed: false);
        NotifyObservers();
    }

    protected override void OnCreate()
    {
        var component = RegisterButtonComponent();
        component.getTouchHandler().m_CancelPreviousTouches = m_CancelPreviousTouches;
        component.m_CancelThreshold = CancelThreshold;
    }

    protected override void OnStart()
    {
        m_IconObjectInitialPosition = m_IconObject?.LocalPosition ?? Vector3.Zero;
        RefreshVisualStartState();
    }

    private void ShowEnabledState()
    {
        SwitchSprite(m_IsEnabled ? m_ButtonUpSpriteName : m_ButtonDisableSpriteName);
        SwitchIconSprite(m_IsEnabled ? m_IconEnableSpriteName : m_IconDisableSpriteName);
    }

    /// <summary>
    /// A button disabled during its press, say by a listener, keeps its disabled sprite when the
    /// press ends.
    /// </summary>
    private void ShowRestFace()
    {
        if (m_IsEnabled)
            SwitchSprite(m_ButtonUpSpriteName);
    }

    /// <summary>
    /// Computed from the rest position, not added to the current one, so repeated calls do not
    /// drift: a rest y of 10 and an offset of -3 give 7 however often it is pressed, and 10 on
    /// release.
    /// </summary>
    private void MoveIcon(bool isPressed) =>
        m_IconObject?.LocalPosition = m_IconObjectInitialPosition + (isPressed ? m_IconObjectDownOffset : Vector3.Zero);

    private void PlaySound(AudioClip? clip)
    {
        if (clip is not null && !m_MuteSFX)
            AudioManager.Instance?.PlayUISFX(clip, m_IsPlaySFXOneShot);
    }

    /// <summary>
    /// An object named Buy in a context named Shop logs Shop.Buy_Tapped, or Buy_Tapped without a
    /// context, so renaming the object renames the event.
    /// </summary>
    private void LogTap()
    {
        var prefix = PimsyTelemetry.GetCurrentContext() is { } context ? $"{context.ContextName}." : "";
        PimsyTelemetry.LogEvent($"{prefix}{Object.Name}_Tapped");
    }
}
