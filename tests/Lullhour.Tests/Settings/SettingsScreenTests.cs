/*
 * Drives the settings screen by clicks, keys and wheel turns in an app run by the test, then reads
 * the scene, the preferences, the sound or the selection. Open is the usual start: it launches for
 * a returning family, passes the gate and waits for the rows. Running the app after an input lets
 * its effects happen before they are read. Rows are found by the text they show, so once French is
 * chosen the French labels must be used. Served documents are mostly imitated by loading JSON into
 * the shared configuration and calling UpdateEnabledSections on the open view.
 */
using Lullhour.Audio;
using Lullhour.Localization;
using Lullhour.Settings;
using Lullhour.Settings.Sections;
using Lullhour.Settings.Ui;
using Lullhour.Tests.Support;
using PimsyStudios.PimsyUI;

namespace Lullhour.Tests.Settings;

/// <summary>The settings as a grown-up finds them: behind the gate on the home screen, with no server.</summary>
public sealed class SettingsScreenTests
{
    [AppFact]
    public void Opening_the_settings_leaves_the_language_and_the_locale_as_they_were()
    {
        using var app = Open(new() { Settings = { ["Locale"] = "en_GB" } });

        Assert.Equal(["English"], app.Inside(static () => LanguageButtons().Where(button => button.IsOn).Select(Name)));
        // The fallback equals the expected value, so a key that was not written passes as well;
        // only a different stored locale fails. The next line treats the language key the same
        // way.
        Assert.Equal("en_GB", Preferences.GetString("LOCALIZATION_CUSTOM_LOCALE", "en_GB"));
        Assert.False(Preferences.HasKey("LOCALIZATION_LANGUAGE") && Preferences.GetInt("LOCALIZATION_LANGUAGE", 0) != 10);
    }

    [AppFact]
    public void The_gate_turns_two_wrong_answers_away_and_opens_the_settings_on_a_right_one()
    {
        using var app = TestApp.ReturningFamily();
        app.Click("Settings");
        app.WaitForGate();
        for (var answer = 0; answer < 2; answer++)
        {
            // The gate is read anew for each answer, so the answer is wrong for the question shown
            // at that moment. After the second one the app must be back at home without further
            // input.
            app.ClickDigits(TestApp.WrongAnswerTo(app.ReadGate()));
            app.Run(1.1);
        }

        app.WaitForHome();
        Assert.False(app.Shows("Button sounds"));
        app.Click("Settings");
        app.SolveGate();
        app.WaitFor("Button sounds");
    }

    [AppFact]
    public void French_changes_every_label_at_once_and_survives_a_restart()
    {
        using var app = Open();
        // Taken before the switch, so that what is on the screen afterwards can be compared with
        // it.
        var english = app.VisibleTexts();

        app.Click("Français");
        app.Run(0.5);

        Assert.Equal("fr_CA", Preferences.GetString("LOCALIZATION_CUSTOM_LOCALE", ""));
        Assert.Contains("Réglages", app.VisibleTexts());
        var names = app.Inside(static () => LanguageButtons().Select(Name).ToList());
        // A text seen both before and after counts as untranslated. Only the language names are
        // excepted, as each button keeps its name whatever the language.
        Assert.Empty(app.VisibleTexts().Intersect(english).Except(names));

        // The restarted app has to find the language in its preferences, so the row is awaited
        // under its French name.
        app.Restart();
        app.WaitForHome();
        app.Click("Settings");
        app.SolveGate();
        app.WaitFor("Musique");
        Assert.True(app.Inside(static () => IsMarked("Français")));
        Assert.Contains("Conditions d’utilisation", app.VisibleTexts());
    }

