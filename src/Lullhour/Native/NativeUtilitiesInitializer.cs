/*
 * Compares the free storage with the configured minimum before anything else. With enough, it
 * prewarms the attribution listener if that is enabled and reports success at once; with too
 * little, it reports nothing until the alert's button runs OnFailure.
 */
using Lullhour.App;
using Lullhour.Localization;
using Lullhour.Telemetry;
using Pimsy.NativeUtilities.NativePopup;

namespace Lullhour.Native;

/// <summary>Checks the free storage at start-up and creates the listener for search-ad attribution.</summary>
internal sealed class NativeUtilitiesInitializer : ModuleInitializer<NativeUtilitiesSettings>
{
    protected override void InitializeModule()
    {
        if (Utils.GetAvailableFreeSpace() < Settings.RequiredFreeSpace)
        {
            ShowInsufficientSpaceAlert(Settings);
            return;
        }

        if (Settings.IsSearchAdAttributionEnabled)
            SearchAdAttributionDetailsListener.PrewarmInstance();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !SearchAdAttributionDetailsListener.IsInstanceNull;

    private static string Localize(string key)
    {
        var text = LocalizationManager.Instance.GetLocalizedString(key);
        // A missing text falls back to the key, so the default "OK" can serve as its own label.
        return string.IsNullOrEmpty(text) || text.Equals(key, StringComparison.OrdinalIgnoreCase) ? key : text;
    }

    private void ShowInsufficientSpaceAlert(NativeUtilitiesSettings settings)
    {
        var alert = Stage.Add(new SceneObject(nameof(NativePopupProxy))).Add(new NativePopupProxy
        {
            Message = Localize(settings.StorageErrorMessageKey),
            Title = Localize(settings.StorageErrorTitleKey),
        });
        // Index 0 is required: without it Show returns early, no alert appears and OnFailure could
        // not run.
        alert.SetButton(0, Localize(settings.StorageErrorButtonKey), OnFailure);
        alert.Show();
    }
}
