namespace PimsyStudios.AgeGates.Challenges;

/// <summary>The question of a gate: it words itself, knows when an answer is complete, and judges it.</summary>
internal abstract class AgeGateChallenge
{
    public const int DEFAULT_MIN_AGE = 0;
    public const int DEFAULT_MAX_AGE = 114;

    /// <summary>As a <see cref="MessageDisplayDelayDuration"/>, leaves the delay to the gate.</summary>
    public const float USE_GATE_DELAY = -1;

    protected AgeGateChallenge() => Reset();

    public enum eResponse
    {
        NONE,
        FAIL,
        SUCCESS,
        RETRY,
    }

    /// <summary>The wrong answers so far, through every <see cref="Reset"/>.</summary>
    public int AttemptsCount { get; set; }

    /// <summary>The number of answers allowed, the first one included.</summary>
    public virtual int MaxRetryCount { get; set; } = 2;

    /// <summary>The question itself.</summary>
    public string Prompt { get; protected set; } = "";

    /// <summary>What to do with the question.</summary>
    public string Title { get; protected set; } = "";

    public string TopTitle { get; protected set; } = "";

    public string MiddleTitle { get; protected set; } = "";

    /// <summary>The seconds that a verdict stays.</summary>
    public float MessageDisplayDelayDuration { get; protected set; } = USE_GATE_DELAY;

    public virtual bool EnableResetInputButton => false;

    public virtual bool EnableOkButton => false;

    /// <summary>Whether the entry is tried after every key.</summary>
    public virtual bool ChallengeOnButtonPress => true;

    /// <summary>Negative for no limit.</summary>
    public virtual int MaxInputLength => -1;

    /// <summary>Judges an answer; one that is not complete yet gets no call at all.</summary>
    public virtual void Attempt(string value, Action<eResponse>? responseCallback)
    {
        if (!IsComplete(value))
            return;

        var response = IsValidResponse(value) ? eResponse.SUCCESS
            : ++AttemptsCount < MaxRetryCount ? eResponse.RETRY
            : eResponse.FAIL;
        responseCallback?.Invoke(response);
    }

    /// <summary>Prepares a new question.</summary>
    public abstract void Reset();

    public abstract bool IsValidResponse(string input);

    protected static T Draw<T>(IReadOnlyList<T> choices) => choices[Chance.Range(0, choices.Count)];

    protected abstract bool IsComplete(string input);
}
