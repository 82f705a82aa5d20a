using System.Globalization;

namespace PimsyStudios.AgeGates.Challenges;

/// <summary>Asks for an age and records it. It guards nothing: any age in its range passes.</summary>
internal sealed class MixedAudienceChallenge : AgeGateChallenge
{
    /// <summary>The most digits that an age has.</summary>
    public const int AGE_STRING_LENGTH = 3;

    /// <summary>The most keys that the entry takes.</summary>
    public const int MAX_AGE_STRING_LENGTH = 3;

    public int MinAge { get; set; } = DEFAULT_MIN_AGE;

    public int MaxAge { get; set; } = DEFAULT_MAX_AGE;

    public override bool EnableResetInputButton => true;

    public override bool EnableOkButton => true;

    public override bool ChallengeOnButtonPress => false;

    public override int MaxInputLength => MAX_AGE_STRING_LENGTH;

    public override void Reset()
    {
        Title = AgeGateUtilities.GetLocalizedText("AGEGATE_DISABLE_ADS");
        Prompt = AgeGateUtilities.GetLocalizedText("AGEGATE_AGE");
    }

    /// <summary>Only whether the entry has the form of an age.</summary>
    public override bool IsValidResponse(string input) => IsComplete(input);

    public override void Attempt(string value, Action<eResponse>? responseCallback)
    {
        if (!IsComplete(value))
            return;

        var isInRange = int.TryParse(value, CultureInfo.InvariantCulture, out var age) && age >= MinAge && age <= MaxAge;
        if (isInRange)
            Adulthood.RecordBirthYear(Time.Now.Year - age);
        responseCallback?.Invoke(isInRange ? eResponse.SUCCESS : eResponse.FAIL);
    }

    protected override bool IsComplete(string input) => input.Length is > 0 and <= AGE_STRING_LENGTH;
}
