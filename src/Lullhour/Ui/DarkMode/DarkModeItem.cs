namespace Lullhour.Ui;

/// <summary>Something that shows the current look from its start on, and follows every change.</summary>
internal class DarkModeItem : Component
{
    public virtual void DarkModeCheck(object? sender, object[]? arguments) { }

    protected override void OnCreate() => GameEvents.Register(GameEvent.DarkModeCheck, this);

    protected override void OnStart() => DarkModeCheck(this, []);

    protected override void OnDestroy() => GameEvents.Unregister(GameEvent.DarkModeCheck, this);
}
