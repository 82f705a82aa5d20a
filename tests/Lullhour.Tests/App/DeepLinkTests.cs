/*
 * Routes deep links to methods marked [DeepLink] and checks what comes out. The test class is
 * itself a handler type: its static handlers add a line to the shared m_Calls, and a test compares
 * that list, or the log, with the expected outcome. DeepLinkHandler.Load finds the handlers and
 * logs the ones it refuses, so it comes before HandleUri.
 */
using Lullhour.Desktop;
using PimsyStudios.Utilities.DeepLinks;

namespace Lullhour.Tests.App;

public sealed class DeepLinkTests : IDeepLinkHandler
{
    /// <summary>
    /// Static because the handlers are, so entries outlive a test instance. The command line test
    /// does not clear it and counts on finding it empty.
    /// </summary>
    private static readonly List<string> m_Calls = [];

    [AppFact]
    public void Links_reach_their_handlers_or_the_log()
    {
        using var host = new TestHost();
        DeepLinkHandler.Load();
        (string Link, string Outcome)[] cases =
        [
            ("moon://sum/3/7", "10"),
            ("MOON://Sum//3///7/?a=1", "10"),
            ("moon://all/a/b%20c/d", "all a/b c/d"),
            ("moon://all/1/2", "all 1/2"),
            ("moon://sum/3", "No Handler for moon://sum takes 1 parameters!"),
            ("moon://sum/3/x",
                "TargetParameterCountException: parameters do not match signature for Uri: moon://sum/3/x"),
            ("two words", "Invalid Uri Format"),
            ("moon://all/a b", "Received malformed deep link URI (moon://all/a b)."),
            (" moon://sum/3/7", "Received malformed deep link URI (moon://sum/3/7)."),
            ("moon://sum/3/7\n", "Received malformed deep link URI (moon://sum/3/7)."),
            ("sun://sum/3/7", "Received deep link URI with an unexpected scheme (sun)."),
            ("moon://public", "Received deep link URI with an unexpected host (public)."),
        ];

        Assert.All(cases, row =>
        {
            // SingleOrDefault needs a list with only this row's call: two calls would make it
            // throw, and none gives null, which selects the last logged message.
            m_Calls.Clear();
            DeepLinkHandler.HandleUri(row.Link);
            Assert.Equal(row.Outcome, m_Calls.SingleOrDefault() ?? host.Logged[^1].Message);
        });
        // The exception from Sum reaches the caller as itself, not wrapped by reflection, and is
        // thrown before anything is added to m_Calls.
        Assert.Throws<OverflowException>(() => DeepLinkHandler.HandleUri($"moon://sum/1/{int.MaxValue}"));
    }

    [AppFact]
    public void Handlers_that_can_never_be_called_are_reported()
    {
        using var host = new TestHost();
        DeepLinkHandler.Load();

        Assert.Collection(
            host.LoggedAt(LogLevel.Error),
            line => Assert.Matches("^moon://sum already has a handler which takes 2 parameters! .*:SumAgain ", line),
            line => Assert.Matches("^Adding handler .*:All which .* so 1 other handlers for moon://all ", line),
            line => Assert.Matches("^moon://all already has a handler that will get all parameters, so .*:Late ", line),
            line => Assert.StartsWith("OnInstance in DeepLinkTests uses [DeepLink] attribute", line));
    }

    [AppFact]
    public void Links_of_a_command_line_arrive_plain_or_wrapped_in_json()
    {
        using var app = TestApp.Bare();

        DesktopApp.Open(CommandLine.Parse("moon://sum/1/2", """{"url": "moon://all/x"}"""));
        app.Step();

        Assert.Equal(["3", "all x"], m_Calls);
    }

    [DeepLink("moon://sum")]
    private static void Sum(int a, int b) => m_Calls.Add($"{checked(a + b)}");

    [DeepLink("moon://sum")]
    private static void SumAgain(string a, string b) => m_Calls.Add("again");

    [DeepLink("moon://all")]
    private static void Pair(int a, int b) => m_Calls.Add("pair");

    [DeepLink("moon://all", overrideHandlers: true)]
    private static void All(string path) => m_Calls.Add($"all {path}");

    [DeepLink("moon://all", overrideHandlers: true)]
    private static void Late() => m_Calls.Add("late");

    [DeepLink("moon://instance")]
    private void OnInstance() => m_Calls.Add("instance");

    /// <summary>
    /// A public method in an internal nested type: its link must end as an unexpected host, with
    /// nothing added to m_Calls.
    /// </summary>
    internal sealed class InPublic : IDeepLinkHandler
    {
        [DeepLink("moon://public")]
        public static void Unseen() => m_Calls.Add("public");
    }
}