    [AppFact]
    public void A_language_and_sound_switches_that_were_chosen_survive_a_kill_two_seconds_later()
    {
        using var app = Open();

        app.Click("Français");
        app.Run(0.5);
        app.Click("Musique");
        app.Click("Sons des boutons");
        // Nothing closes the settings or quits the app in between, so the choices must reach the
        // disk by themselves within these two seconds.
        app.Run(2);

        // What a start after a kill finds is what is on the disk.
        var onDisk = new PreferenceStore(app.DataDirectory, new Logger());
        Assert.Equal("fr_CA", onDisk.GetString(LocalizationManager.CUSTOM_LOCALE_KEY));
        // The two fallbacks differ, so a key missing in both places gives -1 against -2 and fails
        // instead of passing as equal.
        Assert.Equal(
            Preferences.GetInt(LocalizationManager.SAVE_LANG_KEY, -1),
            onDisk.GetInt(LocalizationManager.SAVE_LANG_KEY, -2));
        // Off is stored as 0. The fallback of -1 tells a switch that was written from one that was
        // not.
        Assert.Equal((0, 0), (onDisk.GetInt(UserPreferences.MusicEnabledKey, -1),
            onDisk.GetInt(UserPreferences.SoundEffectsEnabledKey, -1)));
    }

    [AppFact]
    public void The_sound_switches_mute_at_once_and_are_still_off_on_the_next_visit()
    {
        using var app = Open();

        app.Click("Music");
        app.Click("Button sounds");
        app.Run(0.5);

        // The switch has to act twice: on the sound now playing and on the preference that the
        // next visit reads.
        Assert.True(AudioManager.Instance!.IsMusicMuted);
        Assert.True(AudioManager.Instance.IsSFXMuted);
        Assert.False(UserPreferences.MusicEnabled || UserPreferences.SoundEffectsEnabled);
        Close(app);
        app.Click("Settings");
        app.SolveGate();
        app.WaitFor("Music");
        // The screen was closed and opened again, so the switches now show what was stored. The
        // voice switch was not touched and shows that the others did not take it along.
        Assert.False(IsOn(app, "Music") || IsOn(app, "Button sounds"));
        Assert.True(IsOn(app, "Narrator’s voice"));
    }

    [AppFact]
    public void Quiet_music_plays_under_the_settings_and_fades_away_when_they_close()
    {
        using var app = Open();
        Assert.Equal(["evening"], Music());

        Close(app);
        // Leaves time for the fade, as the music need not be silent the moment the settings close.
        app.Run(2);
        Assert.Empty(Music());

        // A source counts only while it plays at a volume above zero, so one that has faded to
        // nothing no longer counts even if it is still playing.
        static IEnumerable<string> Music() => Stage.FindAll<AudioSource>()
            .Where(source => source is { IsPlaying: true, Volume: > 0, Clip.Name: "evening" })
            .Select(source => source.Clip!.Name);
    }

    [AppFact]
    public void The_music_and_the_button_sounds_are_heard_to_stop_and_to_come_back()
    {
        using var app = Open();
        // Started without a fade, so that the recording does not fall into a quiet beginning.
        AudioManager.Instance!.PlayUIMusic("evening", fadeIn: false);
        Assert.InRange(app.Record(1).Max(), 0.01f, 1f);

        app.Click("Music");
        app.Run(0.5);
        Assert.Equal(0, app.Record(1).Max());

        app.Click("Button sounds");
        // The voice switch only serves as something to tap. The recording covers the click and
        // half a second after it, and the music is already off, so any sound left would come from
        // the button.
        var tapped = app.Record(() => app.Click("Narrator’s voice")).Concat(app.Record(0.5)).Max();
        Assert.Equal(0, tapped);

        app.Click("Button sounds");
        app.Click("Music");
        Assert.InRange(app.Record(() => app.Click("Narrator’s voice")).Concat(app.Record(1)).Max(), 0.01f, 1f);
    }

    [AppFact]
    public void The_keyboard_alone_switches_picks_a_language_opens_the_help_and_leaves()
    {
        using var app = Open();

        // The first Tab selects Close, and one step down from there is the music switch, which
        // Space turns off.
        Hit(app, Key.Tab);
        Assert.Equal("Close", Selected().Name);
        Hit(app, Key.Down);
        Hit(app, Key.Space);
        Assert.False(UserPreferences.MusicEnabled);

        KeyToLanguage(app, Language("Français"));
        Hit(app, Key.Enter);
        app.Run(0.5);
        Assert.True(app.Shows("Musique"));

        // One step down from the languages is the row that opens its questions in place, with no
        // gate to pass.
        Hit(app, Key.Down);
        Hit(app, Key.Enter);
        app.Run(1);
        Assert.True(app.Shows("Comment se passe la soirée ?"));

        Hit(app, Key.Tab, KeyModifiers.Shift);
        // Goes by name and not by a count of steps, so rows added in between do no harm. It ends
        // only if Up leads to Close in the end.
        while (Selected().Name != "Close")
            Hit(app, Key.Up);
        Hit(app, Key.Enter);
        app.WaitForHome();
        Assert.True(app.Shows("Bonsoir"));
    }

