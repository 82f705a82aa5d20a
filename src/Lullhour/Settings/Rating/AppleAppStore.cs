using System.Collections;
using System.Text.RegularExpressions;
using Lullhour.Native;

namespace Lullhour.Settings;

/// <summary>Apple's store names an app by a number, which its lookup service gives for the app's identifier.</summary>
internal sealed partial class AppleAppStore(string baseProductPageUri) : AppDistributionPlatform(baseProductPageUri)
{
    private const string TRACK_ID_GROUP = "TrackID";

    public override void OpenProductPage(
        string? appIdentifier, Dictionary<string, string>? parameters = null, Action? opened = null)
    {
        ArgumentNullException.ThrowIfNull(appIdentifier);
        if (!RateThisAppManager.IsInstanceNull)
            RateThisAppManager.Instance.StartCoroutine(LookUpAndOpen(appIdentifier, parameters ?? [], opened));
    }

    [GeneratedRegex("\"trackId\":(?<TrackID>[0-9]+)")]
    private static partial Regex TrackIdPattern();

    /// <summary>Gives up without a word when the service cannot be reached or does not know the app.</summary>
    private IEnumerator LookUpAndOpen(string appIdentifier, Dictionary<string, string> parameters, Action? opened)
    {
        parameters["bundleId"] = appIdentifier;
        if (HostSettings["Stores:AppleLookup"] is not { Length: > 0 } host)
            yield break;

        var request = Http.Get($"https://{host}/lookup{ToQueryString(parameters)}");
        yield return request;
        if (request.IsNetworkError || request.Text.Length == 0)
            yield break;

        if (TrackIdPattern().Match(request.Text).Groups[TRACK_ID_GROUP] is { Success: true, Value.Length: > 0 } trackId)
        {
            Utils.OpenUrl(
                BaseProductPageUri + trackId.Value + ToQueryString(parameters), isOpened => Tell(opened, isOpened));
        }
    }
}
