/*
 * Draws a string of random digits as the answer and asks for it in words, so "0427" keeps its
 * leading zero and is complete at four keys.
 */
namespace PimsyStudios.AgeGates.Challenges;

/// <summary>Spells digits out in words, for somebody who can read to type.</summary>
internal sealed class SequenceChallenge : ExactAnswerChallenge
{
    /// <summary>
    /// Read by Reset, so a change shows from the next question on.
    /// </summary>
    public int Length { get; set; } = 4;

    public static string CreatePrompt(string answer) =>
        string.Join(", ", answer.Select(digit => AgeGateUtilities.GetLocalizedText($"AGEGATE_{digit}"))).Trim(' ', ',');

    public string CreateAnswer() => string.Concat(Enumerable.Range(0, Length).Select(_ => Chance.Range(0, 10)));

    public override void Reset()
    {
        Answer = CreateAnswer();
        Prompt = CreatePrompt(Answer);
        Title = AgeGateUtilities.GetLocalizedText("AGEGATE_NUMBERS");
    }
}