    [AppFact]
    public void The_credits_come_whole_into_view_as_they_open_and_list_each_library_with_its_kind()
    {
        using var app = Open();

        app.Click("Credits");
        app.Run(1);

        // The label of one library leads up to the text block around it, and from there to the
        // scroll view. Both corners must lie in the viewport, so a list that is cut off at either
        // end fails.
        var credits = Stage.FindAll<Label>().Single(label => label.Text == "Svg.Skia").Object.GetInParent<PUITextContent>()!;
        var (shown, viewport) = (credits.RectTransform.WorldRect, credits.Object.GetInParent<ScrollView>()!.Viewport);
        Assert.True(viewport.WorldRect.Contains(shown.Min) && viewport.WorldRect.Contains(shown.Max));
        // Groups are parted by an empty line and begin with their heading, so the library must
        // stand in the group whose first line is the .NET heading.
        var groups = SettingsInitializer.Configuration.Credits.Split("\n\n").Select(group => group.Split('\n'));
        Assert.Contains("Svg.Skia", groups.Single(group => group[0] == "<b>.NET</b>"));

        // Once open, the list is the parent's to scroll again.
        app.TurnWheel(app.MiddleOf(credits.Object), 5);
        app.Run(1);
        Assert.False(viewport.WorldRect.Contains(credits.RectTransform.WorldRect.Min));
    }

    [AppFact]
    public void A_hidden_row_is_stepped_over_by_the_arrows()
    {
        using var app = Open();
        // This replaces the shipped list of disabled sections, so the voice row goes and rows that
        // were hidden before may come on.
        SettingsInitializer.Configuration.LoadFromJsonString("""{ "DisabledSections": ["AUDIO_VOICEOVERS"] }""");
        ((SettingsView)Lullhour.Flow.FlowManager.Instance.CurrentView!).UpdateEnabledSections();
        app.Run(0.5);
        Assert.False(app.Shows("Narrator’s voice"));

        // The click also leaves the selection on the music row. From there the first Down reaches
        // the button sounds, and the second has to pass over the hidden voice row.
        app.Click("Music");
        Hit(app, Key.Down);
        Hit(app, Key.Down);

        Assert.NotEqual("Narrator’s voice", Selected().GetInChildren<PUIText>()?.Value);
        Assert.True(Selected().IsActiveInHierarchy);

        // The links to the web and the store that have no address lie hidden between the terms and the credits;
        // the page of our other apps is bundled, and so shows once its row is switched on.
        for (var presses = 0; presses < 20 && Label() != "Terms of use"; presses++)
            Hit(app, Key.Down);
        Hit(app, Key.Down);
        Assert.Equal("Our other apps", Label());
        Hit(app, Key.Down);
        Assert.Equal("Credits", Label());

        // Takes the first text that is not empty, since a row can hold empty ones too.
        static string? Label() => Selected().GetAllInChildren<PUIText>().FirstOrDefault(text => text.Value.Length > 0)?.Value;
    }

    [AppTheory]
    [InlineData("Privacy policy", "What Lullhour keeps")]
    [InlineData("Terms of use", "For grown-ups")]
    [InlineData("Help", "Stars and the reward")]
    public void A_page_about_the_app_opens_after_the_gate_from_the_bundle_and_closes(string row, string heading)
    {
        using var app = Open();

        app.Click(row);
        app.SolveGate();
        app.WaitFor(heading);
        app.Click("Close");
        app.Run(1);

        Assert.False(app.Shows(heading));
        Assert.True(app.Shows("Settings"));
        // No request went out, so the page came from the bundle.
        Assert.Empty(app.Requested);
    }

