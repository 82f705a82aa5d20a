using PimsyStudios.AgeGates;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Configurations;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.Settings.ButtonEffects;

/// <summary>A settings button that leads out of the child's part of the app: it asks for the parental gate first.</summary>
internal class AgeGateButtonEffect : PUIButtonEffect, ISettingsConfigurable
{
    /// <summary>Given by the settings screen, or set with the button.</summary>
    public SettingsConfiguration? m_Configuration;

    /// <summary>The kind of challenge to force; DEFAULT keeps the gate's own.</summary>
    public eChallengeType m_ChallengeType = eChallengeType.DEFAULT;

    public bool m_ShowLeavingAgeGate = true;

    public bool m_UseAgeGate = true;

    /// <summary>The action that opens the gate; the "PimsyUI" document may name another.</summary>
    public string m_AgeGateFlowAction = AgeGateBuilder.DEFAULT_FLOW_ACTION;

    public bool UseAgeGate
    {
        get => m_UseAgeGate;
        set => m_UseAgeGate = value;
    }

    public eChallengeType ChallengeType => m_ChallengeType;

    public virtual SettingsConfiguration? Configuration
    {
        set
        {
            if (value is not null)
                m_Configuration = value;
        }
    }

    public void SetConfiguration(SettingsConfiguration? configuration) => Configuration = configuration;

    protected override void OnConfigurationUpdated(PimsyUIConfiguration configuration)
    {
        base.OnConfigurationUpdated(configuration);
        EntryIn(configuration)?.ApplyToGate(ref m_AgeGateFlowAction, ref m_UseAgeGate);
    }

    protected override void OnButtonReleased(IPUIButton button)
    {
        base.OnButtonReleased(button);
        if (!ArePreconditionsSatisfied())
            return;

        if (!m_UseAgeGate)
        {
            OnAgeGateSuccess();
            return;
        }

        var gate = new AgeGateBuilder
        {
            FlowAction = m_AgeGateFlowAction,
            ChallengeType = m_ChallengeType,
            ShowLeavingAgeGate = m_ShowLeavingAgeGate,
        };
        gate.Cancelled += OnAgeGateCancellation;
        gate.Failed += OnAgeGateFailure;
        gate.Succeeded += OnAgeGateSuccess;
        gate.ShowAgeGate();
    }

    /// <summary>What must hold before the gate is shown, such as a connection for a page on the web.</summary>
    protected virtual bool ArePreconditionsSatisfied() => true;

    protected virtual void OnAgeGateCancellation() { }

    protected virtual void OnAgeGateFailure() { }

    protected virtual void OnAgeGateSuccess() { }
}
