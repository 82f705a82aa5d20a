using System.Globalization;
using PimsyStudios.AgeGates.UI;

namespace PimsyStudios.AgeGates.Challenges;

/// <summary>Asks for a year of birth, and lets an adult's through.</summary>
internal sealed class BirthYearChallenge : AgeGateChallenge
{
    private const int YEAR_STRING_LENGTH = 4;

    public BirthYearChallenge(AgeGateViewUI? layout) => layout?.ChallengePromptText.SetActive(false);

    public int AdultAge { get; set; } = Adulthood.DEFAULT_AGE;

    public int MinAge { get; set; } = DEFAULT_MIN_AGE;

    public int MaxAge { get; set; } = DEFAULT_MAX_AGE;

    /// <summary>Makes it a plain question: any year in the range of ages passes, and is stored.</summary>
    public bool MixedAudienceChallenge { get; set; }

    public override int MaxInputLength => YEAR_STRING_LENGTH;

    public override void Reset() => Title = AgeGateUtilities.GetLocalizedText("AGEGATE_YOB");

    public override bool IsValidResponse(string input)
    {
        if (!int.TryParse(input, CultureInfo.InvariantCulture, out var year))
            return false;

        var age = Time.Now.Year - year;
        if (age < (MixedAudienceChallenge ? MinAge : AdultAge) || age > MaxAge)
            return false;

        if (MixedAudienceChallenge)
            Adulthood.RecordBirthYear(year);
        return true;
    }

    protected override bool IsComplete(string input) => input.Length == YEAR_STRING_LENGTH;
}
