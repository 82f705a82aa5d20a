/*
 * Runs the rows of the home screen as a group, through a static list, one active row and one
 * transition flag that they share. HomeView calls SetKeyAndSetup on each row and then
 * SetupCurrentActive once, which picks the row to work on. Activating a row fires
 * ActiveStepChanged, by which every row restyles itself, and then starts the height transitions.
 * Ticking the active row stores the result and moves on to the next unfinished one, or closes all
 * rows and counts the evening.
 */
using System.Collections;
using Lullhour.Audio;
using Lullhour.Telemetry;

namespace Lullhour.Routine;

/// <summary>One row of the home screen. One row at a time is active, and only that one can be ticked.</summary>
internal sealed class RoutineStep : Component
{
    public const float EXPANDED_HEIGHT = 150;
    /// <summary>
    /// Also the vertical distance at which HomeView places the rows, so changing it moves them as
    /// well.
    /// </summary>
    public const float COLLAPSED_HEIGHT = 50;
    public const float TRANSITION_SECONDS = 0.25f;

    /// <summary>The colour of a row, by its distance from the active one.</summary>
    private static readonly Color32[] STEPS_COLORS =
        [new(55, 68, 129), new(64, 78, 141), new(72, 89, 153), new(81, 99, 166), new(90, 109, 178), new(98, 120, 190)];

    private static readonly GameEvent[] m_Events =
        [GameEvent.ActiveStepChanged, GameEvent.CloseAllSteps, GameEvent.RoutineCompleted];

    /// <summary>The rows, the last step first.</summary>
    private static readonly List<RoutineStep> m_AllSteps = [];

    private static RoutineStep? m_ActiveStep;
    /// <summary>
    /// Shared by all rows: while any of them is moving, taps on every row are ignored.
    /// </summary>
    private static bool m_IsInTransition;

    public required Curve m_EaseCurve;
    public required Sprite m_CheckmarkCompleted;
    public required Sprite m_CheckmarkUncompleted;
    public required AudioClip? m_StepCompleteSFX;
    public required Label m_Title;
    public required Button m_CheckmarkButton;
    public required SceneObject m_Highlight;
    public required Image m_StepImage;
    public required Image m_PanelImage;
    public required Image m_ButtonHolder;

    private string m_Key = "";
    private Coroutine? m_Transition;

    public bool IsComplete { get; private set; }

    /// <summary>The step's place in the routine, from 0.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>Makes the next unfinished step active, wrapping round; with none left, the evening is done.</summary>
    public static void SetupCurrentActive()
    {
        var first = m_ActiveStep?.Index ?? 0;
        // False sorts before true, so rows from the active one onwards win over earlier ones, and
        // the lowest index wins within each group. With row 2 just ticked and 0 and 3 unfinished,
        // the keys are (true, 0) and (false, 3), and 3 is next. MinBy gives null when nothing is
        // left.
        if (m_AllSteps.Where(row => !row.IsComplete).MinBy(row => (row.Index < first, row.Index)) is { } next)
        {
            next.Activate();
            return;
        }

        m_ActiveStep = null;
        GameEvents.Fire(GameEvent.CloseAllSteps);
        RoutineSystem.CountEvening();
    }

    /// <summary>Collapses the rows before the active one; those after it are expanded, and tucked behind it.</summary>
    public static void SelectActiveStep()
    {
        // With row 2 of four active, rows 0 and 1 go to 50, and rows 2 and 3 to 150. With no
        // active row the comparison is false, and all expand.
        foreach (var row in m_AllSteps)
            row.StartTransition(row.Index < m_ActiveStep?.Index ? COLLAPSED_HEIGHT : EXPANDED_HEIGHT);
    }

    public void SetKeyAndSetup(string key, int index)
    {
        (m_Key, Index) = (key, index);
        m_AllSteps.Add(this);
        Setup();
        foreach (var gameEvent in m_Events)
            GameEvents.Register(gameEvent, this);
    }

    public void Setup()
    {
        ShowTitle();
        m_StepImage.Sprite = Steps.Picture(m_Key);
        ShowComplete(RoutinePreferences.IsStepCompleted(m_Key));
        // A finished row starts out collapsed, without a transition.
        if (IsComplete)
            RectTransform.Height = COLLAPSED_HEIGHT;
    }

