/*
 * Ties four abstract methods to the response events of the UIButton on the same object, from
 * OnCreate until OnDestroy. A derived effect that overrides either must call the base, or it hears
 * nothing or stays subscribed.
 */
namespace Lullhour.Touch;

/// <summary>Changes how something looks while the button on this object is pressed.</summary>
internal abstract class UIButtonEffect : Component
{
    /// <summary>This object unless given.</summary>
    public SceneObject? m_ObjectToEffect;

    private UIButton? m_Button;

    /// <summary>
    /// Resolved at each use, so changing m_ObjectToEffect during a press makes the release act on a
    /// different object.
    /// </summary>
    protected Transform Target => (m_ObjectToEffect ?? Object).Transform;

    protected abstract void OnButtonCancel();

    protected abstract void OnButtonDown();

    protected abstract void OnButtonFire();

    protected abstract void OnButtonUp();

    protected override void OnCreate()
    {
        m_Button = Object.Require<UIButton>();
        m_Button.ButtonCancelResponse += OnButtonCancel;
        m_Button.ButtonDownResponse += OnButtonDown;
        m_Button.ButtonFiredResponse += OnButtonFire;
        m_Button.ButtonUpResponse += OnButtonUp;
    }

    protected override void OnDestroy()
    {
        m_Button?.ButtonCancelResponse -= OnButtonCancel;
        m_Button?.ButtonDownResponse -= OnButtonDown;
        m_Button?.ButtonFiredResponse -= OnButtonFire;
        m_Button?.ButtonUpResponse -= OnButtonUp;
    }
}
