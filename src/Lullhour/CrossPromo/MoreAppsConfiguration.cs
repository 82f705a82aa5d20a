using System.Collections;
using Lullhour.App;
using static Lullhour.CrossPromo.CachedDownloadRequest;

namespace Lullhour.CrossPromo;

/// <summary>The "MoreApps" document: the page's addresses and gates, and where the button stands with its pictures.</summary>
internal sealed class MoreAppsConfiguration : FilterableConfiguration
{
    /// <summary>The folder of the image host under which every button picture lies.</summary>
    public const string IMAGE_FOLDER = "/PimsyMoreApps/";

    private const string DEPIMSY_TAG = "MoreApps";

    private static readonly Hashtable LOCATIONS = new() { ["MainMenu"] = "", ["InGame"] = "" };

    public override string Key => "MoreApps";

    public bool UseContentAgeGate { get; private set; }

    public bool UseButtonAgeGate { get; private set; }

    public bool WebViewCaching { get; private set; }

    public bool EnableStorePreview { get; private set; }

    public int StandardImageResolution { get; private set; }

    public int FetchFromServerInHours { get; private set; }

    /// <summary>The page's address for each language code.</summary>
    public Hashtable? ContentUrl { get; private set; }

    /// <summary>The button's locations by name; a member that is no object is no location.</summary>
    public Hashtable? Locations { get; private set; }

    public IReadOnlyList<UriInfo>? TextureUris { get; private set; }

    /// <summary>The image host, with its scheme; empty, as shipped, so that no picture is ever asked for.</summary>
    private static string ImageHost => HostSettings["MoreApps:ImageHostUrl"]?.TrimEnd('/') ?? "";

    /// <exception cref="ArgumentNullException">There is no table.</exception>
    public static List<MoreAppsConfig.LocationEntry> GetLocationEntries(Hashtable hashtable)
    {
        ArgumentNullException.ThrowIfNull(hashtable);
        return [.. hashtable.Values.OfType<Hashtable>().Select(MoreAppsConfig.LocationEntry.FromHashtable)];
    }

    /// <summary>
    /// The pictures of every location in order, apps first, then mask and outline; a key that would lead out of the
    /// image folder is skipped, and so is everything while there is no image host.
    /// </summary>
    /// <exception cref="ArgumentNullException">There is no list.</exception>
    public static List<UriInfo> GetRemoteTextureUris(List<MoreAppsConfig.LocationEntry> locations)
    {
        ArgumentNullException.ThrowIfNull(locations, nameof(locations));
        List<UriInfo> uris = [];
        foreach (var entry in locations)
        {
            foreach (var key in entry.Apps.Append(entry.Mask).Append(entry.Outline).Where(key => key.Length > 0))
            {
                if (ExpandToUri(key) is var uri && IsInImageFolder(uri))
                    uris.Add(new UriInfo(uri, entry.DownloadFormat));
                else if (ImageHost.Length > 0)
                    Depimsy.LogErrorFormat(DEPIMSY_TAG, "The image key \"{0}\" leads out of the image folder.", key);
            }
        }

        return uris;
    }

    /// <summary>
    /// Says in the log when the image host is not a bare host: the image folder lies at the host's root, so a path
    /// after the host would lead every picture out of it, and each one would be refused.
    /// </summary>
    public static void CheckImageHost()
    {
        if (ImageHost.Length > 0 && !(Uri.TryCreate(ImageHost, UriKind.Absolute, out var host)
            && host.Scheme is "http" or "https" && host.AbsolutePath == "/" && host.Query.Length == 0
            && host.Fragment.Length == 0))
        {
            Depimsy.LogWarningFormat(DEPIMSY_TAG,
                "MoreApps:ImageHostUrl must be a bare host with its scheme, such as https://images.example, and \"{0}\" "
                + "is not: no more-apps picture will be asked for.", ImageHost);
        }
    }

    /// <summary>The address of a picture: its key as a folder, holding a file named after its kind.</summary>
    /// <exception cref="ArgumentNullException">There is no key.</exception>
    public static string ExpandToUri(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var file = key.Contains("mask", StringComparison.OrdinalIgnoreCase) ? "mask.png"
            : key.Contains("outline", StringComparison.OrdinalIgnoreCase) ? "outline.png"
            : "button.png";
        return $"{ImageHost}{IMAGE_FOLDER}{key.Trim('/')}/{file}";
    }

    /// <summary>Whether an address is a web address whose path, once resolved, stays inside the image folder.</summary>
    public static bool IsInImageFolder(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && uri.AbsolutePath.StartsWith(IMAGE_FOLDER, StringComparison.Ordinal)
        && uri.AbsolutePath.Length > IMAGE_FOLDER.Length
        && !Uri.UnescapeDataString(uri.AbsolutePath).Split('/').Any(part => part is ".." or ".")
        && uri.Query.Length == 0 && uri.Fragment.Length == 0;

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        if (values.Count == 0)
            return;

        UseButtonAgeGate = values.GetValue("UseButtonAgeGate", false);
        UseContentAgeGate = values.GetValue("UseContentAgeGate", true);
        WebViewCaching = values.GetValue("WebViewCaching", true);
        EnableStorePreview = values.GetValue("EnableStorePreview", true);
        StandardImageResolution = values.GetValue("StandardImageResolution", 128);
        FetchFromServerInHours = Math.Max(values.GetValue("FetchFromServerInHours", 24), 1);
        ContentUrl = values["ContentUrl"] as Hashtable ?? new Hashtable { ["EN"] = "" };
        Locations = values["Locations"] as Hashtable ?? LOCATIONS;
        TextureUris = GetRemoteTextureUris(GetLocationEntries(Locations));
    }

    protected override void ApplyOverrides(JSONFile jsonFile, Hashtable overrides)
    {
        base.ApplyOverrides(jsonFile, overrides);
        if (Locations is { Count: 0 })
            MoreAppsManager.Instance.HideMoreAppsButton();
    }
}
