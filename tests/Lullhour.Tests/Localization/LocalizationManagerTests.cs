using Lullhour.Localization;
using Pimsy.Localization;
using PimsyStudios.Settings.Languages;

namespace Lullhour.Tests.Localization;

public sealed class LocalizationManagerTests
{
    private const string LANGUAGES = """
        <lang code="EN" default="false"><defaultcode>EN</defaultcode></lang>
        <lang code="FR" fallback="EN"><country code="CA">FR_CA</country><defaultcode>FR</defaultcode></lang>
        <lang code="ZH"/>
        <lang code="ZH_HANT"/>
        """;

    [AppTheory]
    [InlineData("fr_CA", 14, "FR", "FR_CA", "EN")]
    [InlineData("fr_BE", 14, "FR", "FR", "EN")]
    [InlineData("zh_Hans_CN", 40, "ZH", "ZH", "")]
    [InlineData("zh_Hant_TW", 41, "ZH_HANT", "ZH_HANT", "")]
    [InlineData("ko_KR", 23, "EN", "EN", "")]
    [InlineData("en", 10, "EN", "EN", "")]
    [InlineData("xx_XX", 42, "EN", "EN", "")]
    public void The_first_launch_speaks_the_language_of_the_device(
        string locale, int saved, string baseLanguage, string language, string fallback)
    {
        using var app = TestApp.Bare(new() { Settings = { ["Locale"] = locale } });
        TestLanguages.Configure(LANGUAGES);

        var manager = TestLanguages.Start();

        Assert.Equal(
            (saved, baseLanguage, language, fallback),
            (app.Preferences.GetInt("LOCALIZATION_LANGUAGE"), manager.BaseLanguage, manager.Language,
                manager.BaseLanguageFallback));
    }

    [AppFact]
    public void A_chosen_language_is_announced_with_its_strings_loaded_and_outlasts_a_restart()
    {
        using var app = TestApp.Launch();
        app.RunUntil(() => !LocalizationManager.IsInstanceNull);
        TestLanguages.Add("FR", "NIGHT=Bonne nuit");
        var heard = "";
        LocalizationManager.Instance.LocaleChanged += () => heard += Lookup("NIGHT");

        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.French, "fr_EU");
        app.Restart();
        app.RunUntil(() => app.Inside(static () => !LocalizationManager.IsInstanceNull));

        Assert.Equal("Bonne nuit", heard);
        Assert.Equal("FR", app.Inside(static () => LocalizationManager.Instance.Language));
    }

    [AppFact]
    public void A_saved_dialect_rewrites_the_locale()
    {
        using var app = TestApp.Bare(new()
        {
            Preferences = { ["LOCALIZATION_LANGUAGE"] = 6, ["LOCALIZATION_CUSTOM_LOCALE_DIALECT"] = "zh-cn" },
        });
        TestLanguages.Configure(LANGUAGES);

        Assert.Equal("ZH_HANT", TestLanguages.Start().Language);
        Assert.Equal("ZH-HANT_CN", app.Preferences.GetString("LOCALIZATION_CUSTOM_LOCALE"));
        Assert.Equal("ZH-HANT", app.Preferences.GetString("LOCALIZATION_CUSTOM_LOCALE_DIALECT"));
    }

    [AppFact]
    public void An_unlisted_language_takes_the_last_default_and_a_bad_default_is_an_error()
    {
        using var app = TestApp.Bare(new() { Settings = { ["Locale"] = "de_DE" } });
        TestLanguages.Configure("""<lang code="EN"/><lang code="FR" default="TRUE"/><lang code="IT"/>""");
        var manager = TestLanguages.Start();
        Assert.Equal(("FR", "FR"), (manager.BaseLanguage, manager.Language));

        TestLanguages.Configure("""<lang code="EN"/><lang code="FR" default="yes"/>""");
        Assert.Throws<FormatException>(() => manager.ChangeLanguageTo(SystemLanguage.German));
    }

    [AppFact]
    public void A_dialect_lies_over_its_language_and_a_main_table_over_its_neighbours()
    {
        using var resources = new TempFolder();
        Write("EN/Strings", "D=english");
        Write("FR/Extra", "A=extra", "B=extra", "C=extra");
        Write("FR/Strings", "B=french", "C=french");
        Write("FR_CA/Strings", "C=canadian");
        using var app = TestApp.Bare(new() { ResourceDirectory = resources.Path, Settings = { ["Locale"] = "fr_CA" } });
        TestLanguages.Configure(LANGUAGES);

        var manager = TestLanguages.Start();
        Assert.Equal(["extra", "french", "canadian", "D"], [Lookup("A"), Lookup("B"), Lookup("C"), Lookup("D")]);

        manager.ChangeLanguageTo(SystemLanguage.ChineseSimplified);
        Assert.Equal(["A", "english"], [Lookup("A"), Lookup("D")]);

        void Write(string name, params string[] entries) =>
            resources.Write($"{TestLanguages.FOLDER}{name}.xml", TestLanguages.Table(entries));
    }

    [AppFact]
    public void A_lookup_prefers_overwrites_then_the_variants_of_a_key()
    {
        using var app = TestApp.Bare(new() { Settings = { ["Locale"] = "fr_CA" } });
        Assert.Equal("A", Lookup("A"));
        TestLanguages.Configure(LANGUAGES);
        TestLanguages.Add(
            "FR", "A=bare", "A_ANDROID=android", "B_ANDROID=android", "B_GOOGLEPLAY=play", "C_GOOGLEPLAY=play",
            "C_ABC=project", "D_GOOGLEPLAY=play", "G=table", "H=one\\ntwo\u2420three");
        Resources.Register(
            UniqueProjectIdentifier.RESOURCE_PATH, () => new UniqueProjectIdentifier { m_UniqueIdentifier = "abc" });
        Resources.Register("Configs/LocalizationManager", () => """
            {"LocalizationOverwrites": {"D": "all", "E": "all", "FR_E": "fr", "FR_F": "fr", "FR_CA_F": "ca", "G": 1}}
            """);

        TestLanguages.Start();

        Assert.Equal(
            ["android", "play", "project", "all", "fr", "ca", "table", "one\ntwo\u200Bthree", "a"],
            "ABCDEFGHa".Select(key => Lookup($"{key}")));
        Assert.Contains("No file loaded!", app.LoggedAt(LogLevel.Warning));
        Assert.Contains("String not found for key: a", app.LoggedAt(LogLevel.Warning));
    }

    [Theory]
    [InlineData("ZH_HANS-CN", "ZH_HANS", "CN", "ChineseSimplified")]
    [InlineData("KO_KORE-KR", "KO_KORE", "KR", "Korean")]
    [InlineData("FR-FR", "FR", "EU", "French")]
    [InlineData("en-US", "en", "US", "Unknown")]
    [InlineData("NB", "NB", "", "Norwegian")]
    [InlineData(null, "", "", "Unknown")]
    public void A_culture_name_is_taken_apart(string? name, string code, string region, string language)
    {
        Assert.Equal(code, LanguageData.GetLanguageCode(name));
        Assert.Equal(region, LanguageData.GetRegionCode(name));
        Assert.Equal(language, LanguageData.GetSystemLanguage(name).ToString());
    }

    private static string Lookup(string key) => LocalizationManager.Instance.GetLocalizedString(key);
}
