/*
 * Hands its action and parameters to the FlowManager on Released. The base class calls
 * OnConfigurationUpdated at creation and at each update, which may replace the action.
 */
using Lullhour.Flow;
using PimsyStudios.PimsyUI.Configurations;

namespace PimsyStudios.PimsyUI;

/// <summary>Triggers a flow action when its button is activated.</summary>
internal sealed class FlowButtonEffect : PUIButtonEffect
{
    public List<SerializeableKeyValuePair> m_Parameters = [];

    public string Action { get; set; } = "";

    protected override void OnButtonReleased(IPUIButton button)
    {
        // Without an action, or once the manager is gone, a release does nothing.
        if (Action.Length == 0 || FlowManager.IsInstanceNull)
            return;

        var parameters =
            new ParameterMap(m_Parameters.Select(pair => KeyValuePair.Create(pair.m_Key, (object?)pair.m_Value)));
        FlowManager.Instance.TriggerAction(Action, parameters.Count == 0 ? null : parameters);
    }

    protected override void OnConfigurationUpdated(PimsyUIConfiguration configuration)
    {
        // A missing or empty entry keeps the action in force.
        if (EntryIn(configuration)?.FlowAction is { Length: > 0 } action)
            Action = action;
    }

    /// <summary>One parameter of the action.</summary>
    public readonly record struct SerializeableKeyValuePair(string m_Key, string m_Value);
}
