using System.Xml.Linq;

namespace Lullhour.Flow;

/// <summary>A named move between views.</summary>
internal sealed class ActionNode
{
    public const string FROM_PARAM = "FROM";
    public const string ACTION_PARAM = "ACTION";

    public ActionNode(string key, string? view)
    {
        Key = key;
        View = view;
        AddParameter(ACTION_PARAM, key);
    }

    public ActionNode(XElement element) : this(element.RequiredKey(), element.Text("view"))
    {
        Loading = element.Flag(Keys.LOADING, Loading);
        Popup = element.Flag(Keys.POPUP, Popup);
        Reload = element.Flag(Keys.RELOAD, Reload);
        Reposition = element.Flag(Keys.REPOSITION, Reposition);
        Overlay = element.Flag(Keys.OVERLAY, Overlay);
        Queue = element.Flag(Keys.QUEUE, Queue);
        UnstackAllPopup = element.Flag(Keys.UNSTACK_ALL_POPUP, UnstackAllPopup);
        UnstackPreviousPopup = element.Flag(Keys.UNSTACK_PREVIOUS_POPUP, UnstackPreviousPopup);
        foreach (var (key, value) in element.Parameters())
            AddParameter(key, value);
    }

    public string Key { get; }

    /// <summary>The key of the view to go to; without one the action only closes.</summary>
    public string? View { get; }

    public bool HasTarget => !string.IsNullOrEmpty(View);

    /// <summary>Whether the loading screen covers the move.</summary>
    public bool Loading { get; init; }

    /// <summary>Whether the target opens above the present views instead of in their place.</summary>
    public bool Popup { get; init; }

    /// <summary>Whether a target that is already on the stack is closed and loaded again.</summary>
    public bool Reload { get; init; }

    /// <summary>Whether the flow sets the target's depth.</summary>
    public bool Reposition { get; init; } = true;

    /// <summary>Whether a popup has the overlay beneath it.</summary>
    public bool Overlay { get; init; } = true;

    /// <summary>Whether the action is kept for later, instead of dropped, while the flow is busy.</summary>
    public bool Queue { get; init; }

    /// <summary>Whether a popup first takes every view but the bottom one off the stack.</summary>
    public bool UnstackAllPopup { get; init; }

    /// <summary>Whether a popup first takes the top view off the stack.</summary>
    public bool UnstackPreviousPopup { get; init; }

    public ParameterMap Parameters { get; } = [];

    public object? GetParameter(string key) => Parameters.GetValueOrDefault(key);

    public void AddParameter(string key, object? value)
    {
        if (!Parameters.TryAdd(key, value))
            Log.Info($"A parameter with the key {key} already exists in the action {Key}");
    }

    private static class Keys
    {
        public const string LOADING = "loading";
        public const string OVERLAY = "overlay";
        public const string POPUP = "popup";
        public const string QUEUE = "queue";
        public const string RELOAD = "reload";
        public const string REPOSITION = "reposition";
        public const string UNSTACK_ALL_POPUP = "unstackAllPopup";
        public const string UNSTACK_PREVIOUS_POPUP = "unstackPreviousPopup";
    }
}
