/*
 * Plays the payoff when a routine is completed and puts it away afterwards. RoutineComplete starts
 * the Animate coroutine, which runs title, rise, spin, flight and landing in turn and then offers
 * the button that leads to CompleteRoutine. Dismissal may come at any point, so ShowNewDay stops
 * the coroutine and resets every piece that it may have changed. ShowPayoffAtRest shows the
 * closing picture without the animation. Whether there is an active star on the track decides
 * between star and badge during the animation.
 */
using System.Collections;
using System.Globalization;
using Lullhour.Audio;
using Lullhour.Flow;
using Lullhour.Localization;
using Lullhour.Media;
using Lullhour.Telemetry;
using static Lullhour.Routine.RoutinePreferences;

namespace Lullhour.Routine;

// The end of an evening: a star, or the badge, rises, rocks and flies to its place on the track.
internal sealed partial class RewardSystem
{
    private const float TITLE_SECONDS = 1;
    private const float RISE_SECONDS = 0.5f;
    private const float SPIN_SECONDS = 3;
    private const float SNAP_SECONDS = 2.75f;
    private const float FLIGHT_SECONDS = 1f / 3;
    private const float REST_SECONDS = 3;
    private const float SPIN_STEPS_PER_SECOND = 60;
    private const float STAR_SCALE = 0.1f;
    private const float BADGE_SCALE = 0.25f;
    private const float LOWERED_VOLUME = 0.25f;
    private const char NO_BREAK_SPACE = '\u00A0';

    private static readonly Vector3 m_BelowScreen = new(0, -600, 0);
    private static readonly Vector3 m_CentreStage = new(0, -60, 0);

    public required Sprite? m_StarSprite;
    public required AudioClip? m_StarRiseSFX;
    public required AudioClip? m_StarSnapSFX;
    public required AudioClip? m_BadgeSFX;
    public required SceneObject m_PayoffRoot;
    public required Image m_PayoffIcon;
    public required SceneObject m_StarFace;
    public required SceneObject m_SparkleAnchor;
    public required Label m_TitleText;
    public required Label m_TitleNameText;
    public required Label m_Subtitle1;
    public required Label m_Subtitle2;
    public required SceneObject m_RoutineCompleteButton;

    /// <summary>Takes the middle of the screen once the icon has flown: its own picture, or the earned badge.</summary>
    public required Image m_Keepsake;

    /// <summary>The degrees that the icon turns in a sixtieth of a second, through each second of its spin.</summary>
    public required Curve m_ZRotationCurve;

    /// <summary>
    /// True only while the player's volume is lowered by the payoff, so that restoring it leaves a
    /// player alone that was not playing.
    /// </summary>
    private bool m_WasAudioMediaPlayerPlaying;
    private Coroutine? m_cCompletionAnimate;

    public bool PayoffActive => m_PayoffRoot.IsActiveInHierarchy;

    /// <summary>Dismisses the payoff, which starts a new routine day even on the same date.</summary>
    public void CompleteRoutine()
    {
        // The saves go first, so that the listeners and the Setup call in ShowNewDay find the
        // cleared state.
        RoutineSystem.ClearSaves();
        ShowNewDay();
    }

    /// <summary>
    /// Completes the key with a shared prefix, so "NAME" looks up "ROUTINE_REWARD_PAYOFF_NAME". A
    /// text with "{0}" but no argument gets nothing in its place.
    /// </summary>
    private static string Localized(string key, object? argument = null) => string.Format(
        CultureInfo.InvariantCulture,
        LocalizationManager.Instance.GetLocalizedString($"ROUTINE_REWARD_PAYOFF_{key}"),
        argument);

    private static void FadeIn(SceneObject piece) =>
        piece.SetActive(true).GetAllInChildren<AlphaFader>().ForEach(fader => fader.Fade());

