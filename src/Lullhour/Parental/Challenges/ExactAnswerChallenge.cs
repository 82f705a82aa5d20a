namespace PimsyStudios.AgeGates.Challenges;

/// <summary>A challenge with one right answer; an entry is judged as soon as it is as long.</summary>
internal abstract class ExactAnswerChallenge : AgeGateChallenge
{
    protected string Answer { get; set; } = "";

    public override bool IsValidResponse(string input) => input == Answer;

    protected override bool IsComplete(string input) => Answer.Length > 0 && input.Length == Answer.Length;
}
