namespace Lullhour.App;

/// <summary>
/// The initializer of a debugging aid; it is never enabled, so no boot list can start one by mistake.
/// </summary>
internal abstract class DebugInitializer : ModuleInitializer
{
    public override bool IsEnabled => false;

    protected override void InitializeModule() => AttemptInitialization();

    protected override bool IsModuleInitialized() => false;

    protected abstract void AttemptInitialization();
}
