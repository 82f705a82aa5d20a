/*
 * Exercises the components that put translated text, sprites, images and fonts on objects. A test
 * starts a bare app, registers small string tables through TestLanguages.Add where it needs texts,
 * and then calls TestLanguages.Start. After that it puts components on the stage, usually through
 * Started, and reads what their target shows. The tables have to be registered before the start,
 * and the components staged after it, as each test here does.
 */
using Lullhour.Localization;
using Lullhour.Screens;
using Lullhour.Sprites;
using Pimsy.Localization;
using PimsyStudios.Localization;

namespace Lullhour.Tests.Localization;

public sealed class LocalizedComponentTests
{
    [AppFact]
    public void A_format_takes_a_text_an_integer_or_its_fallback()
    {
        // The name has braces of its own, so the test fails if the inserted value is itself read
        // as a format. "Yay{0}!" with a space and "{Mia}" must come out as "Yay {Mia}!".
        using var app = TestApp.Bare(new() { Preferences = { ["NAME"] = "{Mia}", ["STARS"] = 3 } });
        TestLanguages.Add("EN", "CHEER=Yay{0}!");
        TestLanguages.Start();

        Assert.Equal("Yay {Mia}!", Shown("NAME", addSpace: true));
        Assert.Equal("Yay3!", Shown("STARS", addSpace: false));
        // The fallback " you" brings its own space, so the result has one space although
        // m_AddSpace is on.
        Assert.Equal("Yay you!", Shown("UNSET", addSpace: true));

        string Shown(string preference, bool addSpace) => Started<Label>(app, new TextFormatLocalizer
        {
            m_LocalizedKey = "CHEER",
            m_KeyToInsert = preference,
            m_AddSpace = addSpace,
            m_Fallback = " you",
        }).Text;
    }

    [AppFact]
    public void A_world_text_shows_its_default_when_the_key_has_no_string_of_its_own()
    {
        using var app = TestApp.Bare();
        TestLanguages.Add("EN", "OK=Ok", "MOON=The moon");
        TestLanguages.Start();

        Assert.Equal("The moon", Shown("MOON"));
        // "OK" has the text "Ok", which differs from the key in case alone, and so it counts as
        // untranslated just like a key that no table has.
        Assert.All(["OK", "MISSING", ""], key => Assert.Equal("default", Shown(key)));

        string Shown(string key) =>
            Started<WorldText>(app, new LocalizedText { m_LocalizedKey = key, m_DefaultText = "default" }).Text;
    }

    [AppFact]
    public void A_dropdown_and_a_random_text_are_translated()
    {
        using var app = TestApp.Bare();
        TestLanguages.Add("EN", "A=one", "B=two");
        TestLanguages.Start();
        var dropdown = Widgets.Choice("A", "B").With(new DropdownLocalizer()).Require<Dropdown>();
        Stage.Add(dropdown.Object);

        // With two equally likely options, twenty draws miss one of them about twice in a million
        // runs. The query is lazy, so the components are made while Distinct reads it, which
        // happens once.
        var picked = Enumerable.Range(0, 20)
            .Select(_ => Started<Label>(app, new RandomTextLocalizer { m_KeyOptions = ["A", "B"] }).Text);

        Assert.Equal(["one", "two"], picked.Distinct().Order());
        Assert.Equal(["one", "two"], dropdown.Options);
        Assert.Equal("one", dropdown.Caption.Text);
    }

    [AppFact]
    public void An_image_comes_from_the_folder_of_the_language()
    {
        // Declared before the app, so that it is disposed after it and the folder outlives the app
        // that reads from it.
        using var resources = new TempFolder();
        using var app = TestApp.Bare(new() { ResourceDirectory = resources.Path, Settings = { ["Locale"] = "fr_FR" } });
        // The odd size of 7 by 5 identifies this picture in the assertion. The "{0}" of the path
        // becomes "fr", in lower case, for the locale fr_FR.
        resources.Write("StreamingAssets/StoreImages/lang_fr/badge.png", new Texture(7, 5).EncodePng());
        TestLanguages.Start();

        var image = Started<Image>(app, new ImageLocalizer { m_LocalizedImagePath = "lang_{0}/badge.png" });

        Assert.Equal(new Vector2(7, 5), image.Sprite?.Size);
    }

