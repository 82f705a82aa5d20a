using Lullhour.Touch;
using PimsyStudios.AgeGates.UI;

namespace PimsyStudios.AgeGates.Legacy.UI;

/// <summary>The parts of an older gate that its opener may switch off; any of them may be missing.</summary>
internal sealed class LegacyAgeGateViewUI : Observer, IAgeGateViewUI
{
    public UIButton? CloseButton { get; init; }

    public UIButton? FullScreenCloseButton { get; init; }

    public SceneObject? LeavingAppDisclaimerText { get; init; }

    public SceneObject? TitleText { get; init; }

    public SceneObject? ChallengeMessage { get; init; }

    public Action? CloseButtonAction { get; set; }

    public bool ShowChallengeMessage { get; set => field = Show(ChallengeMessage, value); } = true;

    public bool ShowCloseButton { get; set => field = Show(CloseButton?.Object, value); } = true;

    public bool ShowTitle { get; set => field = Show(TitleText, value); } = true;

    public bool ShowLeavingAppDisclaimer { get; set => field = Show(LeavingAppDisclaimerText, value); } = true;

    public bool FullScreenCloseButtonEnabled
    {
        get;
        set
        {
            field = value;
            FullScreenCloseButton?.Enabled = value;

            // A touch widget hears fingers whether its component is enabled or not.
            FullScreenCloseButton?.SetActive(value);
        }
    } = true;

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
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

    private static bool Show(SceneObject? part, bool isShown)
    {
        part?.SetActive(isShown);
        return isShown;
    }
}
