/*
 * Feeds JSON strings to the settings, credits, help and privacy configurations and checks what
 * their properties then give, down to the rows of an open settings screen. A test usually launches
 * an app that lives until its using ends, creates a configuration of its own, loads a document and
 * asserts. Each load starts from defaults again, so tests that load twice depend on the order of
 * the two documents. Where the shipped documents or the open screen matter, the shared
 * SettingsInitializer.Configuration is used instead.
 */
using System.Text;
using Lullhour.App;
using Lullhour.Localization;
using Lullhour.Settings;
using Lullhour.Settings.Documents;
using Lullhour.Settings.Sections;
using Lullhour.Settings.Ui;
using Pimsy.Localization;
using static Lullhour.Settings.SettingsConfiguration;

namespace Lullhour.Tests.Settings;

/// <summary>The settings document and its sub-documents, as a server might send them.</summary>
public sealed class SettingsConfigurationTests
{
    [AppFact]
    public void A_section_is_switched_off_only_while_the_latest_document_says_so()
    {
        using var app = TestApp.Launch();
        var settings = DynamicConfiguration.Create<SettingsConfiguration>();

        // The list holds an empty id as well, yet the section with the empty id still counts as
        // enabled: an empty string in the list switches nothing off.
        settings.LoadFromJsonString("""{ "DisabledSections": ["CREDITS", ""], "SupportedLanguages": [] }""");
        Assert.False(settings.IsSectionEnabled(SectionIds.CREDITS));
        Assert.True(settings.IsSectionEnabled(""));
        Assert.Empty(settings.Languages);

        // This document has no DisabledSections, so the credits come back on: nothing is merged
        // from the load before. A default language alone adds nothing to Languages either.
        settings.LoadFromJsonString("""{ "DefaultLanguage": "FR-CA" }""");
        Assert.True(settings.IsSectionEnabled(SectionIds.CREDITS));
        Assert.Empty(settings.Languages);
        Assert.Equal("FR-CA", settings.DefaultLanguage);
    }

    [AppFact]
    public void A_broken_logo_gives_the_default_logo_and_the_rest_of_the_document_still_applies()
    {
        using var app = TestApp.Launch();
        var settings = DynamicConfiguration.Create<SettingsConfiguration>();

        // ESRB is a string with JSON of its own inside, parsed in a second step. A failure there
        // costs only the logo and logs a warning that names the field.
        settings.LoadFromJsonString("""{ "ESRB": "{ not json", "ShouldUseAgeGate": false, "YoutubeUrl": "https://video.test/x" }""");
        Assert.Equal(ExternalLogo.Default, settings.ESRBLogo);
        Assert.False(settings.ShouldUseAgeGate);
        Assert.Equal("https://video.test/x", settings.GetUrl(eUrlType.YOUTUBE));
        Assert.Contains(app.LoggedAt(LogLevel.Warning), line => line.Contains("ESRB", StringComparison.Ordinal));

        // ShouldUseAgeGate is missing here and reads true again, although the load before had set
        // it to false. The logo's missing UseAgeGate reads false.
        settings.LoadFromJsonString("""{ "ESRB": "{ \"Show\": true, \"CanTap\": true, \"Url\": \"https://board.test\" }" }""");
        Assert.Equal(new ExternalLogo(true, true, "https://board.test", false), settings.ESRBLogo);
        Assert.True(settings.ShouldUseAgeGate);
    }

    [Fact]
    public void A_logo_is_read_whatever_the_case_of_its_names_and_not_at_all_when_a_value_is_mistyped()
    {
        // Missing switches read as false, a null address as an empty one, and unknown names are
        // passed over. A mistyped value refuses the whole logo rather than that one field, as does
        // JSON whose root is not an object.
        foreach (var (json, expected) in new (string, ExternalLogo?)[]
        {
            ("""{ "show": true, "CANTAP": true, "url": "https://b.test" }""", new(true, true, "https://b.test", false)),
            ("""{ "Show": true, "Url": null, "UseAgeGate": true, "Other": [1] }""", new(true, false, "", true)),
            ("""{ "Show": "perhaps" }""", null),
            ("[true]", null),
            ("null", null),
        })
        {
            // A failed parse hands out Hidden, not the Default logo that the settings document
            // puts in place of a broken one.
            Assert.Equal(expected is not null, ExternalLogo.TryParse(json, out var logo));
            Assert.Equal(expected ?? ExternalLogo.Hidden, logo);
            // Whatever came out, Hidden included, has to survive being written and read again.
            Assert.True(ExternalLogo.TryParse(logo.ToJson(), out var again) && again == logo, json);
        }
    }

