/*
 * Follows the legal notice from the first launch to onboarding, by mouse, by keyboard and offline,
 * and checks the rule that decides whether it is due. Confirming stores the app version and the
 * message key, and later launches compare against these; leaving by Escape stores nothing. The
 * later tests skip the launch road: they wait until the configuration is loaded, feed it small
 * JSON documents and ask LegalRequirementsManager or the configuration itself. The last test
 * covers the components that size panels on a portrait screen.
 */
using System.Xml.Linq;
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Settings;
using Pimsy.Hardware;

namespace Lullhour.Tests.Settings;

/// <summary>The notice on the launch road, as shipped.</summary>
public sealed class LegalNoticeTests
{
    private const string TITLE = "Before you begin";
    private const string CONFIRM = "I understand";
    private const string FIRST_PAGE = "Let’s begin";

    /// <summary>
    /// Null until the app has loaded it, so a test must first wait for
    /// LegalRequirementsInitializer.Configuration.
    /// </summary>
    private static LegalPopupConfiguration Configuration => LegalRequirementsInitializer.Configuration!;

    [AppFact]
    public void The_first_launch_shows_the_notice_once_and_Enter_confirms_it_for_good()
    {
        using var app = TestApp.FirstLaunch();
        var telemetry = TelemetryRecorder.Start();
        app.WaitFor(TITLE);
        // Fetched before Enter, while the view is still on the stage, so that its closing can be
        // repeated by hand later.
        var legal = Stage.FindAll<LegalView>().Single();
        app.Hit(Key.Enter);
        app.WaitForOnboarding();
        app.WaitFor(FIRST_PAGE);

        // The prompt's closing after the confirmation must not lead on a second time.
        var onboarding = FlowManager.Instance.CurrentView;
        legal.OnClose();
        app.Run(1);
        Assert.Same(onboarding, FlowManager.Instance.CurrentView);
        Assert.Equal(
            ["LegalPopup.PopupShown", "LegalPopup.ConfirmPressed"],
            telemetry.Events.Where(name => name.StartsWith("LegalPopup", StringComparison.Ordinal)));
        // These two values are what keeps the notice away after the restart below.
        Assert.Equal(
            (Application.Version, TestApp.NOTICE_MESSAGE_KEY),
            (app.Preferences.GetString("LastShownAppVersion"), app.Preferences.GetString("LastShownConfigKey")));

        app.Restart();
        app.WaitForOnboarding();
        app.WaitFor(FIRST_PAGE);
        Assert.Null(Stage.FindScene("LegalPrompt"));
    }

    [AppFact]
    public void The_way_on_from_the_notice_is_an_action_of_the_whole_flow()
    {
        using var app = TestApp.Bare();
        var flow = XDocument.Load(Path.Combine(Resources.Root, "XML", "Flow.xml")).Root!;
        // The flow names the way on only by its key, as a parameter of GO_TO_LEGAL. That key must
        // match exactly one action directly under the root, and one that leads to a view, or the
        // notice would have nowhere to go.
        var next = flow.Elements("action").Single(action => Key(action) == "GO_TO_LEGAL")
            .Elements("parameter").Single(parameter => Key(parameter) == LegalView.NEXT_ACTION).Value;
        Assert.Single(flow.Elements("action"), action => Key(action) == next && action.Attribute("view") is not null);

        static string? Key(XElement element) => element.Attribute("key")?.Value;
    }

    [AppFact]
    public void Leaving_by_the_back_key_stores_nothing_and_the_notice_comes_back()
    {
        using var app = TestApp.FirstLaunch();
        app.WaitFor(TITLE);
        app.Hit(Key.Escape);
        app.WaitForOnboarding();
        app.WaitFor(FIRST_PAGE);
        // Escape reaches onboarding just as confirming does, so only the missing entry tells the
        // two apart.
        Assert.False(app.Preferences.HasKey("LastShownAppVersion"));

        app.Restart();
        app.Click(CONFIRM);
        app.WaitForOnboarding();
        app.WaitFor(FIRST_PAGE);
    }

    [AppFact]
    public void A_link_opens_its_page_above_the_notice_only_for_a_grown_up()
    {
        using var app = TestApp.FirstLaunch(new() { Settings = { ["Locale"] = "fr_FR" } });
        var telemetry = TelemetryRecorder.Start();
        app.Click("Conditions d’utilisation");
        app.WaitForGate();
        app.Click("Close");
        // Closing the gate must return to the notice and not count as a confirmation.
        Assert.True(app.Shows("J’ai compris"));

        app.Click("Politique de confidentialité");
        app.SolveGate();
        app.WaitFor("Ce que Lullhour garde");
        // The event carries the label as shown, here in French, not a key that is the same in each
        // language.
        Assert.Contains("Link Link=Politique de confidentialité", telemetry.Events);
        app.Click("Close");

        app.Click("J’ai compris");
        app.WaitForOnboarding();
        app.WaitFor("Commencer");
    }

