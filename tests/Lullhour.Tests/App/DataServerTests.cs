/*
 * Exercises the path of a document from the loopback server through the client's check and disk
 * cache into the managers that read it. Launch merges the server's settings with a test's own and
 * runs four seconds, time for the first query to finish; after that, tests change what the server
 * holds or how it delivers. Its Queries show what was asked, where a bare key means no cached copy
 * and "key:" is followed by the hash of one. After a restart, the managers are read through
 * app.Inside instead of directly.
 */
using System.Text.RegularExpressions;
using Lullhour.App;
using Lullhour.Desktop.Native;
using Lullhour.Native;

namespace Lullhour.Tests.App;

public sealed class DataServerTests : IDisposable
{
    private const string KEY = "Configurations";

    /// <summary>
    /// The accented letter and the moon take several bytes each in UTF-8, so a greeting that
    /// arrives whole also shows that signing, caching and reading agree on the encoding.
    /// </summary>
    private readonly LoopbackDataServer m_Server = new() { [KEY] = """{"GREETING": "bonsoir é 🌙"}""" };

    private static string Greeting => ConfigurationManager.Instance.GetStringValue("GREETING", "none");

    public void Dispose() => m_Server.Dispose();

    [AppFact]
    public void A_served_document_is_verified_cached_and_there_at_once_on_the_next_launch()
    {
        using var app = Launch();
        Assert.Equal("bonsoir é 🌙", Greeting);
        Assert.Single(m_Server.Queries, keys => keys.Contains(KEY));
        Assert.True(File.Exists(CacheFile(app)));

        // After a move, "unchanged" must still mean the copy whose hash was sent.
        m_Server.Country = "FR";
        app.Restart();
        // Half a second is meant for the cached copy alone; the query with its hash is looked for
        // only after two more seconds, when the country has changed to FR as well.
        app.Run(0.5);
        Assert.Equal("bonsoir é 🌙", app.Inside(static () => Greeting));
        app.Run(2);
        Assert.Contains(m_Server.Queries.SelectMany(keys => keys), key => key.StartsWith(KEY + ":"));
        Assert.Equal(("bonsoir é 🌙", "FR"), app.Inside(static () => (Greeting, DataServerClient.ClientCountryCode)));
    }

    [AppFact]
    public void A_forged_cache_file_is_never_applied_even_before_the_client_has_started()
    {
        m_Server["SaveManager"] = """{"SaveManagerOverrides": {"STARS": 3}}""";
        using var app = Launch();
        Assert.Equal(3, SaveManager.Instance.Load("STARS", 0));

        m_Server.Deliver = _ => LoopbackReply.NotFound;
        var file = CacheFile(app, "SaveManager");
        // The stored value changes but its signature does not. The server answers "not found" from
        // here on, so it cannot replace the file.
        app.Restart(() => File.WriteAllText(file, File.ReadAllText(file).Replace("3}", "9}")));
        app.Run(2);

        // Zero is the default passed to Load, so neither the forged 9 nor the earlier 3 was
        // applied.
        Assert.Equal(0, app.Inside(static () => SaveManager.Instance.Load("STARS", 0)));
    }

