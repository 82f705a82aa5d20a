/*
 * Drives the in-app web view against a small HTTP site on the loopback address, for which each
 * test defines pages, pictures, redirects or faults. Start launches the app in its Web scene, the
 * manager opens an address, and the tests judge by the visible texts, the colours drawn, the log,
 * the callbacks and the requests that the site or the app recorded. Loading and scrolling take app
 * time, so a check has to follow a WaitFor or a Run.
 */
using System.Buffers.Binary;
using Lullhour.Desktop.Web;
using Lullhour.Settings;
using Lullhour.Tests.Support;
using PimsyStudios.NativeUtilities.NativeWebView;
using SkiaSharp;
using static Lullhour.Tests.Support.LoopbackSite;

namespace Lullhour.Tests.Native;

public sealed class WebViewTests
{
    /// <summary>
    /// Shown in place of a page that is refused or cannot be fetched; a timeout brings up the
    /// message below instead.
    /// </summary>
    private const string APOLOGY = "This page is out of reach";
    private const string NO_INTERNET = "This needs the internet. Check your connection and try again.";

    /// <summary>
    /// Looked up at each use, since every test launches an app of its own.
    /// </summary>
    private static NativeWebViewManager Manager => NativeWebViewManager.Instance;

    [AppFact]
    public void A_page_is_read_with_its_pictures_but_not_its_scripts_and_its_links_lead_on_and_back()
    {
        // The script would add the heading "Ran", which must not appear, and the escaped tags must
        // show as plain text. The link "bats" resolves against docs/ to docs/bats, which redirects
        // to /caves. No gone.png is served, so its alternative text takes its place.
        using var site = new LoopbackSite
        {
            ["docs/"] = Page("""
                <title>Owls</title><script>document.write("<h1>Ran</h1>")</script><p>Owls &lt;b&gt;sleep&lt;/b&gt; by day, and so do <a href=bats>bats</a> too.
                <img src=/moon.png width=200 alt="The moon"><img src=gone.png alt="A lost star">
                """),
            ["docs/bats"] = Redirect("/caves"),
            ["caves"] = Page("<h2>Caves</h2>"),
            ["moon.png"] = Picture(new Color(1, 0, 0)),
        };
        using var app = Start();

        Manager.OpenNativeWebView($"{site.Url}docs/");

        Assert.Equal(SKColors.Red, PictureColor());
        Assert.Equal(
            ["Owls", "127.0.0.1", "Owls <b>sleep</b> by day, and so do bats too.", "A lost star"], app.VisibleTexts());
        app.Click("Link");
        app.WaitFor("Caves");
        app.Click("Back");
        Assert.Equal(SKColors.Red, PictureColor());
        // The first page has nothing before it, so its Back button is gone again.
        Assert.False(app.Shows("Back"));

        SKColor PictureColor()
        {
            // The picture arrives separately from the page, so a second passes before its middle
            // is sampled.
            app.Run(1);
            return app.ColorAt(app.MiddleOf(app.WaitFor("Picture")));
        }
    }

    [AppFact]
    public void The_keyboard_alone_scrolls_follows_links_and_closes()
    {
        var filler = string.Concat(Enumerable.Repeat("<p>Hush.", 60));
        // Sixty short paragraphs push the last heading out of view, so only the "#end" link can
        // bring it up. That jump stays within the page, which is why the site is asked just once.
        using var site = new LoopbackSite { [""] = Page($"<p>Top<p><a href=#end>Skip</a>{filler}<h2 id=end>The end") };
        using var app = Start();
        Manager.OpenNativeWebView(site.Url);
        app.WaitFor("Top");

        Hit(Key.Down);
        Assert.False(app.Shows("Top"));
        Hit(Key.Tab);
        Hit(Key.Enter);
        Assert.True(app.Shows("The end"));
        Hit(Key.Escape);

        Assert.False(Manager.IsWebViewOpen);
        // With the view closed, only the scene behind it shows: the hint of its address box and
        // its button.
        Assert.Equal(["bundled://pages/… or https://…", "Open"], app.VisibleTexts());
        Assert.Single(site.Asked);

        void Hit(Key key)
        {
            app.Hit(key);
            app.Run(1);
        }
    }

