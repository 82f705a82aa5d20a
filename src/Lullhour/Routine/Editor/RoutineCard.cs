/*
 * Shows one step and turns a tap into an add or remove event, without changing the routine itself.
 * Listeners read the key from the card, which is sent along as the sender, and a later
 * RebuildSteps event makes the card refresh its button. Derived cards can override the separate
 * setup steps.
 */
namespace Lullhour.Routine;

/// <summary>The card of one step: a tap puts the step into the routine, and another takes it out.</summary>
internal class RoutineCard : Component, IStepHolder
{
    private const float SPAMMING_DELAY = 0.1f;

    public string m_Key = "";
    public required Label m_CardName;
    public required Image m_CardImage;
    public required Button m_Button;

    /// <summary>The button's face while the step is not in the routine.</summary>
    public required Sprite m_SlotSprite;

    /// <summary>The button's face while it is.</summary>
    public required Sprite m_CheckmarkSprite;

    private readonly Timer m_SpammingTimer = new(SPAMMING_DELAY);

    public string Key => m_Key;

    protected bool IsInRoutine => RoutineSystem.RoutineSteps.Contains(m_Key);

    public void Setup()
    {
        SetupImage();
        SetupName();
        SetupButton();
    }

    /// <summary>
    /// The event is chosen from the routine as it stands at the tap. Further taps are dropped while
    /// the timer runs, so a double tap does not add and at once remove the step.
    /// </summary>
    public virtual void OnTap()
    {
        if (m_SpammingTimer.IsStarted)
            return;

        m_SpammingTimer.Start();
        GameEvents.Fire(IsInRoutine ? GameEvent.RoutineStepRemoved : GameEvent.RoutineStepAdded, this);
    }

    protected override void OnStart()
    {
        GameEvents.Register(GameEvent.RebuildSteps, this);
        UpdateRunner.UpdateCallback += m_SpammingTimer.Update;
        Setup();
    }

    protected override void OnDestroy()
    {
        // Undoes both registrations of OnStart; the update callback would otherwise keep hold of
        // the destroyed card.
        GameEvents.Unregister(GameEvent.RebuildSteps, this);
        UpdateRunner.UpdateCallback -= m_SpammingTimer.Update;
    }

    protected virtual void SetupImage() => m_CardImage.Sprite = Steps.Picture(m_Key);

    protected virtual void SetupName() => m_CardName.Text = Steps.DisplayName(m_Key);

    protected virtual void SetupButton()
    {
        // In a full routine only the cards of steps already in it stay usable, so that a step can
        // still be taken out.
        m_Button.Interactable = IsInRoutine || RoutineSystem.RoutineSteps.Count < RoutineSystem.MAX_STEPS;
        m_Button.Image?.Sprite = IsInRoutine ? m_CheckmarkSprite : m_SlotSprite;
    }

    protected virtual void RebuildSteps(object? sender, object[]? args) => SetupButton();
}
