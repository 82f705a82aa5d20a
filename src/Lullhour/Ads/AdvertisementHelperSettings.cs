using Lullhour.App;

namespace Lullhour.Ads;

/// <summary>The advertising module's settings; all but its switch come from the server.</summary>
internal sealed class AdvertisementHelperSettings : ModuleSettings;
