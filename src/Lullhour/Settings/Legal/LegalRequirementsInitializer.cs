using Lullhour.App;

namespace Lullhour.Settings;

/// <summary>Loads the notice's document at start-up; the notice itself waits for its view on the launch road.</summary>
internal sealed class LegalRequirementsInitializer : ModuleInitializer
{
    /// <summary>None until the module has run.</summary>
    public static LegalPopupConfiguration? Configuration { get; private set; }

    protected override void InitializeModule()
    {
        Configuration = DynamicConfiguration.Create<LegalPopupConfiguration>();
        Configuration.Load();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
