using Lullhour.App;

namespace Lullhour.Native;

/// <summary>The settings of the native utilities module.</summary>
internal sealed class NativeUtilitiesSettings : ModuleSettings
{
    public bool IsNativeAudioEnabled { get; init; } = true;

    public bool IsSearchAdAttributionEnabled { get; init; } = true;

    /// <summary>The free bytes without which the app does not start; -1 for no minimum.</summary>
    public long RequiredFreeSpace { get; init; } = -1;

    public string StorageErrorButtonKey { get; init; } = "OK";

    public string StorageErrorMessageKey { get; init; } = "NO_MEMORY_POPUP_MSG";

    public string StorageErrorTitleKey { get; init; } = "Error";
}
