/*
 * Turns the firing of touch buttons into the key values that a gate takes. The pad registers
 * itself as an observer of its buttons, and OnNotify passes on the id of the one that fired.
 * PressButton raises no event itself but drives the button through its own down, up and fire
 * calls.
 */
using System.Globalization;
using Lullhour.Touch;
using PimsyStudios.AgeGates.UI;

namespace PimsyStudios.AgeGates.Legacy.UI;

/// <summary>A number pad of touch buttons. It has no OK or reset button of its own.</summary>
internal sealed class LegacyAgeGateKeypad : SubjectObserver, IAgeGateKeypad
{
    private UIButton[] m_Buttons = [];

    public UIButton[] Buttons { get => m_Buttons; set => SetButtons(value); }

    public Action<string, string>? ButtonReleased { get; set; }

    public Action? OKButtonReleased { get; set; }

    public Action? ResetInputButtonReleased { get; set; }

    public bool EnableResetInputButton { get; set; }

    public bool EnableOkButton { get; set; }

    public bool IsInteractable
    {
        get;
        set
        {
            // Reaches only the buttons held at this moment, so it has to be set after the buttons
            // are.
            field = value;
            Array.ForEach(Buttons, button => button.SetEnabled(value));
        }
    }

    /// <summary>Listens to these buttons from now on, and no longer to the ones before.</summary>
    public void SetButtons(UIButton[] buttons)
    {
        // Has to run while the field still holds the old array, or the old buttons would keep this
        // observer.
        UnregisterObservers();
        m_Buttons = buttons;
        RegisterObservers();
    }

    public void PressButton(int buttonId)
    {
        // An index outside the list, or a button that does not accept the press, ends here without
        // firing.
        if (Buttons.ElementAtOrDefault(buttonId) is not { } button || !button.OnButtonDown())
            return;

        button.OnButtonUp();
        button.OnButtonFire();
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        // The invariant culture keeps the value independent of the user's language: id 7 gives
        // "7".
        if (subject is UIButton button && button.IsFired(subject, args))
            ButtonReleased?.Invoke(button.m_UIButtonID.ToString(CultureInfo.InvariantCulture), "");
    }

    protected override void OnEnable() => RegisterObservers();

    protected override void OnDisable() => UnregisterObservers();

    private void RegisterObservers() => Array.ForEach(Buttons, button => button.RegisterObserver(this));

    private void UnregisterObservers() => Array.ForEach(Buttons, button => button.UnregisterObserver(this));
}
