using System.Collections;

namespace PimsyStudios.PimsyUI.ButtonEffects.JSON;

/// <summary>What the "PimsyUI" document says about the button effects of one id.</summary>
internal sealed class ButtonEffectsSettings(Hashtable? entry)
{
    private readonly bool? m_UseAgeGate = (bool?)entry?[Keys.USE_AGE_GATE];

    /// <summary>The action to trigger in place of the effect's own; empty to keep that.</summary>
    public string FlowAction { get; } = entry?.GetValue(Keys.FLOW_ACTION, "") ?? "";

    /// <summary>Overwrites whether the parental gate comes first, if the entry has a word on it.</summary>
    public void UseAgeGate(ref bool current) => current = m_UseAgeGate ?? current;

    /// <summary>Overwrites, for a button behind the parental gate, the action that opens it and whether it is asked.</summary>
    public void ApplyToGate(ref string gateAction, ref bool useAgeGate)
    {
        if (FlowAction.Length > 0)
            gateAction = FlowAction;
        UseAgeGate(ref useAgeGate);
    }

    private static class Keys
    {
        public const string FLOW_ACTION = "FlowAction";
        public const string USE_AGE_GATE = "UseAgeGate";
    }
}
