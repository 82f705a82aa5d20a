using Lullhour.Flow;
using PimsyStudios.AgeGates.Challenges;
using PimsyStudios.AgeGates.Configurations;
using PimsyStudios.AgeGates.Initialization;
using PimsyStudios.AgeGates.UI;
using static PimsyStudios.AgeGates.Challenges.AgeGateChallenge;

namespace PimsyStudios.AgeGates;

/// <summary>Runs one gate: puts a challenge, has the answer judged, shows the verdict and then tells of it.</summary>
internal partial class AgeGate : Component
{
    /// <summary>The save key of the year that an age question was answered with.</summary>
    public const string BIRTHYEAR = "BIRTHYEAR";

    /// <summary>The save key of whether that year is a child's.</summary>
    public const string UNDERAGE = "UNDERAGE";

    /// <summary>Followed by a digit, the localization key of how that digit is written.</summary>
    public const string DIGIT_KEY_PREFIX = "AGEGATE_DIGIT_";

    private const string FAILURE_MESSAGE = "AGEGATE_FAIL";
    private const string RETRY_MESSAGE = "AGEGATE_TRY";
    private const string SUCCESS_MESSAGE = "AGEGATE_VALID";

    /// <summary>The layout that some challenges rearrange; the older gates have none.</summary>
    public AgeGateViewUI? m_AgeGateViewUI;

    /// <summary>The seconds that a verdict stays, unless the challenge says otherwise.</summary>
    public float m_MessageDisplayDelayDuration = 1;

    // Unscaled, since a gate also opens above an advertisement, while the app is paused.
    private readonly Timer m_WaitTimer = new(useUnscaledTime: true);
    private eChallengeType m_ChallengeType = eChallengeType.SEQUENCE;

    public event Action<eResult>? ResultReceived;

    public IAgeGateKeypad? Keypad { get; set; }

    public IAgeGateLabels? Labels { get; set; }

    public AgeGateChallenge? Challenge { get; private set; }

    public eResult Result { get; private set; } = eResult.CANCELLED;

    public bool ShowResultMessage { get; set; } = true;

    /// <summary>Setting it puts a new challenge of that kind.</summary>
    public eChallengeType ChallengeType
    {
        get => m_ChallengeType;
        set
        {
            m_ChallengeType = value;
            m_AgeGateViewUI?.RestoreLayout();
            Challenge = CreateChallenge(value);
            InitializeChallenge();
        }
    }

    /// <summary>How many answers the present challenge allows.</summary>
    public int MaxRetryCount
    {
        get => GetMaxRetryCount();
        set => SetMaxRetryCount(value);
    }

    /// <summary>Makes a birth-year challenge, present or to come, take any plausible year and store it.</summary>
    public bool SaveBirthYear
    {
        get;
        set
        {
            field = value;
            (Challenge as BirthYearChallenge)?.MixedAudienceChallenge = value;
        }
    }

    /// <summary>What a shape-image challenge, present or to come, is dressed with.</summary>
    public ParameterMap? ChallengeParameters
    {
        get;
        set
        {
            field = value;
            if (Challenge is ShapeImageChallenge)
                ChallengeType = m_ChallengeType;
        }
    }

    protected AgeGateConfiguration? Configuration { get; private set; }

    /// <summary>True from a verdict until the next question; nothing that is pressed meanwhile may count.</summary>
    protected bool IsAnswered { get; private set; }

    /// <summary>Changes to the kind that is configured for a place, given in upper case.</summary>
    public void CheckOverrideLocation(string location)
    {
        if (Configuration?.GetLocationOverride(location) is { } kind && kind != m_ChallengeType)
            ChallengeType = kind;
    }

    /// <summary>A shape kind needs the layout's shape pad; without one it gives a sequence.</summary>
    public virtual AgeGateChallenge CreateChallenge(eChallengeType kind) => (kind, m_AgeGateViewUI) switch
    {
        (eChallengeType.AGE, _) => new MixedAudienceChallenge
        {
            MinAge = Configuration?.MinimumAge ?? DEFAULT_MIN_AGE,
            MaxAge = Configuration?.MaximumAge ?? DEFAULT_MAX_AGE,
        },
        (eChallengeType.BIRTH_YEAR, var layout) => new BirthYearChallenge(layout)
        {
            MixedAudienceChallenge = SaveBirthYear,
            AdultAge = Adulthood.Age,
            MinAge = Configuration?.MinimumAge ?? DEFAULT_MIN_AGE,
            MaxAge = Configuration?.MaximumAge ?? DEFAULT_MAX_AGE,
        },
        (eChallengeType.MULTIPLICATION, _) => new MultiplicationChallenge(),
        (eChallengeType.SHAPE, { } layout) => new ShapeChallenge(layout),
        (eChallengeType.SHAPE_IMAGE, { } layout) => new ShapeImageChallenge(layout, ChallengeParameters),
        (eChallengeType.ACCESS_CODE, _) => new AccessCodeChallenge(),
        _ => new SequenceChallenge(),
    };

