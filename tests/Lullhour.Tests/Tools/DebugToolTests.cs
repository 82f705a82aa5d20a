/*
 * Drives three developer scenes through clicks, typing and pixel colours: the browser of the data
 * server, the markers and the on-screen displays. Open launches a scene by its name and lets it
 * settle for a second. The browser tests run against a loopback server that answers with fixed
 * lists, while the others watch how objects and colours change as time passes.
 */
using Lullhour.Tools;

namespace Lullhour.Tests.Tools;

public sealed class DebugToolTests
{
    [AppFact]
    public void The_browser_lists_a_servers_apps_and_reports_only_documents_that_really_came()
    {
        // WhaleGooglePlay is in the list but has no documents, so asking for them gets a not-found
        // reply.
        using var server = new LoopbackServer(request => request.Path switch
        {
            "/v1/apps" => new("""["OwlGooglePlay", "OwlIos", "WhaleGooglePlay"]"""),
            "/v1/configs/OwlGooglePlay" => new("""["AgeGate", "Settings"]"""),
            _ => LoopbackReply.NotFound,
        });
        using var app =
            Open("DataServer", new() { ["DataServer:DevelopmentUrl"] = server.Url, ["Network"] = "online" });
        app.Click("Choose a server");
        app.Click("Development");

        // The failing app goes first. In the other order, the success message of the owl app could
        // still be on screen and hide a false report.
        Choose("googleplay", "WhaleGooglePlay");
        Assert.DoesNotContain(app.VisibleTexts(), text => text.StartsWith("The documents"));
        Choose("owl", "OwlGooglePlay");

        app.WaitFor("The documents of OwlGooglePlay are in the log.");
        Assert.Contains("""["AgeGate", "Settings"]""", app.LoggedAt(LogLevel.Info));
        Assert.True(PimsyS3Demo.IsUsingDevServer);

        void Choose(string typed, string name)
        {
            app.Click("App name");
            // Selecting the whole text lets the new name replace the previous one instead of being
            // added to it.
            app.Hit(Key.A, KeyModifiers.Control);
            app.Type(typed);
            // Both filters must hide OwlIos, even "owl", which its name contains.
            Assert.False(app.Shows("OwlIos"));
            app.Click(name);
            app.Click("Use this app");
            app.Run(0.5);
        }
    }

    [AppFact]
    public void An_app_list_laid_out_over_several_lines_gives_rows_named_as_the_apps_are()
    {
        // Line breaks, tabs and carriage returns stand between the names here, and none of them
        // may end up in a row's text or upset the filter.
        using var server = new LoopbackServer(request => request.Path == "/v1/apps"
            ? new("[\n  \"OwlGooglePlay\",\n\t\"OwlIos\",\r\n  \"WhaleGooglePlay\"\r\n]\n")
            : LoopbackReply.NotFound);
        using var app =
            Open("DataServer", new() { ["DataServer:DevelopmentUrl"] = server.Url, ["Network"] = "online" });
        app.Click("Choose a server");
        app.Click("Development");
        app.Click("App name");
        app.Hit(Key.A, KeyModifiers.Control);
        app.Type("googleplay");

        app.WaitFor("OwlGooglePlay");
        app.WaitFor("WhaleGooglePlay");
        Assert.False(app.Shows("OwlIos"));
    }

    [AppFact]
    public void The_name_that_a_chosen_server_prefills_filters_the_list_that_comes()
    {
        using var server = new LoopbackServer(request => request.Path == "/v1/apps"
            ? new("""["OwlGooglePlay", "OwlIos", "WhaleGooglePlay"]""")
            : LoopbackReply.NotFound);
        using var app = Open("DataServer", new()
        {
            ["DataServer:DevelopmentUrl"] = server.Url,
            ["DataServer:ProductName"] = "owl",
            ["Network"] = "online",
        });
        app.Click("Choose a server");
        app.Click("Development");

        // Nothing was typed, so the filter can come only from the prefilled product name, and it
        // must apply to a list that arrives later.
        app.WaitFor("OwlGooglePlay");
        Assert.False(app.Shows("WhaleGooglePlay") || app.Shows("OwlIos"));
    }

    [AppFact]
    public void A_marker_hides_for_a_moment_and_a_dropped_one_lasts_a_second_of_unpaused_time()
    {
        using var app = Open("Gizmos");
        // Samples the marker's colour while it is visible, to compare with the same spot when
        // hidden and after it has come back.
        var gold = app.ColorAt(new(225, 400));
        app.Click("Hide");
        Assert.NotEqual(gold, app.ColorAt(new(225, 400)));

        app.Click("Drop a dot");
        PauseManager.Instance.Pause();
        // These two seconds pass while paused and must not age the dot. The one second after
        // Resume is what removes it.
        app.Run(2);
        PauseManager.Instance.Resume();
        Assert.NotNull(Stage.Find("Dot"));
        app.Run(1);
        Assert.Equal((null, gold), (Stage.Find("Dot"), app.ColorAt(new(225, 400))));
    }

    [AppFact]
    public void The_displays_show_the_frame_rate_the_spoken_line_the_pool_and_the_picture_in_grey()
    {
        using var app = Open("Displays");
        // A frame at scale zero and then half speed must leave the reading at 60, so the rate has
        // to come from unscaled time.
        Time.Scale = 0;
        app.Step();
        Time.Scale = 0.5f;
        app.Run(2);
        Assert.True(app.Shows("60.00 fps 60.00 avg fps"));

        Array.ForEach(["Get five", "Get five", "Get", "Return", "Get", "Speak"], name => app.Click(name));
        // Get, Return and Get leave one object out, so the two "Get five" clicks must have left
        // none.
        Assert.Contains(app.VisibleTexts(), text => text.StartsWith("1 out, "));
        Assert.Equal(2, app.VisibleTexts().Count(text => text == "greeting_evening"));

        app.Click("Value contrast");
        // Equal red and blue stand for grey. The second click must bring back the night colour,
        // which has more blue than red.
        Assert.True(app.ColorAt(new(5, 5)) is var grey && grey.Red == grey.Blue);
        app.Click("Value contrast");
        Assert.True(app.ColorAt(new(5, 5)) is var night && night.Red < night.Blue);
    }

    /// <summary>
    /// Copies the given settings before adding the scene, so the caller's dictionary isn't changed.
    /// </summary>
    private static TestApp Open(string scene, Dictionary<string, string?>? settings = null)
    {
        var app = TestApp.Launch(new() { Settings = new(settings ?? []) { ["Scene"] = scene } });
        app.Run(1);
        return app;
    }
}