    [AppFact]
    public void The_version_line_reads_with_one_blank_between_the_word_and_the_number()
    {
        using var app = Open();
        // Word and number are two labels under one parent, so the blank between them is a matter
        // of layout and not a character.
        var word = Stage.FindAll<Label>().Single(label => label.Text == "Version");
        var number = word.Object.Parent!.GetAllInChildren<Label>().Single(label => label != word);
        float Width(string text) => new Label { FontData = number.FontData, Text = text }.PreferredWidth;

        // Measuring the number's text with and without blanks leaves the width of its blanks. This
        // gives one blank only as long as that text holds exactly one; with two, the expected gap
        // would double.
        var blank = Width(number.Text) - Width(number.Text.Replace(" ", "", StringComparison.Ordinal));
        Assert.Equal(blank, number.RectTransform.WorldRect.X - word.RectTransform.WorldRect.Max.X, tolerance: 0.5);
    }

    [AppFact]
    public void The_language_in_use_keeps_its_look_under_the_keyboard_and_under_the_pointer()
    {
        using var app = Open();
        var english = Language("English");
        var (label, background) = (english.m_Text!, english.TargetGraphic!);
        // Both tints are taken before any key or pointer reaches the button, as they are what the
        // later states are held against.
        var (labelAtRest, backgroundAtRest) = (label.Tint, background.Tint);

        Hit(app, Key.Tab);
        KeyToLanguage(app, english);
        app.Run(0.5);
        // Makes sure the keyboard really is on the button; without that, unchanged tints would
        // prove nothing.
        Assert.Same(english.Object, Selected());
        Assert.Equal((labelAtRest, backgroundAtRest), (label.Tint, background.Tint));

        app.MoveTo(app.MiddleOf(english.Object));
        app.Run(0.5);
        Assert.Equal((labelAtRest, backgroundAtRest), (label.Tint, background.Tint));

        // Another one still answers both, as a button does.
        var other = LanguageButtons().First(button => button != english);
        var otherAtRest = other.TargetGraphic!.Tint;
        app.MoveTo(app.MiddleOf(other.Object));
        app.Run(0.5);
        Assert.NotEqual(otherAtRest, other.TargetGraphic.Tint);
    }

    [AppFact]
    public void A_gate_left_by_Escape_gives_the_keyboard_back_to_the_row_that_asked_for_it()
    {
        using var app = Open();
        var row = KeyTo(app, "Help");

        Hit(app, Key.Enter);
        app.WaitForGate();
        Hit(app, Key.Escape);
        app.Run(1);

        Assert.True(app.Shows("Settings"));
        // Compares the very object, not its label, so a row built anew with the same text would
        // fail.
        Assert.Same(row, Canvases.Selected);
    }

    [AppFact]
    public void A_page_opened_by_keyboard_gives_the_keyboard_back_to_its_row_when_it_closes()
    {
        using var app = Open();
        var row = KeyTo(app, "Privacy policy");

        Hit(app, Key.Enter);
        // The answer is typed, not clicked, so the whole way to the page and back is made by
        // keyboard.
        app.Type(app.ReadGate());
        app.WaitFor("What Lullhour keeps");
        Hit(app, Key.Escape);
        app.Run(1);

        Assert.False(app.Shows("What Lullhour keeps"));
        Assert.Same(row, Selected());
    }

    [AppFact]
    public void A_row_without_its_address_is_not_on_the_screen()
    {
        using var app = Open();

        Assert.False(app.Shows("Our website") || app.Shows("Facebook") || app.Shows("YouTube"));
        Assert.False(app.Shows("Age rating") || app.Shows("Start again from scratch"));
        Assert.True(app.Shows("Privacy policy"));

        // A served document that switches every row on still shows only those with somewhere to go.
        SettingsInitializer.Configuration.LoadFromJsonString("""{ "FacebookUrl": "https://social.test/lullhour" }""");
        ((SettingsView)Lullhour.Flow.FlowManager.Instance.CurrentView!).UpdateEnabledSections();
        app.Run(0.5);
        // A negative turn goes down the list, here far enough to bring the lower rows into view.
        app.TurnWheel(Screen.Size / 2, -20);
        app.Run(1);
        Assert.True(app.Shows("Facebook"));
        Assert.False(app.Shows("Our website") || app.Shows("YouTube"));
    }

