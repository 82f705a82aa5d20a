using PimsyStudios.PimsyUI;

namespace Lullhour.Routine;

/// <summary>The page on which the steps of the routine are picked from their cards.</summary>
internal sealed class CreateRoutinePage : Page
{
    /// <summary>A text that holds "{0}" for the child's name.</summary>
    public PUIText m_ChildName = null!;

    /// <summary>Goes straight to the reward when there is nothing to put in order.</summary>
    public override void TurnPage(string pageName) =>
        base.TurnPage(RoutineSystem.RoutineSteps.Count < 2 ? REWARD_PAGE : pageName);

    protected override void OnCreate()
    {
        base.OnCreate();
        GameEvents.Register(GameEvent.RoutineStepAdded, this);
        GameEvents.Register(GameEvent.RoutineStepRemoved, this);
    }

    protected override void OnStart()
    {
        FillInChildName(m_ChildName);
        ButtonsCheck();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameEvents.Unregister(GameEvent.RoutineStepAdded, this);
        GameEvents.Unregister(GameEvent.RoutineStepRemoved, this);
    }

    protected override string ToSaveValue()
    {
        RoutineSystem.SaveCurrentRoutine();
        RoutinePreferences.Frequency = RoutinePreferences.DEFAULT_FREQUENCY;
        Preferences.Save();
        return "";
    }

    protected override void PageTelemetry()
    {
        m_Onboarding_Telemetry["nb_routines"] = Format(RoutineSystem.RoutineSteps.Count);
        m_Onboarding_Telemetry["routines"] = string.Join(", ", RoutineSystem.RoutineSteps);
        base.PageTelemetry();
    }

    private void RoutineStepAdded(object? sender, object[]? args) => ButtonsCheck();

    private void RoutineStepRemoved(object? sender, object[]? args) => ButtonsCheck();

    // The cards end above the button's place whether it shows or not, so that it never comes up under a click
    // meant for a card.
    private void ButtonsCheck() => AllowContinuing(RoutineSystem.RoutineSteps.Count > 0);
}