    [AppTheory]
    [InlineData("forged", "VERIFICATION_ERROR")]
    [InlineData("cut", "SERVER_ERROR")]
    [InlineData("endless", "SERVER_ERROR")]
    [InlineData("silent", "UNKNOWN")]
    [InlineData("bottomless", "SERVER_ERROR")]
    [InlineData("no echo", "SERVER_ERROR")]
    [InlineData("noise", "SERVER_ERROR")]
    [InlineData("empty", "SERVER_ERROR")]
    [InlineData("array", "SERVER_ERROR")]
    [InlineData("text", "SERVER_ERROR")]
    [InlineData("unsigned", "SERVER_ERROR")]
    [InlineData("number", "SERVER_ERROR")]
    [InlineData("null", "SERVER_ERROR")]
    [InlineData("bad signature", "VERIFICATION_ERROR")]
    [InlineData("no signature", "VERIFICATION_ERROR")]
    [InlineData("failure", "SERVER_ERROR")]
    [InlineData("page", "SERVER_ERROR")]
    public void A_bad_answer_changes_nothing_and_later_queries_still_work(string fault, string error)
    {
        using var app = Launch();
        m_Server["Story"] = """{"title": "Owl"}""";
        var noise = new byte[4096];
        new Random(1).NextBytes(noise);
        m_Server.Deliver = answer => fault switch
        {
            "forged" => new(answer.Replace("Owl", "Wolf")),
            "cut" => new(answer) { Fault = LoopbackReply.Faults.Cut },
            "endless" => new(answer) { Fault = LoopbackReply.Faults.Endless },
            "silent" => new(answer) { Fault = LoopbackReply.Faults.Silent },
            "bottomless" => new(new string('[', 100_000)),
            "noise" => new(noise),
            "empty" => new(""),
            "array" => new("[1, 2]"),
            "text" => new("\"Owl\""),
            "unsigned" => new(Regex.Replace(answer, @"""Story"":""[^""]*""", """ "Story": {"title": "Wolf"} """)),
            "number" => new(Regex.Replace(answer, @"""Story"":""[^""]*""", """ "Story": 12 """)),
            "null" => new(Regex.Replace(answer, @"""Story"":""[^""]*""", """ "Story": null """)),
            "bad signature" => new(Regex.Replace(answer, @"\\u0000[^""]*""", "\\u0000!!!\"")),
            "no signature" => new(Regex.Replace(answer, @"\\u0000[^""]*""", "\"")),
            "failure" => new(answer, 500),
            "page" => new("<html><body>Sign in to the network</body></html>"),
            _ => new("{}"),
        };
        List<string> outcomes = [];
        // A silent server never completes its answer, so steps that wait for the network would be
        // held up by it.
        app.WaitsForNetwork = fault != "silent";
        DataServerClient.GetJSONFileForKey("Story", request => outcomes.Add(request.ErrorType.ToString()));
        // Twelve seconds outlast the client's limit of ten, so even the silent case has its
        // outcome by now. The list must hold exactly one error, which also rules out a second call
        // of the callback.
        app.Run(12);
        Assert.Equal([error], outcomes);
        Assert.False(File.Exists(CacheFile(app, "Story")));

        // A silent connection outlives its query, and must have ended before steps wait for the network again.
        app.Run(60);
        app.WaitsForNetwork = true;
        m_Server.Deliver = answer => new(answer);
        // A different key is used, so the answer shows that the client as a whole still works, not
        // just that the failed request is tried again.
        m_Server["Song"] = """{"title": "Moon"}""";
        var title = "";
        DataServerClient.GetJSONFileForKey(
            "Song", request => title = request.ProcessedJSONFile.GetStringValue("title"));
        app.RunUntil(() => title == "Moon");
    }

    [AppFact]
    public void An_unchanged_answer_after_a_move_gives_the_copy_whose_hash_was_sent()
    {
        using var app = LaunchWithCachedStory();
        m_Server.Country = "FR";
        var title = "";
        DataServerClient.GetJSONFileForKey(
            "Story", request => title = request.ProcessedJSONFile.GetStringValue("title"));
        app.Run(2);

        // The server did not send the story again in full, so the title has to come from the copy
        // stored under CA, although the location is now FR.
        Assert.Equal("Owl", title);
        Assert.Contains(m_Server.Queries.Last(), key => key.StartsWith("Story:", StringComparison.Ordinal));
    }

    [AppFact]
    public void An_unchanged_answer_to_a_request_that_failed_before_is_a_success()
    {
        using var app = LaunchWithCachedStory();
        m_Server.Deliver = answer => new(answer, 500);
        List<string> outcomes = [];
        var title = "";
        DataServerClient.GetJSONFileForKey("Story", request =>
        {
            outcomes.Add(request.ErrorType.ToString());
            title = request.ProcessedJSONFile.GetStringValue("title");
        });
        app.Run(2);

        // The request waits, with its callback, for the next query to take it along.
        m_Server.Deliver = answer => new(answer);
        m_Server["Song"] = """{"title": "Moon"}""";
        DataServerClient.GetJSONFileForKey("Song", null);
        app.Run(2);

        // One callback is called twice: first for the failure, and again when the query for Song
        // takes the waiting Story along. An unchanged answer must clear the earlier error and not
        // leave SERVER_ERROR standing.
        Assert.Equal(["SERVER_ERROR", "OK"], outcomes);
        Assert.Equal("Owl", title);
        Assert.Contains(m_Server.Queries.Last(), key => key.StartsWith("Story:", StringComparison.Ordinal));
    }

