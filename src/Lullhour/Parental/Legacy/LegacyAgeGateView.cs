using Lullhour.Touch;
using PimsyStudios.AgeGates.Legacy.UI;
using static PimsyStudios.AgeGates.AgeGate;

namespace PimsyStudios.AgeGates.Legacy.Views;

/// <summary>A gate of touch widgets, which puts its own controller together so that a screen need only draw it.</summary>
internal abstract class LegacyAgeGateView : AgeGateView
{
    public UIButton? m_CloseButton;
    public UIButton? m_FullScreenCloseButton;
    public SceneObject? m_LeavingNote;

    /// <summary>The number of answers allowed, unless the opener gives one.</summary>
    public int m_NbFailsAllowed = 1;

    protected override void OnCreate()
    {
        ReseedRandom();
        m_AgeGate = Object.Add<AgeGate>();
        m_AgeGate.ChallengeType = GetChallengeType();
        m_AgeGate.MaxRetryCount = m_NbFailsAllowed;
        Object.Add(new LegacyAgeGateViewUI
        {
            CloseButton = m_CloseButton,
            FullScreenCloseButton = m_FullScreenCloseButton,
            LeavingAppDisclaimerText = m_LeavingNote,
        });
        ConfigureChallenge();
        base.OnCreate();
    }

    protected override void OnEnable() => m_AgeGate.ResultReceived += OnAgeGateResultReceived;

    protected override void OnDisable() => m_AgeGate.ResultReceived -= OnAgeGateResultReceived;

    protected abstract eChallengeType GetChallengeType();

    protected virtual void ConfigureChallenge() { }

    protected virtual void OnCancelled() { }

    protected virtual void OnFailed() { }

    /// <summary>Like its two fellows, runs before the flow is told.</summary>
    protected virtual void OnSuccess() { }

    private void OnAgeGateResultReceived(eResult result)
    {
        switch (result)
        {
            case eResult.SUCCESS:
                OnSuccess();
                break;
            case eResult.FAILED:
                OnFailed();
                break;
            case eResult.CANCELLED:
                OnCancelled();
                break;
        }
    }
}
