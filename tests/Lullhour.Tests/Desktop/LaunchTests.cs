/*
 * Covers the start of the desktop app: settings gathered by SettingSources.Load from defaults,
 * appsettings.json and the command line, bad settings named in a LaunchException, later copies
 * passing their words to the first, and shortcuts held until they can be delivered. The settings
 * and single-instance tests work in m_Folder, as the place of the settings file or as what a claim
 * is made on. xUnit builds a new object of this class for each test case, so no case sees
 * another's folder.
 */
using System.Collections.Concurrent;
using Lullhour.Desktop;

namespace Lullhour.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void The_command_line_holds_over_the_file_and_the_file_over_the_defaults()
    {
        m_Folder.Write("appsettings.json", """{ "Locale": "de_DE", "DataServer": { "Url": "https://a.test/" } }""");
        // Mixes both ways of giving a value, after a space and after an equals sign. "--locale"
        // still sets Locale, and the bare moon: address is taken as a link.
        var commandLine = CommandLine.Parse("--locale", "fr_CA", "moon://tonight", "--Shortcut=play:OWL");

        var settings = SettingSources.Load(m_Folder.Path, commandLine);

        // Locale is in both sources and the command line wins; the server address is in the file
        // alone. Network is in neither and comes out as its default, "auto".
        Assert.Equal(("fr_CA", "https://a.test/"), (settings["Locale"], settings["DataServer:Url"]));
        Assert.Equal("auto", settings["Network"]);
        Assert.Equal(("moon://tonight", "play:OWL"), (commandLine.Links.Single(), commandLine.Shortcuts.Single()));
    }

    /// <summary>
    /// The last column is what the message must contain: the setting at fault, the stray word, or
    /// the file when its JSON breaks off. In "--Locale --Network auto" the second name is not
    /// swallowed as the value of the first.
    /// </summary>
    [Theory]
    [InlineData("--Network sometimes", "{}", "\"Network\"")]
    [InlineData("--Locale 12", "{}", "\"Locale\"")]
    [InlineData("--Scene Home", "{}", "\"Scene\"")]
    [InlineData("--DataServer:Url /tmp", "{}", "\"DataServer:Url\"")]
    [InlineData("--DataServer:PublicKey <RSAKeyValue>", "{}", "\"DataServer:PublicKey\"")]
    [InlineData("--Locale --Network auto", "{}", "--Locale")]
    [InlineData("--Locael fr", "{}", "\"Locael\"")]
    [InlineData("goodnight", "{}", "\"goodnight\"")]
    [InlineData("--Locale fr", "{ \"Netwrok\": \"auto\" }", "\"Netwrok\"")]
    [InlineData("--Locale fr", "{ \"Network\": ", "appsettings.json")]
    public void A_bad_setting_is_named(string words, string file, string named)
    {
        m_Folder.Write("appsettings.json", file);

        // Parse runs inside the lambda, so a fault counts whether it is found in reading the words
        // or in loading the settings.
        var error = Assert.Throws<LaunchException>(
            () => SettingSources.Load(m_Folder.Path, CommandLine.Parse(words.Split(' '))));

        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// A host may carry a numeric port, capitals or a bracketed IPv6 address. A scheme, path, user,
    /// query, space or port that is not a number is refused.
    /// </summary>
    [Theory]
    [InlineData("Stores:GooglePlay", "play.example.org", true)]
    [InlineData("Stores:GooglePlay", "Play.Example.org", true)]
    [InlineData("Stores:AppleLookup", "127.0.0.1:8080", true)]
    [InlineData("Stores:Amazon", "[::1]:443", true)]
    [InlineData("Stores:GooglePlay", "itms-apps://x", false)]
    [InlineData("Stores:GooglePlay", "https://play.example.org", false)]
    [InlineData("Stores:Apple", "a b", false)]
    [InlineData("Stores:Amazon", "amazon.example.org/gp", false)]
    [InlineData("Stores:AppleLookup", "me@lookup.example.org", false)]
    [InlineData("Stores:GooglePlay", "play.example.org?id=x", false)]
    [InlineData("Stores:Apple", "apple.example.org:port", false)]
    public void A_store_setting_takes_a_host_alone(string name, string value, bool isTaken)
    {
        var commandLine = CommandLine.Parse($"--{name}", value);

        // Gives null when nothing is thrown, so one call serves both outcomes. The folder has no
        // settings file here, and Load has to manage without one.
        var error = Record.Exception(() => SettingSources.Load(m_Folder.Path, commandLine));

        if (isTaken)
            Assert.Null(error);
        else
            Assert.Contains($"\"{name}\" must be a host", Assert.IsType<LaunchException>(error).Message);
    }

    [Fact]
    public void Later_copies_hand_their_words_to_the_first_until_it_quits()
    {
        using var received = new BlockingCollection<string[]>();
        // The block sets the life of the first copy: its end gives up the claim, which is what
        // lets the last Claim succeed.
        using (var first = SingleInstance.Claim(m_Folder.Path, [])!)
        {
            first.Listen(received.Add, new Logger());
            // No words at all, then a letter outside ASCII, an empty word and one with a space:
            // each list has to arrive unchanged and with its words still apart.
            foreach (var words in new[] { [], new[] { "moon://é", "", "two words" } })
            {
                // Null means that another copy holds the folder. The added slash shows that two
                // spellings of one folder count as the same claim.
                Assert.Null(SingleInstance.Claim(m_Folder.Path + "/", words));
                // The words arrive through the listener's callback, so the test waits for them on
                // the blocking collection, for up to a minute.
                Assert.True(received.TryTake(out var heard, TimeSpan.FromMinutes(1)));
                Assert.Equal(words, heard);
            }
        }

        using var next = SingleInstance.Claim(m_Folder.Path, []);
        Assert.NotNull(next);
    }

    [AppFact]
    public void A_shortcut_waits_for_its_receiver_and_for_the_library()
    {
        using var app = TestApp.Bare();
        var receiver = new ShortcutReceiver();
        DesktopApp.Open(CommandLine.Parse("--Shortcut", "play:OWL"));
        app.Step(10);

        // The receiver alone is not enough: nothing is heard until an object named ContentManager
        // is on the stage as well. The shortcut, opened before either existed, is then delivered
        // exactly once.
        Stage.Add(new SceneObject("SiriShortcuts").With(receiver));
        app.Step(10);
        Assert.Empty(receiver.Heard);
        Stage.Add(new SceneObject("ContentManager"));
        app.Step(10);

        Assert.Equal(["play:OWL"], receiver.Heard);
    }

    private sealed class ShortcutReceiver : Component
    {
        public List<string> Heard { get; } = [];

        public void HandleSiriShortcut(string message) => Heard.Add(message);
    }
}
