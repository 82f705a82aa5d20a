namespace Lullhour.Routine;

/// <summary>The card of a step that the parent names; while it is blank, a tap asks for the name.</summary>
internal sealed class CustomRoutineCard : RoutineCard
{
    /// <summary>
    /// Lies over the card for as long as the name is being typed. It starts empty, so that the card's own words, which
    /// it shows as its hint, never become the name of a step.
    /// </summary>
    public required InputField m_NameInput;

    /// <summary>Starts the card as a custom step's, or with <see cref="Steps.CUSTOM"/> as the blank one.</summary>
    public void SetCustomKey(string key)
    {
        m_Key = key;
        base.OnStart();
    }

    public override void OnTap()
    {
        if (IsInRoutine)
        {
            base.OnTap();
            return;
        }

        ShowInput(true);
        m_NameInput.Select();
    }

    public void OnEditComplete(string inputText)
    {
        // A field also stops editing when its screen goes away, which names no step.
        if (!Object.IsActiveInHierarchy)
            return;

        CloseInput();
        m_Key = Steps.NewCustomKey(inputText);
        SetupName();
        base.OnTap();
    }

    /// <summary>Escape while typing leaves the card blank and adds nothing.</summary>
    public void OnEditCancelled() => CloseInput();

    protected override void OnStart()
    {
    }

    protected override void RebuildSteps(object? sender, object[]? args)
    {
        SetupButton();
        if (!IsInRoutine && m_Key != Steps.CUSTOM)
            Object.Destroy();
    }

    private void CloseInput()
    {
        if (m_NameInput.IsSelected)
            m_Button.Select();
        ShowInput(false);
    }

    private void ShowInput(bool isShown)
    {
        m_NameInput.Object.SetActive(isShown);
        m_CardName.Enabled = !isShown;
    }
}
