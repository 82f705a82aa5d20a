/*
 * Checks how MoreAppsConfiguration turns a JSON document into settings, location entries and
 * picture addresses, and how MoreAppsManager picks the page address for a locale. The app is
 * launched before a document is loaded, because the addresses start with the image host from the
 * app's settings. Load then gives back a separate configuration, so nothing carries over from one
 * document to the next.
 */
using System.Collections;
using Lullhour.CrossPromo;

namespace Lullhour.Tests.CrossPromo;

public sealed class MoreAppsConfigurationTests
{
    /// <summary>
    /// Hours below 1 are raised to 1, so 0 and -5 both give 1, while 2 is kept. The last document
    /// leaves the hours out and gets the default of 24.
    /// </summary>
    [AppTheory]
    [InlineData("""{"FetchFromServerInHours": 0}""", 1)]
    [InlineData("""{"FetchFromServerInHours": -5}""", 1)]
    [InlineData("""{"FetchFromServerInHours": 2}""", 2)]
    [InlineData("""{"UseButtonAgeGate": true}""", 24)]
    public void A_document_fills_what_it_leaves_out_with_the_defaults(string document, int hours)
    {
        using var app = StartWithImageHost();
        var configuration = Load(document);

        Assert.Equal(hours, configuration.FetchFromServerInHours);
        Assert.Equal((true, true, true, 128), (configuration.UseContentAgeGate, configuration.WebViewCaching,
            configuration.EnableStorePreview, configuration.StandardImageResolution));
        Assert.Equal(["EN"], configuration.ContentUrl!.Keys.Cast<string>());
        // Sorted because a hashtable hands out its keys in no set order; ContentUrl has a single
        // key and needs no sorting.
        Assert.Equal(["InGame", "MainMenu"], configuration.Locations!.Keys.Cast<string>().Order(StringComparer.Ordinal));
        Assert.Empty(configuration.TextureUris!);
    }

    [AppFact]
    public void A_location_lists_its_apps_then_its_mask_and_a_key_names_its_kind_of_picture()
    {
        using var app = StartWithImageHost();
        var configuration = Load("""
            {"Locations": {"Home": {"Apps": ["owls", "bats"], "Mask": "Round_MASK", "Outline": "", "ShowTime": 2.5,
                "Delay": "7", "DownloadFormat": "AT_INTERVAL"}, "Home2": "not a location"}}
            """);

        // Apps keep the order of the document and the mask follows them. The empty Outline adds no
        // address, and Round_MASK gets mask.png although its letters are in another case.
        Assert.Equal(
            ["https://images.test/PimsyMoreApps/owls/button.png", "https://images.test/PimsyMoreApps/bats/button.png",
                "https://images.test/PimsyMoreApps/Round_MASK/mask.png"],
            configuration.TextureUris!.Select(uri => uri.Uri));
        // Home2 is a string, not an object, and is passed over without an error. In Home, 2.5 is
        // read as 2, the text "7" as 7, and the cycle delay that is left out becomes 10.
        var entry = Assert.Single(MoreAppsConfiguration.GetLocationEntries(configuration.Locations!));
        Assert.Equal((2, 7, 10, CachedDownloadRequest.eDownloadFormat.AT_INTERVAL),
            (entry.ShowTime, entry.Delay, entry.CycleStartDelayInSecs, entry.DownloadFormat));
        // This key holds both words, and the mask wins: the file is mask.png, not outline.png.
        Assert.EndsWith("/mask_outline/mask.png", MoreAppsConfiguration.ExpandToUri("mask_outline"), StringComparison.Ordinal);
        Assert.EndsWith("/my_Outline/outline.png", MoreAppsConfiguration.ExpandToUri("my_Outline"), StringComparison.Ordinal);
        // A number among the apps stops the load with an exception, unlike a location of the wrong
        // type, which is skipped.
        Assert.Throws<InvalidCastException>(() => Load("""{"Locations": {"Home": {"Apps": [1]}}}"""));
    }

    /// <summary>
    /// A scheme and host with a closing slash pass without a warning. A path after the host, or a
    /// missing scheme, gives one.
    /// </summary>
    [AppTheory]
    [InlineData("https://images.test/", 0)]
    [InlineData("https://images.test/folder", 1)]
    [InlineData("images.test", 1)]
    public void An_image_host_with_a_path_is_named_once_at_start_and_keys_that_climb_out_stay_refused(string host, int warnings)
    {
        using var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "Web", ["MoreApps:ImageHostUrl"] = host },
        });
        app.WaitFor("Open");
        // The second load must not repeat the warning: the count below stays at 1 for a bad host
        // although two documents were read.
        Load("""{"Locations": {"Home": {"Apps": ["owls"]}}}""");
        var climbing = Load("""{"Locations": {"Home": {"Apps": ["../owls"]}}}""");

        Assert.Equal(warnings, app.LoggedAt(LogLevel.Warning).Count(line => line.Contains("MoreApps:ImageHostUrl must be a bare host")));
        Assert.Empty(climbing.TextureUris!);
    }

    /// <summary>
    /// With FR listed, fr_CA finds its own page and logs nothing. With EN alone it falls back to
    /// that and logs two errors. An empty table yields an empty address and one error.
    /// </summary>
    [AppTheory]
    [InlineData("fr_CA", "FR", "fr", 0)]
    [InlineData("fr_CA", "EN", "en", 2)]
    [InlineData("en_GB", "", "", 1)]
    public void The_page_address_falls_back_from_the_language_to_the_default(
        string locale, string listed, string expected, int errors)
    {
        using var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "Web", ["Locale"] = locale },
        });
        app.WaitFor("Open");
        // The value is the key in lower case, so the address returned tells which entry was
        // chosen.
        var urls = listed.Length == 0 ? new Hashtable() : new Hashtable { [listed] = listed.ToLowerInvariant() };

        Assert.Equal(expected, MoreAppsManager.GetContentUrl(urls));
        Assert.Equal(errors, app.LoggedAt(LogLevel.Error).Count(line => line.Contains("ContentUrl")));
    }

    private static MoreAppsConfiguration Load(string document)
    {
        var configuration = new MoreAppsConfiguration();
        configuration.LoadFromJsonString(document);
        return configuration;
    }

    /// <summary>
    /// The caller owns the app returned and has to dispose it.
    /// </summary>
    private static TestApp StartWithImageHost()
    {
        var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "Web", ["MoreApps:ImageHostUrl"] = "https://images.test/" },
        });
        app.WaitFor("Open");
        return app;
    }
}