    /// <summary>The logo then leads to the rating board's page about us, where there is one; with none it is not there.</summary>
    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_document_that_says_nothing_of_the_logo_shows_the_rating_boards_page_a_tap_away(bool hasPage)
    {
        // A local site plays the rating board. An empty address in the settings stands for there
        // being no page.
        using var site = new LoopbackSite { ["maker"] = LoopbackSite.Page("<h1>Rated for everyone</h1>") };
        using var app = TestApp.ReturningFamily(
            options: new() { Settings = { ["Legal:RatingBoardUrl"] = hasPage ? $"{site.Url}maker" : "" } });
        // Without an ESRB field the default logo applies. It is loaded before the settings are
        // opened, which is why the shared Open helper is not used here.
        SettingsInitializer.Configuration.LoadFromJsonString("""{ "DefaultLanguage": "EN-US" }""");
        app.Click("Settings");
        app.SolveGate();
        app.WaitFor("Music");
        app.TurnWheel(Screen.Size / 2, -20);
        app.Run(1);
        Assert.Equal(hasPage, app.Shows("Age rating"));
        if (!hasPage)
            return;

        app.Click("Age rating");
        app.WaitFor("Rated for everyone");
        // The page opened straight from the tap, so no gate scene may be there.
        Assert.Null(Stage.FindScene("AgeGate"));
    }

    [AppFact]
    public void Our_other_apps_open_after_the_gate_and_the_store_row_waits_for_a_store_page()
    {
        using var app = Open();
        Assert.False(app.Shows("Our other apps") || app.Shows("Rate Lullhour"));

        // An empty list switches all sections on. The other apps have a bundled page and show,
        // while the rating row has no store page and must stay away.
        SettingsInitializer.Configuration.LoadFromJsonString("""{ "DisabledSections": [] }""");
        ((SettingsView)Lullhour.Flow.FlowManager.Instance.CurrentView!).UpdateEnabledSections();
        app.Run(0.5);
        app.TurnWheel(Screen.Size / 2, -20);
        app.Run(1);
        Assert.False(app.Shows("Rate Lullhour"));

        app.Click("Our other apps");
        app.SolveGate();
        app.WaitFor("More from us");
        Assert.Empty(app.Requested);
    }

    [AppFact]
    public void A_panel_whose_rows_are_all_hidden_leaves_no_bare_bar_and_comes_back_with_them()
    {
        using var app = Open();
        // The panel starts hidden, so the search has to include inactive objects or it would find
        // nothing.
        var panel = Stage.FindScene(SettingsView.NAME)!.Roots.Single().GetAllInChildren<BlockSection>(includeInactive: true)
            .Single().m_SectionContainer!;
        Assert.False(panel.IsActive);

        SettingsInitializer.Configuration.LoadFromJsonString("""{ "DisabledSections": [] }""");
        ((SettingsView)Lullhour.Flow.FlowManager.Instance.CurrentView!).UpdateEnabledSections();
        app.Run(0.5);
        Assert.True(panel.IsActive);
    }