    [AppTheory]
    [InlineData(LoopbackReply.Faults.None, "loaded closed")]
    [InlineData(LoopbackReply.Faults.Silent, "timeout closed")]
    [InlineData(LoopbackReply.Faults.Endless, "timeout closed")]
    internal void Every_opening_is_answered_and_leaves_the_app_as_it_was(LoopbackReply.Faults fault, string expected)
    {
        using var site = new LoopbackSite { [""] = Page("<p>Hello".PadRight(4096)) with { Fault = fault } };
        using var app = Start();
        // The app does not wait for the network when the site stays silent, since that reply never
        // comes and the spinner has to be seen meanwhile.
        app.WaitsForNetwork = fault != LoopbackReply.Faults.Silent;

        // The second round shows that the first left nothing behind: no open view, no stale
        // callback and no lock on multi-touch.
        for (var opening = 0; opening < 2; opening++)
        {
            List<string> answers = [];
            // Options may come in any order, and a null among them is ignored. Each opening gets a
            // fresh list, so an answer that comes twice or out of turn spoils the joined text
            // below.
            Manager.OpenNativeWebView(
                site.Url,
                NativeWebViewOption.OnPageLoad(() => answers.Add("loaded")),
                NativeWebViewOption.OnTimeout(() => answers.Add("timeout")),
                null,
                NativeWebViewOption.OnClose(() => answers.Add("closed")));
            Assert.False(Input.IsMultiTouchEnabled);
            if (fault == LoopbackReply.Faults.Silent)
                app.WaitFor("Spinner");
            app.RunUntil(() => answers.Count > 0);
            // A timeout ends in a message closed with OK, and a loaded page has a Close button.
            // The close callback comes last either way.
            app.WaitFor(fault == LoopbackReply.Faults.None ? "Hello" : NO_INTERNET);
            app.Click(fault == LoopbackReply.Faults.None ? "Close" : "OK");
            app.WaitFor("Open");

            Assert.Equal(expected, string.Join(' ', answers));
            Assert.False(Manager.IsWebViewOpen);
            Assert.True(Input.IsMultiTouchEnabled);
        }
    }

    [AppTheory]
    [InlineData("noise page")]
    [InlineData("cut page")]
    [InlineData("empty page")]
    [InlineData("nested page")]
    [InlineData("page of tags")]
    [InlineData("noise picture")]
    [InlineData("cut picture")]
    [InlineData("empty picture")]
    [InlineData("vast picture")]
    [InlineData("page for a picture")]
    public void A_mutated_page_or_picture_opens_as_far_as_it_can_be_read_and_closes(string mutation)
    {
        const string PAGE = "<title>Owls</title><p>Owls sleep by day.<img src=moon.png alt=\"The moon\"><p>The end";
        var png = Picture(new Color(1, 0, 0)).Body;
        var noise = new byte[8192];
        // The fixed seed gives the same noise on every run, so a failure can be repeated.
        new Random(1).NextBytes(noise);

        // A picture of 60,000 pixels a side, claimed by its header.
        var vast = png.ToArray();
        // In a PNG the width starts at byte 16, after the 8-byte signature and the 8 bytes that
        // open the header chunk; the height follows at byte 20, and both are big-endian. A reader
        // that believed them would need room for 3.6 billion pixels.
        BinaryPrimitives.WriteInt32BigEndian(vast.AsSpan(16), 60_000);
        BinaryPrimitives.WriteInt32BigEndian(vast.AsSpan(20), 60_000);
        // Each case spoils either the page or the picture and leaves the other whole. The first 40
        // characters of the page end right after "day.", so the cut page loses its picture and its
        // last paragraph. The nested page opens 100,000 elements and closes none, which puts a
        // strain on code that recurses.
        using var site = new LoopbackSite
        {
            [""] = mutation switch
            {
                "noise page" => Page("") with { Body = noise },
                "cut page" => Page(PAGE[..40]),
                "empty page" => Page(""),
                "nested page" => Page(string.Concat(Enumerable.Repeat("<ul><li>", 50_000)) + "Owls"),
                "page of tags" => Page(string.Concat(Enumerable.Repeat("<b>Owls</b>", 200_000))),
                _ => Page(PAGE),
            },
            ["moon.png"] = mutation switch
            {
                "noise picture" => new(noise),
                "cut picture" => new(png[..(png.Length / 2)]),
                "empty picture" => new(""),
                "vast picture" => new(vast),
                "page for a picture" => Page(PAGE),
                _ => new(png),
            },
        };
        using var app = Start();

        Manager.OpenNativeWebView(site.Url);
        app.Run(2);
        Assert.True(Manager.IsWebViewOpen);
        // This covers all five picture cases, "page for a picture" included. The text around a
        // spoiled picture must survive, with "The moon" in its place; the page cases only have to
        // open and close.
        if (mutation.EndsWith("picture", StringComparison.Ordinal))
        {
            Assert.Equal(["Owls", "127.0.0.1", "Owls sleep by day.", "The moon", "The end"], app.VisibleTexts());
            Assert.Contains(app.LoggedAt(LogLevel.Warning), line => line.Contains("moon.png is left out"));
        }

        app.Hit(Key.Escape);
        app.Run(1);
        Assert.False(Manager.IsWebViewOpen);
        app.WaitFor("Open");
    }