    /// <summary>Calls an action once a frame for so many seconds, with the seconds that have passed.</summary>
    private static IEnumerator During(float seconds, Action<float> apply)
    {
        // The action first gets 0 and never the full duration: with frames of 0.25 s, a run of 0.5
        // s gets 0 and 0.25 and then ends. A caller that needs the exact end state has to set it
        // itself.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            apply(elapsed);
            yield return null;
        }
    }

    private void RoutineComplete(object? sender, object[]? args) => m_cCompletionAnimate = StartCoroutine(Animate());

    private void SetupTitle()
    {
        var hasName = ChildName.Length > 0;
        m_TitleText.Text = Localized(hasName ? "TITLE_NOEX" : "TITLE_EXCLAMATION");
        // No-break spaces keep a name of several words on one line.
        m_TitleNameText.Text = Localized("NAME", ChildName.Replace(' ', NO_BREAK_SPACE));
        // Animate reads this state to decide whether the name fades in.
        m_TitleNameText.Object.SetActive(hasName);
    }

    /// <summary>
    /// A reward for a single evening has its own text; from two evenings on, the number is passed
    /// to the text, such as 7.
    /// </summary>
    private void SetupSubtitles(bool isFinal) => (m_Subtitle1.Text, m_Subtitle2.Text) = isFinal
        ? (Localized(Frequency < 2 ? "COMPLETE_04" : "COMPLETE_01", Frequency), Localized("COMPLETE_02"))
        : (Localized("COMPLETE_STAR"), Localized("COMPLETE_03"));

    private void ShowPayoffAtRest()
    {
        // Tonight is already counted, so having no star left to fill does not yet mean that the badge is earned.
        SetupSubtitles(IsRewardEarned);
        ShowKeepsake(IsRewardEarned);
        m_PayoffRoot.SetActive(true);
        ShowPayoffWords(true);
        m_RewardButton.Interactable = false;
    }

    /// <summary>
    /// The name label is left out because its visibility depends on whether there is a name, which
    /// SetupTitle decides.
    /// </summary>
    private void ShowPayoffWords(bool areShown)
    {
        m_TitleText.Object.SetActive(areShown);
        m_Subtitle1.Object.SetActive(areShown);
        m_Subtitle2.Object.SetActive(areShown);
        m_RoutineCompleteButton.SetActive(areShown);
    }

    private void ShowKeepsake(bool isFinal)
    {
        m_Keepsake.OverrideSprite = isFinal ? ChosenOf(m_PayoffSprites) : null;
        m_Keepsake.Object.SetActive(true);
    }

    private IEnumerator Animate()
    {
        // No star left to fill means that tonight earns the badge. It is read once, so that all
        // the phases below agree.
        var isFinal = m_ActiveRewardStar is null;
        m_RewardButton.Interactable = false;
        m_PayoffRoot.SetActive(true);
        // Assignment replaces the handlers already there, so the back button dismisses the payoff
        // instead of showing the exit prompt. ShowNewDay puts the prompt back.
        FlowManager.Instance.OnBackButtonPressed = CompleteRoutine;
        SetupTitle();
        FadeIn(m_TitleText.Object);
        if (m_TitleNameText.Object.IsActive)
            FadeIn(m_TitleNameText.Object);
        yield return Wait.Seconds(TITLE_SECONDS);

        yield return Rise(isFinal);
        TelemetryHelper.CompleteRoutine(RoutineSystem.RoutineSteps.Count);
        SetupSubtitles(isFinal);
        FadeIn(m_Subtitle1.Object);
        FadeIn(m_Subtitle2.Object);

        yield return Spin();
        // A star flies to its own place on the track and shrinks to a tenth; the badge flies to
        // the reward button and shrinks to a quarter.
        yield return Fly(m_ActiveRewardStar?.Transform ?? m_RewardButton.Transform, isFinal ? BADGE_SCALE : STAR_SCALE);
        Land(isFinal);
        yield return Wait.Seconds(REST_SECONDS);

        FadeIn(m_RoutineCompleteButton);
        RestorePlayerVolume();
    }

    private IEnumerator Rise(bool isFinal)
    {
        // The icon starts out as a star, so only the badge needs a change; ResetPayoff undoes it.
        if (isFinal)
        {
            m_StarFace.SetActive(false);
            m_PayoffIcon.Sprite = ChosenOf(m_PayoffSprites);
        }

        LowerPlayerVolume();
        AudioManager.Instance?.PlaySFX(m_StarRiseSFX);
        m_SparkleAnchor.SetActive(true);
        yield return During(
            RISE_SECONDS, elapsed => PlaceIcon(Vector3.Lerp(m_BelowScreen, m_CentreStage, elapsed / RISE_SECONDS)));
        // The last step of the rise falls short of the centre, so the icon is set there exactly.
        PlaceIcon(m_CentreStage);
    }

    private IEnumerator Spin()
    {
        var hasSnapped = false;
        return During(SPIN_SECONDS, elapsed =>
        {
            // The curve is read afresh each second and gives degrees per sixtieth of a second; the
            // two factors turn that into degrees for this frame. A value of 2 means 120 degrees a
            // second, or 4 in a frame of a thirtieth.
            var degrees = m_ZRotationCurve.Evaluate(elapsed % 1) * SPIN_STEPS_PER_SECOND * Time.Delta;
            m_PayoffIcon.Transform.LocalRotation *=
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
            // Lets the sound play once, on the first frame past 2.75 of the 3 seconds.
            if (hasSnapped || elapsed <= SNAP_SECONDS)
                return;

            hasSnapped = true;
            AudioManager.Instance?.PlaySFX(m_StarSnapSFX);
        });
    }

    private IEnumerator Fly(Transform target, float endScale)
    {
        var icon = m_PayoffIcon.Transform;
        // Both ends are read once, before the flight moves the icon. No exact end position is set
        // afterwards, since Land hides the icon.
        var (start, end) = (icon.Position, target.Position);
        m_SparkleAnchor.SetActive(false);
        return During(FLIGHT_SECONDS, elapsed =>
        {
            icon.Position = Vector3.Lerp(start, end, elapsed / FLIGHT_SECONDS);
            icon.LocalScale = Vector3.Lerp(Vector3.One, new(endScale, endScale, 1), elapsed / FLIGHT_SECONDS);
        });
    }

    private void Land(bool isFinal)
    {
        m_PayoffIcon.Object.SetActive(false);
        // Does nothing for the badge, when there is no active star.
        m_ActiveRewardStar?.SetFilled(true);
        ShowKeepsake(isFinal);
        FadeIn(m_Keepsake.Object);
        if (!isFinal)
            return;

        TelemetryHelper.EarnRoutineReward(Frequency);
        ShowBadge(m_FilledSprites);
        AudioManager.Instance?.PlaySFX(m_BadgeSFX);
    }

    private void PlaceIcon(Vector3 place) =>
        m_PayoffIcon.Transform.LocalPosition = m_SparkleAnchor.Transform.LocalPosition = place;

    /// <summary>Puts the payoff away, wherever it had got to, and has the rows and the track start afresh.</summary>
    private void ShowNewDay()
    {
        // Stopped before anything is reset, or the animation could go on to show pieces again.
        // There is none to stop when the payoff was only shown at rest.
        m_cCompletionAnimate?.Stop();
        m_cCompletionAnimate = null;
        // Animate restores the volume only as its last step, so a payoff dismissed earlier relies
        // on this call.
        RestorePlayerVolume();
        // Has to be asked before ResetPayoff, which hides the root that PayoffActive looks at.
        if (PayoffActive)
            FlowManager.Instance.OnBackButtonPressed = HomeView.ShowExitPrompt;
        ResetPayoff();
        GameEvents.Fire(GameEvent.RoutineCompleted, this);
        Setup();
    }

    private void ResetPayoff()
    {
        m_PayoffRoot.SetActive(false);
        m_SparkleAnchor.SetActive(false);
        m_Keepsake.Object.SetActive(false);
        ShowPayoffWords(false);
        m_RewardButton.Interactable = true;

        m_StarFace.SetActive(true);
        m_PayoffIcon.Sprite = m_StarSprite;
        // Land leaves the icon hidden, the flight leaves it shrunk and the spin leaves it turned;
        // all three are undone here, so that the next payoff starts from below the screen at full
        // size.
        var icon = m_PayoffIcon.Object.SetActive(true).Transform;
        (icon.LocalScale, icon.LocalRotation) = (Vector3.One, Quaternion.Identity);
        PlaceIcon(m_BelowScreen);
    }

    private void LowerPlayerVolume()
    {
        m_WasAudioMediaPlayerPlaying = NativeAudioPlayer.IsPlaying;
        if (m_WasAudioMediaPlayerPlaying)
            NativeAudioPlayer.SetVolume(LOWERED_VOLUME);
    }

    private void RestorePlayerVolume()
    {
        if (m_WasAudioMediaPlayerPlaying)
            NativeAudioPlayer.SetVolume(1);
        // Clearing the flag makes a second call harmless to the volume, as when ShowNewDay follows
        // a finished animation.
        m_WasAudioMediaPlayerPlaying = false;
    }
}