    [AppFact]
    public void The_keyboard_alone_reads_a_page_comes_back_and_confirms()
    {
        using var app = TestApp.FirstLaunch();
        // The text found belongs to a child node; its parent is the link that takes the selection.
        var privacy = app.WaitFor("Privacy policy").Parent;
        // Five presses bound the search. If Tab does not reach the link by then, the wait for the
        // gate after Enter fails instead of looping on.
        for (var presses = 0; presses < 5 && Canvases.Selected != privacy; presses++)
            app.Hit(Key.Tab);
        app.Hit(Key.Enter);
        app.WaitForGate();
        app.Hit(Key.Escape);
        app.Run(1);
        // Works only if closing the gate gave the selection back to the link, since no Tab is
        // pressed in between.
        app.Hit(Key.Enter);
        app.WaitForGate();
        app.Type(app.ReadGate());
        app.WaitFor("What Lullhour keeps");
        app.Hit(Key.Escape);
        app.WaitFor(CONFIRM);

        Assert.Same(privacy, Canvases.Selected);
        // Two steps lead from the privacy link to the confirm button.
        app.Hit(Key.Tab);
        app.Hit(Key.Tab);
        app.Hit(Key.Enter);
        app.WaitForOnboarding();
        app.WaitFor(FIRST_PAGE);
        // Onboarding would also follow from leaving the notice; the stored key proves that it was
        // confirmed.
        Assert.Equal(TestApp.NOTICE_MESSAGE_KEY, app.Preferences.GetString("LastShownConfigKey"));
    }

    [AppFact]
    public void Offline_or_without_an_address_a_link_opens_and_reports_nothing()
    {
        using var app = TestApp.FirstLaunch(new() { Settings = { ["Network"] = "offline" } });
        var telemetry = TelemetryRecorder.Start();
        var privacy = app.WaitFor("Privacy policy").Parent!.Require<OpenLinkButtonEffect>();
        // Replaces the link's own target with a web address, because only that kind needs a
        // connection. The offline message must come before the gate, so no grown-up solves it for
        // nothing.
        privacy.URL = "https://lullhour.test/privacy";
        app.Click("Privacy policy");
        app.WaitFor("You’re offline");
        Assert.Null(Stage.FindScene("AgeGate"));
        app.Click("OK");

        // The app's own pages are there without a network.
        app.Click("Terms of use");
        app.SolveGate();
        app.WaitFor("For grown-ups");
        app.Click("Close");
        app.WaitFor("I understand");

        // A link that was given no address: opening it must neither show a page nor add an event,
        // which leaves the terms as the only one reported.
        var link = Stage.Add(new SceneObject("Link")).Add<OpenLinkButtonEffect>();
        link.OpenURL();
        Assert.False(NativeWebViewManager.Instance.IsWebViewOpen);
        Assert.Equal(["Link Link=Terms of use"], telemetry.Events.Where(name => name.StartsWith("Link", StringComparison.Ordinal)));
    }

    [AppFact]
    public void The_show_rule_follows_the_version_the_message_and_the_switches()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Kit" } });
        app.RunUntil(() => LegalRequirementsInitializer.Configuration is not null);
        Assert.False(LegalRequirementsManager.ShouldShowPopup());

        // A stored version other than the running one is enough to make the notice due again, even
        // with the same message.
        SaveManager.Instance.Save("LastShownAppVersion", "0.0.1");
        Assert.True(LegalRequirementsManager.ShouldShowPopup());
        LegalRequirementsManager.SaveLastShown();
        Assert.False(LegalRequirementsManager.ShouldShowPopup());

