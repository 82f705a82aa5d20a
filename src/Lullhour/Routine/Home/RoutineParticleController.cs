namespace Lullhour.Routine;

/// <summary>Shows its object, the sparkles, only until the first step of the routine day is ticked.</summary>
internal sealed class RoutineParticleController : Component
{
    protected override void OnCreate()
    {
        GameEvents.Register(GameEvent.ActiveStepChanged, this);
        GameEvents.Register(GameEvent.CloseAllSteps, this);
        Refresh();
    }

    protected override void OnDestroy()
    {
        GameEvents.Unregister(GameEvent.ActiveStepChanged, this);
        GameEvents.Unregister(GameEvent.CloseAllSteps, this);
    }

    private void Refresh() => Object.SetActive(!RoutineSystem.RoutineSteps.Exists(RoutinePreferences.IsStepCompleted));

    private void ActiveStepChanged(object? sender, object[]? args) => Refresh();

    private void CloseAllSteps(object? sender, object[]? args) => Refresh();
}
