using System.Globalization;

namespace Lullhour.App;

/// <summary>Makes the main thread write and read numbers and dates the same way on every device.</summary>
internal sealed class CultureInitializer : ModuleInitializer<ModuleSettings>
{
    public const string EN_CULTURE_CODE = "en-US";

    /// <summary>
    /// Always true: having no settings of its own, it must not follow those of whichever module is first.
    /// </summary>
    public override bool IsEnabled => true;

    protected override void InitializeModule()
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(EN_CULTURE_CODE);
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