    public int GetMaxRetryCount() => Challenge?.MaxRetryCount ?? 0;

    /// <summary>Has no effect until there is a challenge.</summary>
    public void SetMaxRetryCount(int count) => Challenge?.MaxRetryCount = count;

    public void SetChallenge(AgeGateChallenge? challenge)
    {
        Challenge = challenge;
        ClearUserInput();
    }

    /// <summary>Draws a new question and shows it; the wrong answers so far stay counted.</summary>
    public void InitializeChallenge()
    {
        if (Challenge is { } challenge)
        {
            challenge.Reset();
            Keypad?.EnableOkButton = challenge.EnableOkButton;
            Keypad?.EnableResetInputButton = challenge.EnableResetInputButton;
            SetKeypadLocalization();
            SetChallengePromptText(challenge.Prompt);
            SetTitleText(challenge.Title);
            SetTopTitleText(challenge.TopTitle);
            SetMiddleTitleText(challenge.MiddleTitle);
        }

        IsAnswered = false;
        ClearUserInput();
        UnlockKeypad();
    }

    public void SetChallengePromptText(string text) => Labels?.ChallengePrompt = text;

    public void SetTitleText(string text) => Labels?.Title = text;

    public void SetTopTitleText(string text) => Labels?.TopTitle = text;

    public void SetMiddleTitleText(string text) => Labels?.MiddleTitle = text;

    /// <summary>Has an answer judged; an incomplete one changes nothing.</summary>
    public void AttemptChallenge(string value)
    {
        if (!IsAnswered && value.Length > 0)
            Challenge?.Attempt(value, OnChallengeResponseReceived);
    }

    /// <summary>Runs the step once so many seconds have gone by, on the clock that a pause does not stop.</summary>
    public void StartWaitTimer(float duration, Timer.OnDone? onDone)
    {
        if (onDone is null)
            return;

        m_WaitTimer.m_OnDone = onDone;
        m_WaitTimer.Start(duration);
    }

    protected override void OnCreate()
    {
        Keypad = Object.GetInChildren<IAgeGateKeypad>(includeInactive: true);
        Labels = Object.GetInChildren<IAgeGateLabels>(includeInactive: true);
        AgeGateInitializer.ConfigurationUpdated += ApplyConfiguration;
        ApplyConfiguration(AgeGateInitializer.Configuration);
    }

    protected override void OnEnable() => RegisterDelegates();

    protected override void OnStart()
    {
        // A view that has chosen its challenge already keeps it, with whatever it has set on it since.
        if (Challenge is null)
            ChallengeType = Configuration?.AgeGateChallengeType ?? m_ChallengeType;
        else
            InitializeChallenge();
    }

    protected override void OnFrame() => UpdateTimers();

    protected override void OnDisable() => UnregisterDelegates();

    protected override void OnDestroy() => AgeGateInitializer.ConfigurationUpdated -= ApplyConfiguration;

    protected virtual void UpdateTimers() => m_WaitTimer.Update();

    protected virtual void OnChallengeFailed()
    {
        Result = eResult.FAILED;
        DisplayMessage(FAILURE_MESSAGE, SignalResult);
    }

    protected virtual void OnChallengeRetry() => DisplayMessage(RETRY_MESSAGE, InitializeChallenge);

    protected virtual void OnChallengeSucceeded()
    {
        Result = eResult.SUCCESS;
        DisplayMessage(SUCCESS_MESSAGE, SignalResult);
    }

    private void ApplyConfiguration(AgeGateConfiguration? configuration) =>
        Configuration = configuration ?? Configuration;

    private void SetKeypadLocalization()
    {
        foreach (var (digit, text) in (m_AgeGateViewUI?.Keypad.ButtonDigitTexts ?? []).Index())
            text.LocalizationKey = $"{DIGIT_KEY_PREFIX}{digit}";
    }

    private void OnChallengeResponseReceived(eResponse response)
    {
        switch (response)
        {
            case eResponse.FAIL:
                OnChallengeFailed();
                break;
            case eResponse.SUCCESS:
                OnChallengeSucceeded();
                break;
            case eResponse.RETRY:
                OnChallengeRetry();
                break;
        }
    }

    private void DisplayMessage(string messageKey, Timer.OnDone afterwards)
    {
        IsAnswered = true;
        LockKeypad();
        if (ShowResultMessage)
        {
            ClearUserInput();
            SetUserInputText(AgeGateUtilities.GetLocalizedText(messageKey));
        }

        var delay = Challenge?.MessageDisplayDelayDuration ?? USE_GATE_DELAY;
        StartWaitTimer(delay == USE_GATE_DELAY ? m_MessageDisplayDelayDuration : delay, afterwards);
    }

    private void SignalResult() => ResultReceived?.Invoke(Result);
}