    [AppTheory]
    [InlineData("""{"Whitelist": ["127.0.0.1"], "Blacklist": ["127.0.0.1"]}""")]
    [InlineData("""{"Whitelist": null, "Blacklist": ["example.org", "localhost"]}""")]
    public void The_domain_lists_hold_for_openings_links_redirects_and_pictures(string document)
    {
        using var site = new LoopbackSite();
        // The alias reaches the same site under another host name, so only the domain lists can
        // keep this page away.
        var forbidden = $"{site.AliasUrl}forbidden";
        site[""] = Page($"<p><a href={forbidden}>Direct</a><p><a href=away>Roundabout</a><img src={forbidden}>");
        site["away"] = Redirect(forbidden);
        site["forbidden"] = Page("<p>Inside");
        using var app = Start();
        Manager.m_Configuration!.LoadFromJsonString(document);

        Manager.OpenNativeWebView(forbidden);
        app.WaitFor(APOLOGY);
        Manager.OpenNativeWebView(site.Url);
        foreach (var link in new[] { "Direct", "Roundabout" })
        {
            app.Click(link);
            app.WaitFor(APOLOGY);
            app.Click("Back");
        }

        // The forbidden page was never requested, whether by opening, link, redirect or picture.
        // Going back did not fetch the start page again either.
        Assert.Equal(["GET /", "GET /away"], site.Asked);
        // Two empty lists restrict nothing, so the address refused above now opens.
        Manager.m_Configuration.LoadFromJsonString("""{"Whitelist": [], "Blacklist": []}""");
        Manager.OpenNativeWebView(forbidden);
        app.WaitFor("Inside");
    }

    [AppFact]
    public void Each_opening_of_the_privacy_policy_is_reported_and_no_other_page_is()
    {
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        var configuration = SettingsInitializer.Configuration;
        string[] addresses =
        [
            configuration.GetUrl(SettingsConfiguration.eUrlType.PRIVACY_POLICY),
            configuration.GetUrl(SettingsConfiguration.eUrlType.USER_AGREEMENT),
            configuration.GetUrl(SettingsConfiguration.eUrlType.PRIVACY_POLICY),
        ];

        foreach (var address in addresses)
        {
            Manager.OpenNativeWebView(address);
            app.Run(1);
            Manager.CloseCurrentWebView();
            app.Run(1);
        }

        // Three openings give two events, since the user agreement between the two policies adds
        // none.
        Assert.Equal(
            [NativeWebViewManager.PRIVACY_POLICY_EVENT, NativeWebViewManager.PRIVACY_POLICY_EVENT],
            telemetry.Events.Where(name => name.StartsWith("MainMenu", StringComparison.Ordinal)));
    }

