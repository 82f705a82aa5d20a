/*
 * Turns the help document into an ordered map of answers by question and an address for further
 * help. LoadFromJsonFile hands the address table to m_HelpAndFaqUrl and replaces HowToPlay with
 * the map that BuildHowToPlay returns. Each entry passes through ShouldShowQuestionAnswerPair on
 * the way, so one with an empty text, or for other stores alone, is left out.
 */
using System.Collections;
using Lullhour.App;

namespace Lullhour.Settings.Documents;

/// <summary>The help of the settings screen: its questions and answers, and the page of further help.</summary>
internal sealed class HelpConfiguration : SwrveDynamicConfiguration
{
    /// <summary>The stores whose questions this build shows.</summary>
    public static readonly string[] PLATFORM_KEYWORDS = ["GOOGLEPLAY", "ANDROID"];

    private const string DEBUG_TAG = "PimsySettings";

    private readonly LocalizedUrl m_HelpAndFaqUrl = new();

    public override string Key => "Help";

    /// <summary>Answers by question, both localization keys, in the document's order.</summary>
    public OrderedDictionary<string, string> HowToPlay { get; private set; } = [];

    public string HelpAndFaqUrl => m_HelpAndFaqUrl.Url;

    /// <summary>
    /// Platform names are matched by exact case: "Android" does not count as "ANDROID", and an
    /// entry that lists no platform is not shown.
    /// </summary>
    public static bool ShouldShowQuestionAnswerPair(QuestionAnswerPair pair) =>
        pair.Answer.Length > 0 && pair.Question.Length > 0 && pair.Platforms.Intersect(PLATFORM_KEYWORDS).Any();

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        // Without a table here the addresses are left as they were, whereas HowToPlay is rebuilt
        // at each load, empty if its list is missing.
        if (jsonFile.Values["HelpAndFaqUrl"] is Hashtable urls)
            m_HelpAndFaqUrl.Load(urls);
        HowToPlay = BuildHowToPlay(jsonFile.Values["HowToPlay"] as IList);
    }

    private static OrderedDictionary<string, string> BuildHowToPlay(IList? elements)
    {
        var howToPlay = new OrderedDictionary<string, string>();
        foreach (var element in elements?.OfType<Hashtable>() ?? [])
        {
            var pair = new QuestionAnswerPair
            {
                Question = element["Question"] as string ?? "",
                Answer = element["Answer"] as string ?? "",
                Platforms = [.. (element["Platforms"] as IList)?.OfType<string>().Where(name => name.Length > 0) ?? []],
            };
            if (!ShouldShowQuestionAnswerPair(pair))
                continue;

            // Tested after the filter, so a question may recur for another store without a
            // warning; of two that pass, the first answer stays.
            if (!howToPlay.TryAdd(pair.Question, pair.Answer))
            {
                Depimsy.LogWarning(
                    DEBUG_TAG,
                    $"Attempted to add the same {pair.Question} twice. Check your Help.json file for conflicts.");
            }
        }

        return howToPlay;
    }
}
