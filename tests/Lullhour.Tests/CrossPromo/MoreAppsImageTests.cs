/*
 * Checks how promotion pictures are asked for, cached on disk, turned into textures and refused,
 * with a loopback site as the image host. The usual path is PictureHost, Start, Load, Download:
 * the site comes first because its address goes into the app's settings, and Load changes the
 * manager's shared configuration, from which Download takes its addresses. Results are read from
 * the site's record of requests, the files in the app's data folder and the provider's textures.
 */
using Lullhour.CrossPromo;
using static Lullhour.CrossPromo.CachedDownloadRequest;
using static Lullhour.Tests.Support.LoopbackSite;

namespace Lullhour.Tests.CrossPromo;

public sealed class MoreAppsImageTests
{
    /// <summary>
    /// FORMAT is replaced by a download format before loading. Three pictures come of this
    /// document, two apps and a mask: the empty outline and the location that is a number add none.
    /// </summary>
    private const string LOCATIONS = """
        {"Locations": {"Home": {"Apps": ["owls", "bats"], "Mask": "round_mask", "Outline": "",
            "DownloadFormat": "FORMAT"}, "Broken": 3}}
        """;

    private static MoreAppsManager Manager => MoreAppsManager.Instance;

    [AppFact]
    public void Pictures_are_cached_and_asked_for_again_only_as_their_format_says()
    {
        using var site = PictureHost();
        using var app = Start(site);
        var done = 0;
        Load(LOCATIONS.Replace("FORMAT", "ONCE"));

        Download(app, () => done++);
        Assert.Equal(1, done);
        Assert.True(MoreAppsManager.ShouldShow(Manager.TextureProvider, default));
        Assert.Equal(3, Manager.TextureProvider.TextureCount);
        // A picture not yet cached costs a HEAD and a GET, six requests for three pictures.
        // Sorting the methods keeps the test free of the order in which the downloads overlap.
        Assert.Equal(["GET", "GET", "GET", "HEAD", "HEAD", "HEAD"], site.Requests.Select(request => request.Method).Order());
        // The key was loaded as "owls", so textures are found whatever the case of the letters.
        Assert.NotNull(Manager.GetTexture("OWLS"));
        Assert.True(File.Exists(app.DataFile("PimsyMoreApps/owls/button.png")));

        Download(app, () => done++);
        // Still the six of the first round: under ONCE a cached picture is not even asked about
        // with a HEAD.
        Assert.Equal(6, site.Requests.Count);

        // From the cache alone, as at a launch, every picture is stored before the provider says it is done.
        var fresh = new MoreAppsTextureProvider();
        // Minus one cannot be a count, so it would show that the callback had not run. The app is
        // not stepped before the assertion, so the callback has to run before Download returns.
        var storedWhenDone = -1;
        fresh.Download(Manager.Configuration!.TextureUris!, () => storedWhenDone = fresh.TextureCount);
        Assert.Equal(3, storedWhenDone);

        // Within its interval an image is not asked for, even when its file has gone: then it fails.
        Load(LOCATIONS.Replace("FORMAT", "AT_INTERVAL"));
        File.Delete(app.DataFile("PimsyMoreApps/bats/button.png"));
        var telemetry = TelemetryRecorder.Start();
        Download(app, () => done++);
        Assert.Equal(6, site.Requests.Count);
        // The deleted file accounts for the single DEBUG event; the two pictures still on disk
        // give none.
        Assert.Single(telemetry.Events, name => name.StartsWith("DEBUG", StringComparison.Ordinal));

        // After it, each is asked about, and only the missing one fetched again.
        app.Skip(TimeSpan.FromHours(25));
        Download(app, () => done++);
        // Skipping the six requests of the first round leaves four: a HEAD for each picture and a
        // GET for the deleted one. Ordinal order puts GET before HEAD.
        Assert.Equal(
            ["GET /PimsyMoreApps/bats/button.png", "HEAD /PimsyMoreApps/bats/button.png",
                "HEAD /PimsyMoreApps/owls/button.png", "HEAD /PimsyMoreApps/round_mask/mask.png"],
            site.Asked.Skip(6).Order(StringComparer.Ordinal));
        // Download was called four times and each call reported once. The separate provider above
        // does not add to this count.
        Assert.Equal(4, done);
        Assert.True(File.Exists(app.DataFile("PimsyMoreApps/bats/button.png")));
    }

