using Lullhour.Sprites;
using ButtonState = Lullhour.Touch.ButtonComponent.ButtonState;

namespace Lullhour.Touch;

/// <summary>What push buttons and toggles share: a touch component, and observers told of each transition.</summary>
internal abstract class BaseButton : BaseTouchable, IButton
{
    /// <summary>Tells the button from its fellows in a keypad, list or group.</summary>
    public int m_UIButtonID;

    public AudioClip? m_ButtonFireSFX;

    /// <summary>The face; looked for on the object unless given.</summary>
    public PimsySprite? m_Sprite;

    public PimsySprite? m_IconSprite;
    public TouchHandler.Priority m_TouchPriority = TouchHandler.DEFAULT_PRIORITY;
    public bool m_SwallowsTouches = true;
    public bool m_UseMultiTouches = true;

    /// <summary>The transition being announced; idle at any other time.</summary>
    public ButtonState State
    {
        get => ButtonCtrl?.m_ButtonState ?? ButtonState.ButtonIdle;
        protected set => ButtonCtrl?.m_ButtonState = value;
    }

    public virtual bool IsPressable => IsActive();

    protected ButtonComponent? ButtonCtrl { get; private set; }

    /// <summary>
    /// Tells the observers the current state, which then returns to idle; other news passes unchanged.
    /// </summary>
    public override void NotifyObservers(object? args = null)
    {
        if (args is not (null or ButtonState))
        {
            base.NotifyObservers(args);
        }
        else if (ButtonCtrl is not null)
        {
            base.NotifyObservers(State);
            State = ButtonState.ButtonIdle;
        }
    }

    /// <summary>Lets go of the fingers that press the button, so that they cannot fire it.</summary>
    public virtual void CancelButton()
    {
        if (ButtonCtrl is null)
            return;

        ButtonCtrl.getTouchHandler().m_claimedTouches.Clear();
        OnButtonCancel();
    }

    public abstract bool OnButtonDown();

    public abstract void OnButtonUp();

    public abstract void OnButtonFire();

    public abstract void OnButtonCancel();

    /// <summary>Switches a sprite, unless there is none or the name is empty.</summary>
    protected static void Switch(PimsySprite? sprite, string? spriteName)
    {
        if (!string.IsNullOrEmpty(spriteName))
            sprite?.SwitchSprite(spriteName);
    }

    protected ButtonComponent RegisterButtonComponent()
    {
        ButtonCtrl = new ButtonComponent(this);
        ButtonCtrl.getTouchHandler().m_swallowsTouches = m_SwallowsTouches;
        ButtonCtrl.getTouchHandler().m_HandleMultipleTouch = m_UseMultiTouches;
        ButtonCtrl.RegisterTouchComponent(m_TouchPriority);
        return ButtonCtrl;
    }

    protected void Announce(ButtonState state)
    {
        State = state;
        NotifyObservers();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonCtrl?.Dispose();
        ButtonCtrl = null;
    }
}