    [AppFact]
    public void A_sprite_takes_its_language_then_its_fallback_then_the_first_of_the_atlas()
    {
        using var app = TestApp.Bare(new() { Settings = { ["Locale"] = "fr_FR" } });
        TestLanguages.Start();
        var localized = new LocalizedSprite { m_SpriteBaseName = "title", m_FallbackLanguage = "EN" };
        // Each step of the search has its own case: "title" finds "titleFR", "logo" has no French
        // sprite and takes "logoEN", and "missing" has neither and ends at "first", the head of
        // the list.
        var sprite = new PimsySprite { m_AtlasData = new() { Sprites = ["first", "titleEN", "titleFR", "logoEN"] } };

        Stage.Add(new SceneObject("Sprite").With(sprite, localized));
        Assert.Equal("titleFR", sprite.CurrentSprite);
        localized.Localize("logo");
        Assert.Equal("logoEN", sprite.CurrentSprite);
        localized.Localize("missing");
        Assert.Equal("first", sprite.CurrentSprite);
    }

    [AppFact]
    public void A_language_font_scales_from_the_starting_size_however_often_the_language_changes()
    {
        using var app = TestApp.Bare();
        TestLanguages.Add("EN", "MOON=The moon");
        TestLanguages.Add("FR", "MOON=La lune");
        var manager = TestLanguages.Start();
        // Both entries are for French. The second must win because it overrides all fonts,
        // although the first one comes earlier in the list.
        LocalizedFontController.Instance.FontData =
        [
            new() { Language = "FR", DefaultFont = Theme.BoldFont, LocalizedFont = Theme.Font },
            new()
            {
                Language = "FR", OverrideAllFonts = true, LocalizedFont = Theme.HeavyFont, LocalizedFontScale = 2,
                LocalizedFontOffset = Vector3.UnitY,
            },
        ];
        var bounded = new LocalizedText { m_LocalizedKey = "MOON", m_CharacterSizeMin = 0.25f };
        var text = Started<WorldText>(app, bounded, new LocalizedFontText());

        // French is chosen twice in a row, and again after English. The size must be 1 × 2 = 2 and
        // the minimum 0.25 × 2 = 0.5 each time; scaling from the current values would give 4 and 1
        // on the second round. English must bring back the starting font, sizes and position.
        foreach (var speaksFrench in new[] { true, true, false, true })
        {
            manager.ChangeLanguageTo(speaksFrench ? SystemLanguage.French : SystemLanguage.English);
            Assert.Equal(
                speaksFrench ? ("La lune", Theme.HeavyFont, 2f, 0.5f, 1f) : ("The moon", null, 1f, 0.25f, 0f),
                (text.Text, text.Font, text.CharacterSize, bounded.m_CharacterSizeMin, text.Transform.LocalPosition.Y));
        }
    }

    [AppFact]
    public void A_fallback_font_serves_a_language_that_has_no_entry()
    {
        using var app = TestApp.Bare();
        var fallbacks = new Dictionary<string, string>
        {
            ["JA"] = "Fonts/Nunito-Bold",
            ["HI"] = "Fonts/Nunito-Bold",
            ["TH"] = "Fonts/Missing",
        };

        // JA already has an entry, which stays as it is without a font. HI has none and gets one
        // that overrides all fonts, while the font of TH cannot be loaded and so adds no entry.
        LocalizationInitializer.InitializeLocalizedFontController([new() { Language = "JA" }], fallbacks);

        Assert.Equal(
            [("JA", null, false), ("HI", Theme.BoldFont, true)],
            LocalizedFontController.Instance.FontData.Select(
                entry => (entry.Language, entry.LocalizedFont, entry.OverrideAllFonts)));
    }

    /// <summary>
    /// Stages the target together with the components that act on it, then runs one step so that
    /// they have started before the caller reads the target.
    /// </summary>
    private static T Started<T>(TestApp app, params Component[] components) where T : Component, new()
    {
        var target = new T();
        Stage.Add(SceneObject.Rect("Target").With([target, .. components]));
        app.Step();
        return target;
    }
}