    [AppFact]
    public void The_credits_are_read_from_the_document_with_their_headings_nested_and_stray_values_left_out()
    {
        using var app = TestApp.Launch();
        var credits = DynamicConfiguration.Create<CreditsConfiguration>();

        credits.LoadFromJsonString("""
            { "Credits": [
                { "Name": "Top", "children": [ { "Name": "Inner", "Entries": ["A", 2] } ] }, 7, { "Entries": ["B"] }
            ] }
            """);

        // Top gives its line and an empty one, then Inner gives its lines and its closing empty
        // line, and only then comes the empty line that closes Top. The 7 is dropped, the number 2
        // is kept as text, and the group without a name starts straight with B.
        Assert.Equal("Top\n\nInner\nA\n2\n\n\nB\n\n", credits.Content);
    }

    [AppTheory]
    [InlineData("en_US", "a")]
    [InlineData("fr_CA", "b")]
    public void An_address_is_the_languages_else_the_default(string locale, string expected)
    {
        using var app = TestApp.ReturningFamily(options: new() { Settings = { ["Locale"] = locale } });
        var settings = DynamicConfiguration.Create<SettingsConfiguration>();

        // For fr_CA the FR entry exists but is empty, which counts as missing, so the answer is
        // DEFAULT's "b". For en_US the EN entry gives "a" and DEFAULT is not needed.
        settings.LoadFromJsonString("""{ "PrivacyPolicyUrl": { "EN": "a", "DEFAULT": "b", "FR": "" } }""");

        Assert.Equal(expected, settings.GetUrl(eUrlType.PRIVACY_POLICY));
        Assert.Equal("", settings.GetUrl(eUrlType.NONE));
    }

    [AppFact]
    public void The_shipped_documents_offer_a_page_for_every_shown_row_and_hide_those_without_one()
    {
        using var app = TestApp.ReturningFamily();
        var settings = SettingsInitializer.Configuration;
        foreach (var type in new[] { eUrlType.PRIVACY_POLICY, eUrlType.USER_AGREEMENT, eUrlType.MORE_FAQ })
            Assert.StartsWith("bundled://pages/EN/", settings.GetUrl(type), StringComparison.Ordinal);
        // A row whose address is empty would lead nowhere when tapped, so the shipped document has
        // to disable its section too. Giving one of these an address means taking its pair out of
        // this list.
        foreach (var (type, id) in new[]
        {
            (eUrlType.PIMSY, SectionIds.SOCIAL_WEBSITE), (eUrlType.FACEBOOK, SectionIds.SOCIAL_FACEBOOK),
            (eUrlType.YOUTUBE, SectionIds.SOCIAL_YOUTUBE), (eUrlType.MORE_APPS, SectionIds.MORE_PIMSY),
        })
            Assert.True(settings.GetUrl(type) == "" && !settings.IsSectionEnabled(id), $"{type} has a dead row");
        Assert.False(settings.ShowESRB || settings.ESRBLogo.Show);
        Assert.NotEmpty(settings.Credits);
        // The number is tied to the shipped help: adding or removing a question that is offered
        // here changes it.
        Assert.Equal(6, settings.HowToPlay.Count);
        Assert.Contains("nothing", settings.PrivacyPolicy, StringComparison.Ordinal);
    }

    [AppFact]
    public void The_credits_give_each_name_its_lines_and_close_each_with_an_empty_line()
    {
        var text = new StringBuilder();
        // The null between the groups is skipped without leaving an empty line, whereas a null
        // list is refused with an exception.
        CreditsConfiguration.Flatten(text, [
            new() { Name = "N", Entries = ["A", "B"] },
            null,
            new() { Name = "Top", Children = [new() { Name = "Inner" }] },
        ]);

        Assert.Equal("N\nA\nB\n\nTop\n\nInner\n\n\n", text.ToString());
        Assert.Throws<ArgumentNullException>(() => CreditsConfiguration.Flatten(text, null!));
    }

