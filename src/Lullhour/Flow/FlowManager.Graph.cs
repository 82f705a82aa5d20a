/*
 * Parses an XML flow graph into the views and global actions that the manager navigates by. Load
 * applies the root's attributes to static fields, then collects the actions, then builds the
 * views. Those fields outlive a load, while the two dictionaries are new each time and replace the
 * manager's former ones in UseGraph. A view copies from its base on construction, so ReadViews
 * must have the base finished first.
 */
using System.Xml.Linq;

namespace Lullhour.Flow;

internal sealed partial class FlowManager
{
    public const string DEFAULT_FLOW_RESOURCE_PATH = "XML/Flow";

    private const float LOADING_DEPTH = -75;
    private const float POPUP_DEPTH = -3;
    private const float POPUP_DEPTH_OFFSET = -1;
    private const float OVERLAY_DEPTH = -2.9f;

    // The graph's root element may change these; a later graph keeps what it does not mention.
    private static bool m_ClearActionQueue = true;
    private static float m_LoadingDepth = LOADING_DEPTH;
    private static float m_PopupDepth = POPUP_DEPTH;
    private static float m_PopupDepthOffset = POPUP_DEPTH_OFFSET;
    private static float m_OverlayDepth = OVERLAY_DEPTH;
    private static float m_OverlayOffset;
    private static bool m_HasOverlayOffset;

    /// <summary>Reads a flow graph. Any fault in it is logged and gives a graph with nothing in it.</summary>
    public static sFlowManagerXMLData Load(string path)
    {
        try
        {
            // A missing resource throws here so that it ends in the same catch as malformed XML.
            var root = XElement.Parse(Resources.Load<string>(path) ?? throw new FileNotFoundException(null, path));
            ReadFlowWideValues(root);
            var actions = ReadActions(root);
            return new sFlowManagerXMLData(ReadViews(root), actions);
        }
        catch (Exception error)
        {
            Log.Info(error.ToString());
            // UseGraph unpacks this without a check, so both dictionaries must exist even after a
            // fault.
            return new sFlowManagerXMLData([], []);
        }
    }

    public static object? GetParameterValue(XElement parameter) => parameter.ParameterValue();

    private static void ReadFlowWideValues(XElement root)
    {
        m_ClearActionQueue = root.Flag("clearActionQueue", m_ClearActionQueue);
        m_LoadingDepth = root.Number("loadingDepth", m_LoadingDepth);
        m_OverlayDepth = root.Number("overlayDepth", m_OverlayDepth);
        m_PopupDepth = root.Number("popupDepth", m_PopupDepth);
        m_PopupDepthOffset = root.Number("popupDepthOffset", m_PopupDepthOffset);
        m_OverlayOffset = root.Number("overlayOffset", m_OverlayOffset);
        // Unlike the number above, this is decided afresh by each graph: without the attribute it
        // turns false, though m_OverlayOffset keeps its earlier value.
        m_HasOverlayOffset = root.Text("overlayOffset") is not null;
    }

    private static Dictionary<string, ActionNode> ReadActions(XElement root)
    {
        Dictionary<string, ActionNode> actions = [];
        foreach (var action in root.Actions())
        {
            if (!actions.TryAdd(action.Key, action))
                Log.Info($"An action with the key {action.Key} already exists in the FlowManager");
        }

        return actions;
    }

    /// <summary>Resolves the views in passes, so that a base may stand after the views that use it.</summary>
    private static Dictionary<string, ViewNode> ReadViews(XElement root)
    {
        Dictionary<string, ViewNode> views = [];
        var unresolved = root.GetElementsByTagName("view");
        while (unresolved.Count > 0)
        {
            // The predicate adds to views as it goes, so a base resolved earlier in a pass already
            // serves the views after it. With A based on B and B on C, listed A, B, C, the passes
            // add C, then B, then A.
            if (unresolved.RemoveAll(element => TryAddView(element, views)) > 0)
                continue;

            // Another pass would change nothing. What is left lacks a resolvable base or repeats a
            // key; the views already added are still returned.
            Log.Error("There are remaining views to be added, however no more views can be qualified. "
                      + "Fix your inheritance hierarchies!");
            break;
        }

        return views;
    }

    private static bool TryAddView(XElement element, Dictionary<string, ViewNode> views)
    {
        ViewNode? baseNode = null;
        if (element.NonEmptyText("base") is { } baseKey && !views.TryGetValue(baseKey, out baseNode))
            return false;

        var node = new ViewNode(element, baseNode);
        if (views.TryAdd(node.Key, node))
            return true;

        Log.Warning($"A view with the key {node.Key} already exists");
        return false;
    }

    /// <summary>A flow graph: its views and its global actions, each by key.</summary>
    public readonly record struct sFlowManagerXMLData(
        Dictionary<string, ViewNode> views, Dictionary<string, ActionNode> flowActions);
}