    [AppFact]
    public void Requests_are_batched_duplicates_refused_and_a_failing_caller_holds_up_nobody()
    {
        using var app = Launch();
        var (queriesBefore, answered, duplicate) = (m_Server.Queries.Count, 0, eRequestError.OK);
        // This request goes in first, so its exception would stop the callbacks after it if the
        // client did not contain it.
        DataServerClient.GetJSONFileForKey("Faulty", _ => throw new InvalidOperationException());
        for (var i = 0; i < 249; i++)
            DataServerClient.GetJSONFileForKey(
                $"Key{i}", request => answered += request.ErrorMessage == "No such key." ? 1 : 0);
        DataServerClient.GetJSONFileForKey("Key0", request => duplicate = request.ErrorType);
        app.Run(2);

        // Faulty and 249 numbered keys make 250 requests, sent as 200 and 50. The second Key0 is
        // refused and never sent, or the smaller query would hold 51. Sorting makes the check
        // independent of which query the server noted first.
        Assert.Equal([50, 200], m_Server.Queries.Skip(queriesBefore).Select(keys => keys.Length).Order());
        Assert.Equal((249, eRequestError.DUPLICATE), (answered, duplicate));
    }

    [AppFact]
    public void A_location_cannot_steer_the_cache_out_of_its_folder()
    {
        (m_Server.Country, m_Server.Region) = ("../../../..", "..");
        using var app = Launch();

        // Both parts of the location contain dots and are replaced by XX, which keeps the file
        // inside the key's folder.
        Assert.True(File.Exists(CacheFile(app, place: "XX/XX")));
    }

    /// <summary>
    /// Each case gives a filter, its requirements and whether they are met in Quebec, Canada, at
    /// the test clock's time. Some results are not obvious: with "*" as the country the region no
    /// longer matters, an end time that cannot be read sets no limit, and a filter with nothing but
    /// a note is not met.
    /// </summary>
    [AppFact]
    public void Filters_override_values_for_those_they_match_and_the_higher_priority_wins()
    {
        (string Filter, string Requirements, bool IsMet)[] cases =
        [
            ("RegionFilter", """ "Countries": ["CA"], "Regions": ["Quebec"] """, true),
            ("RegionFilter", """ "Countries": ["CA"], "Regions": ["Ontario"] """, false),
            ("RegionFilter", """ "Countries": ["*"], "Regions": ["Ontario"] """, true),
            ("DateTimeFilter", """ "StartTime": "03/02/2026 19:00:00" """, true),
            ("DateTimeFilter", """ "EndTime": "03/02/2026 18:59:59" """, false),
            ("DateTimeFilter", """ "EndTime": "soon" """, true),
            ("OSVersionFilter", """ "GreaterThanOrEqual": "8", "LessThan": "9" """, true),
            ("OSVersionFilter", """ "LessThan": "8" """, false),
            ("OSVersionFilter", """ "AnyOSVersion": [9, "8.1.0"] """, true),
            ("SaveManagerFilter", """ "AllKeyValuePairs": [{"Key": "STARS", "ExpectedValue": 3}] """, true),
            ("SaveManagerFilter", """ "AnyKeyValuePairs": [{"Key": "MOONS", "ValueType": "BOOL"}] """, false),
            ("InternalDeviceFilter", """ "Note": "" """, false),
        ];
        // The version is taken from within this text: 8.1.0 is at least 8, below 9, and not below
        // 8.
        using var app = Launch(new() { ["Device:OperatingSystem"] = "Android OS 8.1.0 / API-27" });
        SaveManager.Instance.Save("STARS", 3);
        var configuration = ConfigurationManager.Instance.CurrentConfiguration!;

        foreach (var (filter, requirements, isMet) in cases)
        {
            configuration.LoadFromJsonString(Document(Block(filter, 0, requirements, "filtered")));
            // The requirements serve as the failure message, since the loop would not otherwise
            // tell which case went wrong.
            Assert.True(Greeting == (isMet ? "filtered" : "plain"), requirements);
        }

        // Both blocks reuse requirements that were met above, so these indexes depend on the order
        // of the table. The block with priority 5 is written before the one with 2; if the last
        // match simply won, the greeting would be "low".
        var high = Block("DateTimeFilter", 5, cases[3].Requirements, "high");
        var low = Block("RegionFilter", 2, cases[0].Requirements, "low");
        configuration.LoadFromJsonString(Document($"{high}, {low}"));
        Assert.Equal("high", Greeting);

        // With two dollar signs, double braces insert a value and single braces are part of the
        // JSON. The spaces keep neighbouring closing braces from being read as a pair.
        static string Document(string filters) => $$"""{"GREETING": "plain", "Filters": { {{filters}} } }""";

        static string Block(string filter, int priority, string requirements, string greeting) => $$"""
            "{{filter}}": {
              "Priority": {{priority}},
              "Content": [{ {{requirements}}, "Overrides": {"GREETING": "{{greeting}}"} }]
            }
            """;
    }