    [AppFact]
    public void Only_an_answer_that_is_a_keys_exact_name_or_number_reaches_the_pages_callbacks()
    {
        using var site = new LoopbackSite { ["owls"] = Page("<h1>Owls</h1>") };
        using var app = Start();
        List<string> heard = [];
        Manager.OpenNativeWebView(
            $"{site.Url}owls",
            NativeWebViewOption.OnClose(() => heard.Add("close")),
            NativeWebViewOption.OnTimeout(() => heard.Add("timeout")),
            NativeWebViewOption.OnPageLoad(() => heard.Add("loaded")));
        app.WaitFor("Owls");
        // Drops the "loaded" of the real page load, so that only the answers fed in by hand are
        // counted.
        heard.Clear();

        // Enum parsing in .NET would accept several of these: it trims blanks, combines names at
        // commas and takes signed or undefined numbers. The manager has to be stricter and ignore
        // them all.
        foreach (var answer in new[] { "close", " CLOSE", "CLOSE\n", "CLOSE, TIMEOUT", "+1", "7", "" })
            Manager.HandleWebViewCallback(answer);
        Assert.Empty(heard);
        Assert.True(Manager.IsWebViewOpen);

        // The number 1 counts as the timeout key. CLOSE comes last because it also closes the
        // view.
        foreach (var answer in new[] { "1", "PAGE_LOAD", "CLOSE" })
            Manager.HandleWebViewCallback(answer);
        Assert.Equal(["timeout", "loaded", "close"], heard);
        Assert.False(Manager.IsWebViewOpen);
    }

    [Theory]
    [InlineData("https://example.org/", true)]
    [InlineData("https://Help.EXAMPLE.org.:8443/", true)]
    [InlineData("https://xn--caf-dma.fr/", true)]
    [InlineData("https://bad-example.org/", false)]
    [InlineData("https://example.org.bad.net/", false)]
    [InlineData("https://example.org@bad.net/", false)]
    public void A_listed_domain_stands_for_itself_and_its_subdomains(string address, bool isListed) =>
        Assert.Equal(isListed, new DomainFilter("café.fr, example.org", isWhitelist: true).Allows(new Uri(address)));

    [AppFact]
    public void Nothing_leads_to_a_local_file()
    {
        using var app = Start();
        var secret = app.DataFile("secret.html");
        File.WriteAllText(secret, "<p>Secret");
        // The way from the bundled pages up to the secret file, escaped so that its slashes reach
        // the app as %2F and not as separators in the address.
        var climb = Uri.EscapeDataString(Path.GetRelativePath(Path.Combine(Resources.Root, "Pages"), secret));
        // A site may not redirect to a local file or into the bundled pages, and a redirect that
        // leads to itself must end in the apology instead of going on forever.
        using var site = new LoopbackSite
        {
            ["file"] = Redirect(new Uri(secret).AbsoluteUri),
            ["bundled"] = Redirect("bundled://pages/more-apps.en.html"),
            ["loop"] = Redirect("/loop"),
        };

        string[] addresses =
        [
            secret, new Uri(secret).AbsoluteUri, $"bundled://pages/{climb}", $"bundled://pages/{secret}", "",
            $"{site.Url}file", $"{site.Url}bundled", $"{site.Url}loop", $"{site.Url}missing",
        ];
        foreach (var address in addresses)
        {
            Manager.OpenNativeWebView(address);
            app.WaitFor(APOLOGY);
        }

        Assert.All(app.Requested, address => Assert.Equal("http", address.Scheme));
    }

    private static TestApp Start()
    {
        var app = TestApp.Launch(new() { Settings = new Dictionary<string, string?> { ["Scene"] = "Web" } });
        app.WaitFor("Open");
        return app;
    }
}