        // The version was just saved, so from here the document decides. The cases run in order on
        // one configuration: the empty document follows a due one and is due too, while a document
        // that names a message but leaves out Enabled switches the notice off. A key without a
        // text is not shown, and InternalForceShow does not help on this ordinary device.
        foreach (var (document, isDue) in new (string, bool)[]
        {
            ("""{ "Enabled": true, "MessageKey": "LEGAL_TERMS_LINK" }""", true),
            ("""{ }""", true),
            ("""{ "Enabled": true, "MessageKey": "NO_SUCH_NOTICE" }""", false),
            ("""{ "Enabled": true, "MessageKey": "legal_notice_msg" }""", false),
            ("""{ "MessageKey": "LEGAL_TERMS_LINK" }""", false),
            ("""{ "Enabled": false, "MessageKey": "LEGAL_TERMS_LINK", "InternalForceShow": true }""", false),
        })
        {
            Configuration.LoadFromJsonString(document);
            // The document is passed as the message so that a failure names its case.
            Assert.True(isDue == LegalRequirementsManager.ShouldShowPopup(), document);
        }
    }

    [AppFact]
    public void On_the_makers_own_device_a_forced_notice_shows_at_every_launch()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Device:Name"] = "Pimsy tablet" } });
        app.RunUntil(() => LegalRequirementsInitializer.Configuration is not null);
        Assert.True(Device.IsInternal);
        Assert.False(LegalRequirementsManager.ShouldShowPopup());

        Configuration.LoadFromJsonString("""{ "Enabled": false, "InternalForceShow": true }""");
        // The force overrides both Enabled being false and, after the save below, the record of
        // having been shown.
        Assert.True(LegalRequirementsManager.ShouldShowPopup());
        LegalRequirementsManager.SaveLastShown();
        Assert.True(LegalRequirementsManager.ShouldShowPopup());
    }

    [AppFact]
    public void A_document_keeps_what_it_can_read()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Kit" } });
        app.RunUntil(() => LegalRequirementsInitializer.Configuration is not null);
        Assert.Equal(
            (false, false, "", true),
            (Configuration.ESRBLogo.Show, Configuration.ESRBLogo.CanTap, Configuration.ESRBLogo.Url, Configuration.ESRBLogo.UseAgeGate));

        // A logo that is a number falls back to the default one, and the list drops entries that
        // are not objects, here 3 and "b". Link C takes the English address over the default; D
        // has no address but stays, with an empty one. A link that says nothing about the gate
        // uses it.
        Configuration.LoadFromJsonString("""
            { "Enabled": true, "ESRB": 7, "TitleKey": "T", "Links": [
              { "Text": "A", "URL": { "DEFAULT": "https://a.test/" } }, 3, "b",
              { "Text": "C", "UseAgeGate": false, "URL": { "EN": "https://c.test/en", "DEFAULT": "https://c.test/" } },
              { "Text": "D" } ] }
            """);
        Assert.Equal((true, "T"), (Configuration.Enabled, Configuration.TitleKey));
        Assert.Equal(LegalPopupConfiguration.DefaultLogo, Configuration.ESRBLogo);
        Assert.Equal(
            ["A https://a.test/ True", "C https://c.test/en False", "D  True"],
            Configuration.Links!.Select(link => $"{link.TextKey} {link.UrlMap.Url} {link.UseAgeGate}"));

        // The logo may also come as a text that itself holds JSON. Here a missing UseAgeGate reads
        // as false, unlike for links, and the links of the previous document are gone because this
        // one has none.
        Configuration.LoadFromJsonString("""{ "ESRB": "{ \"Show\": true, \"CanTap\": false, \"Url\": \"https://board.test/\" }" }""");
        Assert.Equal(new ExternalLogo(true, false, "https://board.test/", false), Configuration.ESRBLogo);
        Assert.Empty(Configuration.Links!);

        // A value that is no boolean turns Enabled off without spoiling the fields after it.
        Configuration.LoadFromJsonString("""{ "Enabled": "sometimes", "TitleKey": "U", "ShowCloseButton": true }""");
        Assert.Equal((false, "U", true), (Configuration.Enabled, Configuration.TitleKey, Configuration.ShowCloseButton));
    }

    [AppFact]
    public void On_a_portrait_screen_a_panel_grows_with_the_aspect_and_keeps_to_its_parent()
    {
        using var app = TestApp.Bare();
        var parent = Stage.Add(SceneObject.Rect("Parent"));
        parent.RectTransform.SizeDelta = new Vector2(300, 240);
        var panel = SceneObject.Rect("Panel");
        panel.RectTransform.SizeDelta = new Vector2(30, 100);
        panel.SetParent(parent);
        panel.Add<AspectRatioHeightScaler>();
        // 800 / 450 is the height of the screen over its width, so 100 grows to about 177.8, which
        // still fits the parent's 240.
        Assert.Equal(100 * 800 / 450f, panel.RectTransform.SizeDelta.Y, 0.01f);
        Assert.Equal(0, panel.RectTransform.SizeDelta.X);

        var strip = SceneObject.Rect("Strip");
        strip.SetParent(parent);
        strip.Add<UIScaleToParent>();
        strip.RectTransform.SizeDelta = new Vector2(20, 10);
        // The height follows the parent, whatever was set, while the width of 20 is kept.
        Assert.Equal(new Vector2(20, 240), strip.RectTransform.SizeDelta);

        var share = SceneObject.Rect("Share");
        share.RectTransform.SizeDelta = new Vector2(20, 60);
        share.SetParent(parent);
        var scaler = share.Add(new RelativeHeightScaler { m_ContainerRect = parent.RectTransform });
        // Reset takes the present share, 60 of 240 or a quarter. With the parent at 480 the height
        // therefore becomes 120, and the new width of 30 stays.
        scaler.Reset();
        parent.RectTransform.SizeDelta = new Vector2(300, 480);
        share.RectTransform.SizeDelta = new Vector2(30, 60);
        Assert.Equal(new Vector2(30, 120), share.RectTransform.SizeDelta);
    }
}