    [AppTheory]
    [InlineData("settings")]
    [InlineData("notice")]
    public void A_served_document_changes_the_gate_of_one_row_at_a_time(string screen)
    {
        // The document names two buttons: the privacy policy loses its gate and the terms get
        // another one. Help is not named and has to keep the usual gate.
        using var server = new LoopbackDataServer
        {
            ["PimsyUI"] = """
                { "ButtonEffects": {
                  "PRIVACY_POLICY": { "UseAgeGate": false },
                  "USER_AGREEMENT": { "FlowAction": "GO_TO_LEGACY_SEQUENCE_GATE" } } }
                """,
        };
        var options = new HeadlessOptions { Settings = server.Settings };
        // The same two rows are also on the notice of a first launch, so the served effects are
        // tried there as well.
        using var app = screen == "settings" ? Open(options) : TestApp.FirstLaunch(options);
        // Gives the served document time to arrive before the first row is clicked.
        app.Run(3);

        app.Click("Privacy policy");
        app.WaitFor("What Lullhour keeps");
        Assert.False(app.Shows("Gate"));
        app.Click("Close");
        app.Run(0.5);

        app.Click("Terms of use");
        app.Run(0.5);
        Assert.Equal("LEGACY_SEQUENCE_GATE", Lullhour.Flow.FlowManager.Instance.CurrentView?.Key);
        app.SolveGate();
        app.WaitFor("No promises beyond this");
        app.Click("Close");
        app.Run(0.5);

        // Help is looked for on the settings screen alone. Its gate proves that the changes above
        // did not spill over to other rows.
        if (screen == "settings")
        {
            app.Click("Help");
            app.WaitForGate();
            Assert.Equal("AGE_GATE", Lullhour.Flow.FlowManager.Instance.CurrentView?.Key);
        }
    }

    /// <summary>
    /// Ends with the settings open and the gate passed. The caller owns the app and disposes of it;
    /// options such as the locale apply from the launch on.
    /// </summary>
    private static TestApp Open(HeadlessOptions? options = null)
    {
        var app = TestApp.ReturningFamily(options: options);
        app.Click("Settings");
        app.SolveGate();
        app.WaitFor("Music");
        app.Run(0.5);
        return app;
    }

    private static void Close(TestApp app)
    {
        app.Click("Close");
        app.WaitForHome();
    }

    private static bool IsMarked(string language) => Language(language).IsOn;

    /// <summary>
    /// Throws if no button bears the name or if two do, so a test cannot go on with the wrong one.
    /// </summary>
    private static LanguageToggleButton Language(string language) =>
        LanguageButtons().Single(button => Name(button) == language);

    /// <summary>A button for each language on offer, in their order on the screen.</summary>
    private static List<LanguageToggleButton> LanguageButtons() =>
        [.. Stage.FindScene(SettingsView.NAME)!.Roots.Single().GetAllInChildren<LanguageToggleButton>()];

    private static string? Name(LanguageToggleButton button) => button.Data?.DisplayName;

    /// <summary>
    /// Goes from the label up to the switch around it. A label that is in no switch reads as off.
    /// </summary>
    private static bool IsOn(TestApp app, string text) =>
        app.WaitFor(text).GetInParent<Toggle>() is { IsOn: true };

    /// <summary>Goes down the settings by key to the row that bears a label.</summary>
    private static SceneObject KeyTo(TestApp app, string label)
    {
        // Tab gives the keyboard its first selection, without which Selected would throw. The loop
        // stops only at the label, so it must be one that Down can reach.
        Hit(app, Key.Tab);
        while (Selected().GetAllInChildren<PUIText>().All(text => text.Value != label))
            Hit(app, Key.Down);
        return Selected();
    }

    /// <summary>Goes down the settings by key to the language buttons, and along them to one.</summary>
    private static void KeyToLanguage(TestApp app, LanguageToggleButton language)
    {
        // Something must be selected already, as Selected throws otherwise.
        while (Selected().Get<LanguageToggleButton>() is null)
            Hit(app, Key.Down);

        // With more than two languages, the row above may lead to any of them.
        var buttons = LanguageButtons();
        // The sign gives the direction: from index 0 to index 2 the difference is 2 and Right is
        // hit twice, from 2 to 0 it is -2 and Left is hit twice. Each hit brings it one nearer to
        // zero.
        var moves = buttons.IndexOf(language) - buttons.IndexOf(Selected().Get<LanguageToggleButton>()!);
        for (; moves != 0; moves -= Math.Sign(moves))
            Hit(app, moves > 0 ? Key.Right : Key.Left);
    }

    private static SceneObject Selected() => Canvases.Selected ?? throw new InvalidOperationException("Nothing is selected.");

    /// <summary>
    /// Runs the app a little after each key, so that the selection has moved before the next step
    /// reads it.
    /// </summary>
    private static void Hit(TestApp app, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        app.Hit(key, modifiers);
        app.Run(0.3);
    }
}