    [AppFact]
    public void A_mask_keeps_only_its_shape_wherever_the_cache_lies()
    {
        using var site = PictureHost();
        using var app = Start(site);
        Load(LOCATIONS.Replace("FORMAT", "ONCE"));
        Download(app, () => { });

        // The mask was served as (0.2, 0.3, 0.4, 0.6): its colour is replaced by white and its
        // alpha kept. An ordinary picture keeps both.
        Assert.Equal(new Color(1, 1, 1, 0.6f), Rounded(Manager.GetTexture("round_mask")!.GetPixel(0, 0)));
        Assert.Equal(new Color(1, 0, 0, 0.5f), Rounded(Manager.GetTexture("owls")!.GetPixel(0, 0)));

        // The cache folder itself has "Masks" in its name, but the picture below it is a button.
        // It must keep its red, so the kind is judged by the path under the root given as the
        // second argument, not by the full path.
        var folder = Directory.CreateDirectory(app.DataFile("Masks/owls")).FullName;
        File.Copy(app.DataFile("PimsyMoreApps/owls/button.png"), Path.Combine(folder, "button.png"));
        var picture = MoreAppsTextureProvider.LoadTexture(Path.Combine(folder, "button.png"), app.DataFile("Masks"))!;
        Assert.Equal(new Color(1, 0, 0, 0.5f), Rounded(picture.GetPixel(0, 0)));
    }

    [AppTheory]
    [InlineData("../../preferences")]
    [InlineData("/../../../etc")]
    [InlineData("..%2F..%2Fx")]
    [InlineData("a/../../b")]
    [InlineData("a?x=")]
    public void A_key_that_climbs_out_of_the_image_folder_is_never_fetched(string key)
    {
        using var site = PictureHost();
        using var app = Start(site);
        // A good key stands beside the bad one to show that a refused key drops out alone and does
        // not empty the list.
        Load("""{"Locations": {"Home": {"Apps": ["KEY", "owls"]}}}""".Replace("KEY", key));

        Assert.Equal([$"{site.Url}PimsyMoreApps/owls/button.png"], Manager.Configuration!.TextureUris!.Select(uri => uri.Uri));
    }

    /// <summary>
    /// The separators are percent-escaped, so the path looks harmless until it is unescaped:
    /// %2E%2E%2F is "../" and %2Fetc is "/etc".
    /// </summary>
    [AppTheory]
    [InlineData("PimsyMoreApps/%2E%2E%2F%2E%2E%2Fpreferences.json")]
    [InlineData("%2Fetc%2Fpasswd")]
    public void A_file_is_never_written_outside_the_cache(string path)
    {
        using var site = PictureHost();
        using var app = Start(site);
        var request = new CachedDownloadRequest(new UriInfo(site.Url + path), app.DataFile("Cache"));
        var failed = false;
        // Subscribed before Send, because the refusal is raised during that call: the app is not
        // stepped before the assertions, and no request goes out.
        request.Failed += _ => failed = true;
        request.Send();

        Assert.Null(request.LocalPath);
        Assert.True(failed);
        Assert.Empty(site.Requests);
    }

    [AppTheory]
    [InlineData(LoopbackReply.Faults.Silent, 200, "")]
    [InlineData(LoopbackReply.Faults.Cut, 200, "")]
    [InlineData(LoopbackReply.Faults.None, 404, "")]
    [InlineData(LoopbackReply.Faults.None, 200, "99999999999999")]
    internal void A_dead_slow_or_lying_host_ends_every_download_and_stores_nothing(
        LoopbackReply.Faults fault, int status, string length)
    {
        using var site = new LoopbackSite();
        foreach (var key in new[] { "owls", "bats", "round_mask" })
        {
            var picture = Picture(new Color(0, 0, 1));
            // Copies the headers before changing the length, so the picture keeps its others and
            // only the stated size is false.
            var headers = length.Length > 0 ? new Dictionary<string, string>(picture.Headers) { ["Content-Length"] = length } : picture.Headers;
            site[$"PimsyMoreApps/{key}/{(key.Contains("mask") ? "mask" : "button")}.png"] =
                picture with { Status = status, Fault = fault, Headers = headers };
        }

        using var app = Start(site);
        // Turned off for the silent host, from which no reply will come to be waited for.
        app.WaitsForNetwork = fault != LoopbackReply.Faults.Silent;
        var telemetry = TelemetryRecorder.Start();
        Load(LOCATIONS.Replace("FORMAT", "ONCE"));
        var done = false;
        // Calls the provider directly rather than through Download, because a host that stalls
        // needs the longer limit of 90 seconds. The callback has to come even though all three
        // pictures fail.
        Manager.TextureProvider.Download(Manager.Configuration!.TextureUris!, () => done = true);
        app.RunUntil(() => done, seconds: 90);

        Assert.Equal(0, Manager.TextureProvider.TextureCount);
        Assert.Equal(3, telemetry.Events.Count(name => name.StartsWith("DEBUG", StringComparison.Ordinal)));
        Assert.False(MoreAppsManager.ShouldShow(Manager.TextureProvider, default));
    }

