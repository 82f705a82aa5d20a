/*
 * Compares the shipped resources and settings of each offered language with what the default
 * language has, and prints the gaps. Report asks Lacks about one language at a time, and Lacks
 * joins the results of separate checks for strings, recordings, voice-overs, films and pages. A
 * check yields phrases that read on from "FR lacks:", and yields nothing when all is there. The
 * checks only read, so films and recordings count as lacking until they have been made.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Lullhour.Engine.Video;

namespace Lullhour.Content;

/// <summary>
/// Names what each language on offer still lacks beside the default one: its string table and its name, its stories,
/// meditations and voice-overs, its sound track in each film, and its pages, both the files and their addresses in
/// the documents.
/// </summary>
internal static class LanguageCheck
{
    private const string STRINGS = "XML/LocalizedStrings";
    private const string BUNDLED_PAGES = "bundled://pages/";

    /// <summary>The documents' tables of page addresses by language, and where each stands in its document.</summary>
    private static readonly (string Document, string Name, Func<JsonObject, IEnumerable<JsonNode?>> Tables)[]
        m_Addresses =
    [
        ("Settings", "PrivacyPolicyUrl", settings => [settings["PrivacyPolicyUrl"]]),
        ("Settings", "UserAgreementUrl", settings => [settings["UserAgreementUrl"]]),
        ("LegalPopup", "Links", notice => notice["Links"]!.AsArray().Select(link => link!["URL"])),
        ("Help", "HelpAndFaqUrl", help => [help["HelpAndFaqUrl"]]),
        ("MoreApps", "ContentUrl", moreApps => [moreApps["ContentUrl"]]),
    ];

    /// <summary>Prints what each language lacks; answers 0 when none lacks anything.</summary>
    public static int Report()
    {
        var lacking = 0;
        foreach (var language in Languages.Offered)
        {
            var lacks = Lacks(language).ToList();
            Console.WriteLine(lacks.Count == 0 ? $"{language} lacks nothing." : $"{language} lacks:");
            foreach (var lack in lacks)
                Console.WriteLine($"  {lack}");
            lacking += lacks.Count;
        }

        return lacking == 0 ? 0 : 1;
    }

    /// <summary>
    /// The spreads run the checks to their end before this returns, so a document that can't be
    /// read throws here instead of showing up as a lack.
    /// </summary>
    internal static IEnumerable<string> Lacks(string language) =>
    [
        .. Strings(language), .. Recordings(language), .. VoiceOvers(language),
        .. Films(language, VideoMaker.Films.Select(film => Folders.Shipped($"Videos/{film.Name}.mkv"))),
        .. Pages(language),
    ];

    /// <summary>
    /// The films, of those given, that have no sound track in the language: the tests take a film's languages from its
    /// own tracks, so only this notices a language that was added after the films were made.
    /// </summary>
    internal static IEnumerable<string> Films(string language, IEnumerable<string> files)
    {
        // Without a code there is nothing to look for in the films, so one phrase stands for them
        // all. A newly offered language needs its entry in the Languages table of track codes
        // first.
        if (Languages.TrackCode(language) is not { } code)
        {
            yield return "a code for its sound tracks, which the app's video player does not know";
            yield break;
        }

        // A film that does not exist counts as lacking the track. The test for the file comes
        // first, so that no missing file is opened.
        var missing = files
            .Where(file => !File.Exists(file) || !VideoClip.FromFile(file).AudioLanguages.Contains(code))
            .Select(Path.GetFileNameWithoutExtension)
            .ToList();
        if (missing.Count > 0)
            yield return $"its sound track ({code}) in the videos {string.Join(' ', missing)}";
    }

    private static IEnumerable<string> Strings(string language)
    {
        var listed = XElement.Load(Folders.Shipped($"{STRINGS}/Localization_Settings.xml")).Elements("lang")
            .Select(entry => (string?)entry.Attribute("code"));
        // The comparison is exact, and language folders are in capitals: a listed code "fr" does
        // not count for "FR".
        if (!listed.Contains(language))
            yield return $"<lang code=\"{language}\"> in {STRINGS}/Localization_Settings.xml";

        var tables = Directory.GetDirectories(Folders.Shipped(STRINGS)).Select(Path.GetFileName).Order().ToList();
        // Keys reads the language's folder and would throw if it were absent, so the check stops
        // here.
        if (!tables.Contains(language))
        {
            yield return $"its string table, {STRINGS}/{language}/Strings.xml";
            yield break;
        }

        // The difference is taken one way only: keys that this language has beyond the default
        // table are not reported.
        var missing = Keys(Languages.Default).Except(Keys(language)).ToList();
        if (missing.Count > 0)
            yield return $"{missing.Count} keys of the {Languages.Default} string table: {string.Join(' ', missing)}";
        var name = $"LANGUAGE_NAME_{language}";
        // Here the other tables are searched as well, since a language's name must stand in each
        // of them. Offering FR, for example, calls for LANGUAGE_NAME_FR in the DE table as much as
        // in its own.
        var unnamed = tables.Where(table => !Keys(table!).Contains(name)).ToList();
        if (unnamed.Count > 0)
            yield return $"{name}, its name on its button, in the string tables of {string.Join(", ", unnamed)}";
    }

    private static IEnumerable<string> Recordings(string language)
    {
        // The language's folder goes between the folder and the file name of AUDIO:
        // "Tales/whale.ogg" in FR is sought at StreamingAssets/Tales/FR/whale.ogg. Items of other
        // types are passed over.
        var spoken = Languages.Document("ContentMap")
            .Where(item => (string?)item.Value!["TYPE"] is "STORY" or "MEDITATION")
            .Select(item => (Key: item.Key, Type: (string)item.Value!["TYPE"]!, Audio: (string)item.Value!["AUDIO"]!))
            .Where(item => !File.Exists(Folders.Shipped(
                $"StreamingAssets/{Path.GetDirectoryName(item.Audio)}/{language}/{Path.GetFileName(item.Audio)}")));
        foreach (var group in spoken.GroupBy(item => item.Type))
        {
            // The filter above lets only two types through, so whatever is not a story is a
            // meditation.
            var kind = group.Key is "STORY" ? "stories" : "meditations";
            yield return $"{kind}: {string.Join(' ', group.Select(item => item.Key))}";
        }
    }

    private static IEnumerable<string> VoiceOvers(string language)
    {
        // The default language's folder sets the list, so a voice-over that exists only in another
        // language goes unnoticed.
        var missing = Directory.GetFiles(Folders.Shipped($"Audio/VO/{Languages.Default}"), "*.ogg")
            .Select(Path.GetFileName)
            .Where(file => !File.Exists(Folders.Shipped($"Audio/VO/{language}/{file}")))
            .Order()
            .ToList();
        if (missing.Count > 0)
            yield return $"voice-overs: {string.Join(' ', missing.Select(Path.GetFileNameWithoutExtension))}";
    }

    private static IEnumerable<string> Pages(string language)
    {
        foreach (var (document, name, tables) in m_Addresses)
        {
            // Entries that are null or no object, and empty tables, drop out here: where a
            // document gives no addresses, no language lacks one.
            var used = tables(Languages.Document(document)).OfType<JsonObject>().Where(table => table.Count > 0);
            foreach (var table in used)
            {
                var own = (string?)table[language];
                var address = own ?? (string?)table["DEFAULT"] ?? (string?)table[Languages.Default];
                if (own is null && language != Languages.Default)
                    yield return $"its own address in {document}.json {name}, which gives it {address}";
                else if (address?.StartsWith(BUNDLED_PAGES, StringComparison.Ordinal) is true
                         && !File.Exists(Folders.Shipped($"Pages/{address[BUNDLED_PAGES.Length..]}")))
                    yield return $"resources/Pages/{address[BUNDLED_PAGES.Length..]}, named by {document}.json {name}";
            }
        }
    }

    /// <summary>
    /// Pools the keys of the folder's XML files, so a key may move from one file to another without
    /// being reported.
    /// </summary>
    private static HashSet<string> Keys(string table) =>
    [
        .. Directory.GetFiles(Folders.Shipped($"{STRINGS}/{table}"), "*.xml")
            .SelectMany(file => XElement.Load(file).Elements())
            .Select(entry => (string)entry.Element("Key")!),
    ];
}
