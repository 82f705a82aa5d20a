/*
 * Adds the app identifier to the caller's query parameters and asks the system to open the
 * resulting address.
 */
using Lullhour.Native;

namespace Lullhour.Settings;

/// <summary>A store whose page names the app in one query parameter.</summary>
internal abstract class QueryStorePlatform(string baseProductPageUri, string identifierParameter)
    : AppDistributionPlatform(baseProductPageUri)
{
    public override void OpenProductPage(
        string? appIdentifier, Dictionary<string, string>? parameters = null, Action? opened = null)
    {
        ArgumentNullException.ThrowIfNull(appIdentifier);
        parameters ??= [];
        // This writes into the caller's own dictionary and replaces a value already stored under
        // that name.
        parameters[identifierParameter] = appIdentifier;
        Utils.OpenUrl(BaseProductPageUri + ToQueryString(parameters), isOpened => Tell(opened, isOpened));
    }
}
