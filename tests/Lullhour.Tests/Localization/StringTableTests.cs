/*
 * Checks the shipped XML tables, with one run of each theory per language folder. Entries reads
 * all the tables of a language as pairs of key and text, and the tests compare these with English,
 * with each other or with the rules for missing texts. The folders are listed at run time, so a
 * new language is tested without a change here.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Lullhour.Tests.Localization;

/// <summary>The string tables that ship; no language falls back on another, so each must be complete.</summary>
public sealed class StringTableTests
{
    private static readonly string m_Folder = Path.Combine(Repository.ResourcesPath, "XML", "LocalizedStrings");

    public static TheoryData<string> Languages =>
        [.. Directory.GetDirectories(m_Folder).Select(folder => Path.GetFileName(folder))];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_the_english_keys_with_the_same_placeholders(string language)
    {
        // Except works on sets, so both directions are needed to find missing and surplus keys.
        // Repeated keys go unnoticed here and are left to No_key_is_listed_twice.
        var (english, other) = (Outline("EN"), Outline(language));
        Assert.Empty(english.Except(other));
        Assert.Empty(other.Except(english));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_key_is_listed_twice(string language) =>
        Assert.DoesNotContain(Entries(language).CountBy(entry => entry.Key), key => key.Value > 1);

    /// <summary>
    /// A text that equals its key, whatever the case, counts as untranslated when it is looked up,
    /// so "OK" with the text "Ok" would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_would_be_taken_for_a_missing_one(string language) => Assert.DoesNotContain(
        Entries(language),
        entry => entry.Text == "" || entry.Text.Equals(entry.Key, StringComparison.OrdinalIgnoreCase));

    /// <summary>Where two places name the same thing, both give it the same name.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void A_thing_has_one_name_wherever_it_is_named(string language)
    {
        // ToDictionary throws on a repeated key, so a duplicate breaks this test too.
        var texts = Entries(language).ToDictionary(entry => entry.Key, entry => entry.Text);
        Assert.All(
            [
                ("ONBOARD_INTEREST_STORIES", "CATEGORY_STORIES"),
                ("ONBOARD_INTEREST_MUSIC", "CATEGORY_MUSIC"),
                ("ONBOARD_INTEREST_SOUNDS", "CATEGORY_SOUNDS"),
                ("ONBOARD_INTEREST_CALM", "CATEGORY_CALM"),
                ("SETTINGS_PRIVACY_POLICY_BUTTON", "LEGAL_PRIVACY_LINK"),
                ("SETTINGS_USER_AGREEMENT_BUTTON", "LEGAL_TERMS_LINK"),
            ],
            pair => Assert.Equal(texts[pair.Item2], texts[pair.Item1]));

        // Help names the editor's switch by its label, within a sentence.
        Assert.Contains(texts["EDIT_ROUTINE_REMINDERS"], texts["HELP_REMINDER_A"], StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Joins a key to its placeholders, so one comparison covers both: CHEER with "Yay{0}!" becomes
    /// "CHEER{0}".
    /// </summary>
    private static List<string> Outline(string language) =>
        [.. Entries(language).Select(entry => entry.Key + string.Concat(Placeholders(entry.Text)))];

    /// <summary>
    /// The sorted set drops order and repeats, since a translation may move a placeholder: "{1} {0}
    /// {0}" gives {0} and {1}.
    /// </summary>
    private static SortedSet<string> Placeholders(string text) =>
        [.. Regex.Matches(text, @"\{\d\}").Select(match => match.Value)];

    private static IEnumerable<(string Key, string Text)> Entries(string language) =>
        Directory.GetFiles(Path.Combine(m_Folder, language), "*.xml")
            .SelectMany(file => XElement.Load(file).Elements())
            .Select(entry => (entry.Element("Key")!.Value, entry.Element("Value")!.Value));
}
