namespace PimsyStudios.AgeGates.Challenges;

/// <summary>Asks testers for the code that <see cref="AccessCodeAgeGate"/> holds.</summary>
internal sealed class AccessCodeChallenge : ExactAnswerChallenge
{
    public int Length { get; set; } = 5;

    public override void Reset()
    {
        // Starting with one answer spent leaves a single try at the usual limit of two.
        (AttemptsCount, MaxRetryCount) = (1, 0);
        Answer = AccessCodeAgeGate.Instance?.AccessCode ?? "";
        Title = "Please Enter Access Code";
    }
}