    [AppFact]
    public void A_picture_far_too_large_for_a_button_is_not_loaded()
    {
        // One column wider than 1024 by 1024, which makes 1,049,600 pixels. The file is still
        // stored, as the last assertion shows, so the size is judged when the texture is loaded
        // and not during the download.
        using var site = new LoopbackSite { ["PimsyMoreApps/owls/button.png"] = new(new Texture(1025, 1024).EncodePng()) };
        using var app = Start(site);
        Load("""{"Locations": {"Home": {"Apps": ["owls"]}}}""");

        Download(app, () => { });

        Assert.Equal(0, Manager.TextureProvider.TextureCount);
        Assert.True(File.Exists(app.DataFile("PimsyMoreApps/owls/button.png")));
    }

    [AppFact]
    public void A_file_that_cannot_be_written_fails_and_is_never_taken_for_current()
    {
        using var site = PictureHost();
        using var app = Start(site);
        // A plain file now has the name of the cache folder, so the folder cannot be made and the
        // write fails after a good reply.
        File.WriteAllText(app.DataFile("PimsyMoreApps"), "in the way");
        var request = new CachedDownloadRequest(new UriInfo($"{site.Url}PimsyMoreApps/owls/button.png", eDownloadFormat.ONCE));
        var outcome = "";
        request.Completed += _ => outcome = "completed";
        request.Failed += _ => outcome = "failed";

        request.Send();
        app.RunUntil(() => outcome.Length > 0);

        Assert.Equal("failed", outcome);
        Assert.Equal(["HEAD /PimsyMoreApps/owls/button.png", "GET /PimsyMoreApps/owls/button.png"], site.Asked);
        // The time of the last request may be kept after a failure, so those keys are left out of
        // the search.
        Assert.DoesNotContain(app.Preferences.Keys, key => !key.EndsWith(".LastRequestTime", StringComparison.Ordinal)
            && app.Preferences.GetString(key).Contains("2020", StringComparison.Ordinal));
    }

    [AppFact]
    public void As_shipped_no_picture_is_asked_for()
    {
        // No image host is set here, so the same document that elsewhere gives three addresses
        // gives none.
        using var app = TestApp.Launch(new() { Settings = new Dictionary<string, string?> { ["Scene"] = "Web" } });
        app.WaitFor("Open");
        Load(LOCATIONS.Replace("FORMAT", "ONCE"));

        Assert.Empty(Manager.Configuration!.TextureUris!);
        Assert.Empty(app.Requested);
    }

    /// <summary>
    /// A channel that has been through a picture comes back slightly off: 0.5 held in eight bits is
    /// 127/255 or 128/255, about 0.498 or 0.502. One decimal makes both 0.5.
    /// </summary>
    private static Color Rounded(Color color) =>
        new(MathF.Round(color.R, 1), MathF.Round(color.G, 1), MathF.Round(color.B, 1), MathF.Round(color.A, 1));

    private static void Load(string document) => Manager.Configuration!.LoadFromJsonString(document);

    /// <summary>
    /// Keeps its own count, so it can wait even when onDone does nothing. The extra half second
    /// lets a wrongly repeated callback arrive and show up in the caller's count.
    /// </summary>
    private static void Download(TestApp app, Action onDone)
    {
        var calls = 0;
        Manager.TextureProvider.Download(Manager.Configuration!.TextureUris!, () =>
        {
            calls++;
            onDone();
        });
        app.RunUntil(() => calls > 0);
        app.Run(0.5);
    }

    private static LoopbackSite PictureHost()
    {
        var mask = Picture(new Color(0.2f, 0.3f, 0.4f, 0.6f));
        return new LoopbackSite
        {
            ["PimsyMoreApps/owls/button.png"] = Picture(new Color(1, 0, 0, 0.5f)),
            ["PimsyMoreApps/bats/button.png"] = Picture(new Color(0, 1, 0)),
            ["PimsyMoreApps/round_mask/mask.png"] = mask,
        };
    }

    private static TestApp Start(LoopbackSite site)
    {
        var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "Web", ["MoreApps:ImageHostUrl"] = site.Url },
        });
        app.WaitFor("Open");
        return app;
    }
}
