/*
 * Switches the optional parts of a touch gate and turns a fired close button into
 * CloseButtonAction. The state asked for is kept in a field for each switch, and the getters
 * answer from there, so they work even where the part is missing. The component observes both
 * buttons from OnEnable to OnDisable, and OnNotify picks out the notifications that mean a fire.
 */
using Lullhour.Touch;
using PimsyStudios.AgeGates.UI;

namespace PimsyStudios.AgeGates.Legacy.UI;

/// <summary>The parts of an older gate that its opener may switch off; any of them may be missing.</summary>
internal sealed class LegacyAgeGateViewUI : Observer, IAgeGateViewUI
{
    /// <summary>
    /// These flags start as true without a look at the parts, so they agree with the screen only if
    /// the parts start out shown.
    /// </summary>
    private bool m_ShowLeavingAppDisclaimer = true;
    private bool m_ShowCloseButton = true;
    private bool m_ShowChallengeMessage = true;
    private bool m_ShowTitle = true;
    private bool m_FullScreenCloseButtonEnabled = true;

    public UIButton? CloseButton { get; init; }

    public UIButton? FullScreenCloseButton { get; init; }

    public SceneObject? LeavingAppDisclaimerText { get; init; }

    public SceneObject? TitleText { get; init; }

    public SceneObject? ChallengeMessage { get; init; }

    public Action? CloseButtonAction { get; set; }

    public bool ShowChallengeMessage { get => m_ShowChallengeMessage; set => SetShowChallengeMessage(value); }

    public bool ShowCloseButton { get => m_ShowCloseButton; set => SetShowCloseButton(value); }

    public bool ShowTitle { get => m_ShowTitle; set => SetShowTitle(value); }

    public bool ShowLeavingAppDisclaimer
    {
        get => m_ShowLeavingAppDisclaimer;
        set => SetShowLeavingAppDisclaimer(value);
    }

    public bool FullScreenCloseButtonEnabled
    {
        get => m_FullScreenCloseButtonEnabled;
        set => SetFullScreenButtonState(value);
    }

    public void SetShowChallengeMessage(bool isShown) => m_ShowChallengeMessage = Show(ChallengeMessage, isShown);

    public void SetShowCloseButton(bool isShown) => m_ShowCloseButton = Show(CloseButton?.Object, isShown);

    public void SetShowTitle(bool isShown) => m_ShowTitle = Show(TitleText, isShown);

    public void SetShowLeavingAppDisclaimer(bool isShown) =>
        m_ShowLeavingAppDisclaimer = Show(LeavingAppDisclaimerText, isShown);

    /// <summary>
    /// The flag is stored even when there is no button, so the getter still returns what was last
    /// set.
    /// </summary>
    public void SetFullScreenButtonState(bool isEnabled)
    {
        m_FullScreenCloseButtonEnabled = isEnabled;
        FullScreenCloseButton?.Enabled = isEnabled;

        // A touch widget hears fingers whether its component is enabled or not.
        FullScreenCloseButton?.SetActive(isEnabled);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        // For a missing button the call gives null, and null == true is false, so it cannot close
        // the gate. The action is looked up only now and may be null.
        if (CloseButton?.IsFired(subject, args) == true || FullScreenCloseButton?.IsFired(subject, args) == true)
            CloseButtonAction?.Invoke();
    }

    protected override void OnEnable()
    {
        CloseButton?.RegisterObserver(this);
        FullScreenCloseButton?.RegisterObserver(this);
    }

    protected override void OnDisable()
    {
        CloseButton?.UnregisterObserver(this);
        FullScreenCloseButton?.UnregisterObserver(this);
    }

    /// <summary>
    /// Returns the requested state, not the part's own, so that a setter can store it in the same
    /// expression even when the part is null.
    /// </summary>
    private static bool Show(SceneObject? part, bool isShown)
    {
        part?.SetActive(isShown);
        return isShown;
    }
}