    [AppFact]
    public void The_help_keeps_the_first_of_twin_questions_and_only_those_for_this_store()
    {
        using var app = TestApp.Launch();
        var help = DynamicConfiguration.Create<HelpConfiguration>();

        help.LoadFromJsonString("""
            { "HowToPlay": [
                { "Question": "Q1", "Answer": "A1", "Platforms": ["ANDROID", "IOS"] },
                { "Question": "Q2", "Answer": "A2", "Platforms": ["IOS"] },
                { "Question": "Q1", "Answer": "A3", "Platforms": ["GOOGLEPLAY"] },
                { "Question": "Q4", "Answer": "", "Platforms": ["ANDROID"] },
                { "Question": "Q5", "Answer": "A5" } ] }
            """);

        // Q1 comes in through ANDROID with its first answer, and its twin only causes the warning.
        // Q2 is for IOS alone, Q4 has an empty answer and Q5 names no platform, so one question of
        // five is left.
        Assert.Equal([new("Q1", "A1")], help.HowToPlay);
        Assert.Contains(app.LoggedAt(LogLevel.Warning), line => line.Contains("the same Q1 twice", StringComparison.Ordinal));
    }

    [AppFact]
    public void The_help_text_shows_only_questions_with_both_texts_and_trims_its_ends()
    {
        using var app = TestApp.ReturningFamily();

        // The pairs hold text keys, not texts. The first question's key has no text, so its answer
        // must be left out with it instead of standing there alone.
        var text = HowToPlaySection.BuildText([new("MISSING_KEY", "HELP_EDIT_A"), new("HELP_STARS_Q", "HELP_STARS_A")]);

        Assert.StartsWith("<b>How are stars", text, StringComparison.Ordinal);
        Assert.EndsWith("the badge is won.", text, StringComparison.Ordinal);
        Assert.DoesNotContain("Choose", text, StringComparison.Ordinal);
    }

    [AppFact]
    public void A_text_file_falls_back_to_english_and_else_gives_nothing()
    {
        using var app = TestApp.ReturningFamily(options: new() { Settings = { ["Locale"] = "fr_CA" } });
        var privacy = DynamicConfiguration.Create<PrivacyPolicyConfiguration>();

        // The locale asks for FR, which is missing, so EN is used with a warning. The number in
        // the list is not shown as text, unlike in the credits, and the mistyped DE entry does not
        // spoil the load.
        privacy.LoadFromJsonString("""{ "EN": { "Content": ["One", 2, "Three"] }, "DE": "skipped" }""");
        Assert.Equal("One\n\nThree\n", privacy.Text);
        Assert.Contains(app.LoggedAt(LogLevel.Warning), line => line.Contains("found for FR. Defaulting to EN."));

        // FR is there but its content is not a list, and there is no EN to fall back on, so the
        // text is empty. After the change to English it stays empty, and the missing EN is logged
        // as an error.
        privacy.LoadFromJsonString("""{ "FR": { "Content": "not a list" } }""");
        Assert.Equal("", privacy.Text);
        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.English);
        Assert.Equal("", privacy.Text);
        Assert.Contains(app.LoggedAt(LogLevel.Error), line => line.Contains("No content found for EN"));
    }

    [AppFact]
    public void An_update_while_the_screen_is_open_puts_the_extra_rows_in_place_once()
    {
        using var app = TestApp.ReturningFamily();
        // Both templates are added before the screen opens. The name decides the place: "Row02
        // Extra" goes in by its number, while a name without one goes to the end.
        SettingsInitializer.Configuration.CustomButtons.Add(new Template(() => SceneObject.Rect("Row02 Extra")));
        SettingsInitializer.Configuration.CustomButtons.Add(new Template(() => SceneObject.Rect("Extra at the end")));
        app.Click("Settings");
        app.SolveGate();
        app.WaitFor("Music");
        var rows = ((SettingsView)Lullhour.Flow.FlowManager.Instance.CurrentView!).m_Content!.Children;
        var count = rows.Count;

        // Two updates arrive with no time between them. Adding the extra rows again for either
        // would raise the count taken above.
        SettingsInitializer.Configuration.LoadFromJsonString("""{ "DefaultLanguage": "EN-GB" }""");
        SettingsInitializer.Configuration.LoadFromJsonString("""{ "DefaultLanguage": "EN-US" }""");
        app.Run(0.5);

        Assert.Equal(count, rows.Count);
        Assert.Single(rows, row => row.Name == "Row02 Extra");
        // Index 2 puts the extra row right before Row03, which must then be at index 3. The
        // unnumbered row comes last but one, since one child of the content stays behind it.
        Assert.Equal(2, rows.First(row => row.Name == "Row02 Extra").SiblingIndex);
        Assert.Equal("Extra at the end", rows[^2].Name);
        Assert.Equal(["Row03", "Row04"], rows.Skip(3).Take(2).Select(row => row.Name));
    }
}
