namespace PimsyStudios.AgeGates;

internal partial class AgeGate
{
    /// <summary>The values of the keys that were pressed.</summary>
    public string UserInput { get; private set; } = "";

    /// <summary>The same keys as they are written in the user's language.</summary>
    public string LocalizedUserInput { get; private set; } = "";

    public bool CanAppendToInput() => Challenge is not { MaxInputLength: >= 0 and var most } || UserInput.Length < most;

    public virtual void OnButtonReleased(string value, string localizedValue)
    {
        if (value.Length == 0 || !CanAppendToInput())
            return;

        SetInput(UserInput + value, LocalizedUserInput + localizedValue);
        if (Challenge is { ChallengeOnButtonPress: true })
            AttemptChallenge(UserInput);
    }

    public void OnOkButtonPressed() => AttemptChallenge(UserInput);

    public virtual void Backspace()
    {
        if (!IsAnswered && UserInput.Length + LocalizedUserInput.Length > 0)
            SetInput(WithoutLast(UserInput), WithoutLast(LocalizedUserInput));

        static string WithoutLast(string text) => text.Length > 0 ? text[..^1] : text;
    }

    public void ClearUserInput() => SetInput("", "");

    public void LockKeypad() => Keypad?.IsInteractable = false;

    public void UnlockKeypad() => Keypad?.IsInteractable = true;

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
        (UserInput, LocalizedUserInput) = (input, localizedInput);
        Labels?.UserInput = localizedInput.Length > 0 ? localizedInput : input;
    }
}
