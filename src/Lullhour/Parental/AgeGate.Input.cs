namespace PimsyStudios.AgeGates;

internal partial class AgeGate
{
    private string m_UserInput = "";
    private string m_LocalizedUserInput = "";

    /// <summary>The values of the keys that were pressed.</summary>
    public string GetUserInput() => m_UserInput;

    /// <summary>The same keys as they are written in the user's language.</summary>
    public string GetLocalizedUserInput() => m_LocalizedUserInput;

    public bool CanAppendToInput() =>
        Challenge is not { MaxInputLength: >= 0 and var most } || m_UserInput.Length < most;

    public virtual void OnButtonReleased(string value, string localizedValue)
    {
        if (value.Length == 0 || !CanAppendToInput())
            return;

        SetInput(m_UserInput + value, m_LocalizedUserInput + localizedValue);
        if (Challenge is { ChallengeOnButtonPress: true })
            AttemptChallenge(m_UserInput);
    }

    public void OnOkButtonPressed() => AttemptChallenge(m_UserInput);

    public virtual void Backspace()
    {
        if (!IsAnswered && m_UserInput.Length + m_LocalizedUserInput.Length > 0)
            SetInput(WithoutLast(m_UserInput), WithoutLast(m_LocalizedUserInput));

        static string WithoutLast(string text) => text.Length > 0 ? text[..^1] : text;
    }

    public void ClearUserInput() => SetInput("", "");

    /// <summary>Writes the line that shows the entry, or the verdict in its place.</summary>
    public void SetUserInputText(string text) => Labels?.UserInput = text;

    public void LockKeypad() => SetKeypadInteractable(false);

    public void UnlockKeypad() => SetKeypadInteractable(true);

    public void SetKeypadInteractable(bool isInteractable) => Keypad?.IsInteractable = isInteractable;

    protected virtual void RegisterDelegates()
    {
        Keypad?.ButtonReleased += OnButtonReleased;
        Keypad?.OKButtonReleased += OnOkButtonPressed;
        Keypad?.ResetInputButtonReleased += ClearUserInput;
    }

    protected virtual void UnregisterDelegates()
    {
        Keypad?.ButtonReleased -= OnButtonReleased;
        Keypad?.OKButtonReleased -= OnOkButtonPressed;
        Keypad?.ResetInputButtonReleased -= ClearUserInput;
    }

    /// <summary>Keeps an entry and shows it, in its localized form if it has one.</summary>
    protected void SetInput(string input, string localizedInput)
    {
        (m_UserInput, m_LocalizedUserInput) = (input, localizedInput);
        SetUserInputText(localizedInput.Length > 0 ? localizedInput : input);
    }
}