    [AppFact]
    public void The_custom_copy_starts_as_the_document_and_can_be_edited_apart_from_it()
    {
        using var app = Launch();
        var manager = ConfigurationManager.Instance;

        // Switching over without having written anything gives the served greeting, so the custom
        // copy begins as the document. After the edit, switching back must show the document
        // unchanged.
        manager.UseCustomConfigFile(true);
        Assert.Equal("bonsoir é 🌙", Greeting);
        manager.UpdateCustomFile("""{"GREETING": "edited"}""");
        Assert.Equal("edited", Greeting);
        manager.UseCustomConfigFile(false);
        Assert.Equal("bonsoir é 🌙", Greeting);
    }

    [AppFact]
    public void Offline_nothing_is_asked_until_a_network_comes_and_then_the_queue_goes_at_once()
    {
        using var app = Launch(new() { ["Network"] = "offline" });
        // Launch has already run for four seconds here, so the empty list means that the client
        // held its queries back, not that it had no time to send them.
        Assert.Empty(app.Requested);
        Assert.Equal("none", Greeting);
        Assert.False(File.Exists(CacheFile(app)));

        ((DesktopReachability)NativeSide.Current.Reachability).SetOnline(true);
        // Only three steps are allowed, so the queue must go out as soon as the network is there
        // and not wait for a later retry.
        app.Step(3);

        Assert.Contains(m_Server.Queries, keys => keys.Contains(KEY));
        Assert.Equal("bonsoir é 🌙", Greeting);
    }

    [AppTheory]
    [InlineData("down", "refused")]
    [InlineData("failing", "500")]
    [InlineData("silent", "no answer in 10 seconds")]
    public void A_query_that_fails_is_logged_once_with_the_address_and_the_reason(string server, string reason)
    {
        using var app = Launch();
        m_Server["Story"] = """{"title": "Owl"}""";
        // The server goes away only after a normal launch, so the failure belongs to the Story
        // query alone. Dispose runs again when the test class is disposed, so it has to bear a
        // second call.
        if (server == "down")
            m_Server.Dispose();
        m_Server.Deliver = answer => server == "silent"
            ? new(answer) { Fault = LoopbackReply.Faults.Silent }
            : new(answer, 500);
        app.WaitsForNetwork = server != "silent";

        DataServerClient.GetJSONFileForKey("Story", null);
        app.Run(12);

        // Single fails on two warnings as well as on none, so a query may not be reported again
        // within the twelve seconds.
        var failure = Assert.Single(app.LoggedAt(LogLevel.Warning), line => line.Contains("query"));
        Assert.Contains($"{m_Server.Url}query failed: ", failure);
        // Letter case is ignored because part of the reason can come from the system's own text
        // for a refused connection.
        Assert.Contains(reason, failure, StringComparison.OrdinalIgnoreCase);
    }

    [AppFact]
    public void The_document_gets_its_answer_though_its_module_starts_before_the_client()
    {
        using var app = TestApp.Bare(new() { Settings = m_Server.Settings });
        // The manager asks for its document here, before the boot object with the client's
        // initializer exists. That request has to wait until the client has started and then still
        // be answered. The save manager is listed ahead of the client.
        ConfigurationManager.Instance.Initialize();
        Stage.Add(new SceneObject("Boot")).Add(new AppInitializer
        {
            m_ModuleInitializers = [new SaveManagerInitializer(), new DataServerClientInitializer()],
        });
        app.Run(4);

        Assert.Equal("bonsoir é 🌙", Greeting);
    }

    /// <summary>
    /// The key appears twice, as a folder and as the file name. For Story in Quebec the path ends
    /// in Story/CA/Quebec/Story.json.
    /// </summary>
    private static string CacheFile(TestApp app, string key = KEY, string place = "CA/Quebec") =>
        app.DataFile($"DataServerClient/{Application.Version}/{key}/{place}/{key}.json");

    /// <summary>Launches with a cached copy of "Story", which later queries send with its hash.</summary>
    private TestApp LaunchWithCachedStory()
    {
        var app = Launch();
        m_Server["Story"] = """{"title": "Owl"}""";
        // The document is added after the launch and then asked for without a callback; the query
        // is made only to put a verified copy in the cache.
        DataServerClient.GetJSONFileForKey("Story", null);
        app.Run(2);
        return app;
    }

    private TestApp Launch(Dictionary<string, string?>? settings = null)
    {
        var merged = m_Server.Settings;
        // A test's own setting replaces the server's setting of the same name; null adds nothing.
        foreach (var (name, value) in settings ?? [])
            merged[name] = value;
        var app = TestApp.Launch(new() { Settings = merged });
        app.Run(4);
        return app;
    }
}
