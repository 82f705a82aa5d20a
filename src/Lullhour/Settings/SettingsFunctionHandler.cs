using Lullhour.Flow;

namespace Lullhour.Settings;

/// <summary>Actions that a settings button runs, in the order in which they were added.</summary>
internal class SettingsFunctionHandler
{
    public SettingsFunctionHandler(params Action[] actions)
    {
        foreach (var action in actions)
            Actions += action;
    }

    public event Action? Actions;

    public static void TriggerFlowAction(string? action, ParameterMap? parameters = null)
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(action))
            FlowManager.Instance.TriggerAction(action, parameters);
    }

    public void InvokeActions() => Actions?.Invoke();
}
