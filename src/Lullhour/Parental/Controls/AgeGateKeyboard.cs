namespace PimsyStudios.AgeGates.UI;

/// <summary>
/// Lets the keyboard's digits, Backspace and Enter answer the gate above it. It belongs on the view's event system,
/// which is active only while the view has the focus.
/// </summary>
internal sealed class AgeGateKeyboard : Component
{
    private AgeGate? m_AgeGate;

    // Digits are taken as text, not as keys: on a French keyboard they are shifted.
    protected override void OnEnable() => Platform.SetTextEntry(new Rect(Screen.Size / 2, Vector2.One));

    protected override void OnStart() => m_AgeGate = Object.GetInParent<AgeGate>();

    protected override void OnFrame()
    {
        for (var i = 0; i < Input.Keyboard.Count; i++)
        {
            switch (Input.Keyboard[i])
            {
                case InputEvent.TextTyped typed:
                    foreach (var digit in typed.Text.Where(char.IsAsciiDigit))
                        m_AgeGate?.Keypad?.PressButton(digit - '0');
                    break;
                case InputEvent.KeyDown { Key: Key.Backspace }:
                    m_AgeGate?.Backspace();
                    break;

                // With a button in focus, Enter has just pressed that one.
                case InputEvent.KeyDown { Key: Key.Enter, IsRepeat: false } when Canvases.Selected is null:
                    m_AgeGate?.OnOkButtonPressed();
                    break;
            }
        }
    }

    protected override void OnDisable() => Platform.SetTextEntry(null);
}