    public void ShowTitle() => m_Title.Text = Steps.DisplayName(m_Key);

    /// <summary>Makes the row active or, when it already is, ticks or unticks it.</summary>
    public void OnStepTapped()
    {
        if (m_IsInTransition)
            return;

        if (m_ActiveStep != this)
            Activate();
        else if (IsComplete)
            SaveComplete(false);
        else
            Tick();
    }

    public void OnCheckmarkTapped() => OnStepTapped();

    // Not left until it is destroyed: by then a reloaded screen has made its own rows.
    protected override void OnDisable()
    {
        foreach (var gameEvent in m_Events)
            GameEvents.Unregister(gameEvent, this);
        m_AllSteps.Remove(this);
        (m_ActiveStep, m_IsInTransition) = (null, false);
    }

    /// <summary>
    /// The active row is set before the transitions start, because SelectActiveStep measures every
    /// row against it.
    /// </summary>
    private void Activate()
    {
        m_ActiveStep = this;
        GameEvents.Fire(GameEvent.ActiveStepChanged, this);
        SelectActiveStep();
    }

    private void Tick()
    {
        TelemetryHelper.CompleteRoutineStep(m_Key);
        AudioManager.Instance?.PlaySFX(m_StepCompleteSFX);
        // The tick has to be stored first, or the search for the next step would find this same
        // row again.
        SaveComplete(true);
        SetupCurrentActive();
    }

    private void SaveComplete(bool isComplete)
    {
        ShowComplete(isComplete);
        RoutinePreferences.SetStepCompleted(m_Key, isComplete);
        Preferences.Save();
    }

    private void ShowComplete(bool isComplete)
    {
        IsComplete = isComplete;
        m_CheckmarkButton.Image?.Sprite = isComplete ? m_CheckmarkCompleted : m_CheckmarkUncompleted;
    }

    private void ShowActive(bool isActive)
    {
        m_Highlight.SetActive(isActive);
        m_PanelImage.Enabled = !isActive;
        m_ButtonHolder.Enabled = isActive;
    }

    private void StartTransition(float height)
    {
        // Stops the earlier transition, so that two of them do not set the height in turn.
        m_Transition?.Stop();
        m_Transition = StartCoroutine(TransitionTo(height));
    }

    /// <summary>
    /// Starts from the present height, so a transition that replaces another goes on without a
    /// jump. At 60 frames a second, t grows by about 0.067 a frame and reaches 1 after some 15
    /// frames.
    /// </summary>
    private IEnumerator TransitionTo(float yMinValue)
    {
        var start = RectTransform.Height;
        for (var t = 0f; t < 1; t += Time.Delta / TRANSITION_SECONDS)
        {
            RectTransform.Height = Scalar.Lerp(start, yMinValue, m_EaseCurve.Evaluate(t));
            m_IsInTransition = true;
            yield return null;
        }

        // The loop ends before the curve is evaluated at 1, so the exact height is set here.
        RectTransform.Height = yMinValue;
        m_IsInTransition = false;
    }

    private void ActiveStepChanged(object? sender, object[]? args)
    {
        if (sender is not RoutineStep active)
            return;

        ShowActive(active == this);
        // The distance counts in both directions: with row 1 active, row 4 takes the colour at
        // index 3. A row six or more places away keeps the colour it had.
        if (Math.Abs(Index - active.Index) is var distance && distance < STEPS_COLORS.Length)
            m_PanelImage.Color = STEPS_COLORS[distance];
    }

    private void CloseAllSteps(object? sender, object[]? args)
    {
        StartTransition(COLLAPSED_HEIGHT);
        ShowActive(false);
    }

    /// <summary>
    /// Clears the tick on the screen only, not the stored one. Each row runs this in turn and
    /// chooses the active row anew; once the last has done so, all are unfinished and the row with
    /// index 0 is active.
    /// </summary>
    private void RoutineCompleted(object? sender, object[]? args)
    {
        ShowComplete(false);
        m_ActiveStep = null;
        SetupCurrentActive();
    }
}
