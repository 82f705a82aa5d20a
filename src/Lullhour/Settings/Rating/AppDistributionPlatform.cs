namespace Lullhour.Settings;

/// <summary>Opens this app's page in a store.</summary>
internal abstract class AppDistributionPlatform(string baseProductPageUri)
{
    public string BaseProductPageUri => baseProductPageUri;

    /// <summary>The opener of the store that this build is sold in.</summary>
    public static AppDistributionPlatform Create(string? baseProductPageUri)
    {
        ArgumentNullException.ThrowIfNull(baseProductPageUri);
        return new GooglePlay(baseProductPageUri);
    }

    /// <summary>"?key=value&amp;..." in the map's order, unescaped; empty for an empty map.</summary>
    public static string? ToQueryString(IReadOnlyDictionary<string, string>? parameters) => parameters is null
        ? null
        : parameters.Count == 0
            ? ""
            : "?" + string.Concat(parameters.Select(parameter => $"{parameter.Key}={parameter.Value}&")).TrimEnd('&');

    /// <summary>
    /// Hands the app's page to the system. Only once the system has said that the page opened is
    /// <paramref name="opened"/> called, on the main thread, frames later.
    /// </summary>
    public abstract void OpenProductPage(
        string? appIdentifier, Dictionary<string, string>? parameters = null, Action? opened = null);

    /// <summary>Passes on the system's answer to one who waits only for a page that opened.</summary>
    protected static void Tell(Action? opened, bool isOpened)
    {
        if (isOpened)
            opened?.Invoke();
    }
}
