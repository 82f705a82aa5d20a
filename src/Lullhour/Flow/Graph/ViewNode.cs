using System.Xml.Linq;

namespace Lullhour.Flow;

/// <summary>A screen as the flow graph describes it.</summary>
internal sealed class ViewNode(
    string key, string? name, float? overlayOffset, bool exitsOnBack, string? contextName, bool trackTelemetry)
{
    private const float OVERLAY_OFFSET = 1;

    /// <summary>Reads a view, taking from its base what it does not say itself.</summary>
    public ViewNode(XElement element, ViewNode? baseNode = null) : this(
        element.Text("key") ?? baseNode?.Key ?? element.RequiredKey(),
        element.Text("name") ?? baseNode?.Name,
        element.Number("overlayOffset", OVERLAY_OFFSET),
        element.NonEmptyText("exitsOnBack") is { } exits ? exits == "true" : baseNode?.ExitsOnBack == true,
        element.NonEmptyText("contextName") ?? element.Text("name") ?? baseNode?.ContextName,
        element.Flag("trackTelemetry", true))
    {
        DefaultAction = element.Text("defaultAction") ?? baseNode?.DefaultAction;
        ClearActionQueue = element.Flag("clearActionQueue", false);
        foreach (var (parameterKey, value) in element.Parameters())
            AddParameter(parameterKey, value);
        foreach (var action in element.Actions().Concat(baseNode?.Actions.Values.AsEnumerable() ?? []))
            AddAction(action);
        foreach (var (parameterKey, value) in baseNode?.Parameters ?? [])
            AddParameter(parameterKey, value);
    }

    public string Key => key;

    /// <summary>The name of the view's scene, and of the object in it that carries the <see cref="View"/>.</summary>
    public string? Name => name;

    /// <summary>How far behind this view the overlay is placed.</summary>
    public float? OverlayOffset => overlayOffset;

    /// <summary>The action that the back key triggers.</summary>
    public string? DefaultAction { get; }

    /// <summary>Whether the back key offers to leave the app.</summary>
    public bool ExitsOnBack => exitsOnBack;

    public bool TrackTelemetry => trackTelemetry;

    /// <summary>Whether arriving here drops the actions that are still queued.</summary>
    public bool ClearActionQueue { get; }

    /// <summary>The telemetry context that is open while the view shows.</summary>
    public string? ContextName => contextName;

    public ParameterMap Parameters { get; } = [];

    /// <summary>The actions that exist only on this view; they hide global ones of the same key.</summary>
    public Dictionary<string, ActionNode> Actions { get; } = [];

    public ActionNode? GetAction(string actionKey) => Actions.GetValueOrDefault(actionKey);

    public object? GetParameter(string parameterKey) => Parameters.GetValueOrDefault(parameterKey);

    public void AddAction(ActionNode action)
    {
        if (!Actions.TryAdd(action.Key, action))
            Log.Info($"An action with the key {action.Key} already exists in the view {Key}");
    }

    public void AddParameter(string parameterKey, object? value)
    {
        if (!Parameters.TryAdd(parameterKey, value))
            Log.Info($"A parameter with the key {parameterKey} already exists in the view {Key}");
    }
}
