using Lullhour.Flow;
using PimsyStudios.PimsyUI.Styles;

namespace PimsyStudios.PimsyUI.Views;

/// <summary>
/// A view that hands a style down to its controls, and lets input reach them only while it has the focus.
/// </summary>
internal class PUIView : View, IPUIStylable
{
    public const string STYLE_PARAMETER = "STYLE";
    public const string STYLE_RESOURCE_PATH = "UI/Styles";
    public const string DEFAULT_STYLE_RESOURCE_PATH = STYLE_RESOURCE_PATH + "/DefaultStyle";

    protected const string DEBUG_TAG = "PimsyUI";

    public PUICanvas? m_Canvas;
    public PUIEventSystem? m_EventSystem;

    public PUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    /// <summary>The style that was resolved when the view loaded.</summary>
    protected PUIStyleResource? LoadedStyle { get; private set; }

    /// <summary>The style that a parameter holds or names by path, else the app's default one.</summary>
    public static PUIStyleResource? ParseStyleResource(object? value)
    {
        var style = value as PUIStyleResource;
        if (value is string { Length: > 0 } path && (style = Resources.Load<PUIStyleResource>(path)) is null)
            Depimsy.LogWarning(DEBUG_TAG, $"Failed to load PUIResource: \"{path}\".");
        return style ?? PUIStyle.Instance?.Style ?? Resources.Load<PUIStyleResource>(DEFAULT_STYLE_RESOURCE_PATH);
    }

    public static void SetEventSystemActive(PUIEventSystem? eventSystem, bool isActive) =>
        eventSystem?.Object.SetActive(isActive);

    public static void SetCanvasTouchable(PUICanvas? canvas, bool isTouchable) => canvas?.IsTouchable = isTouchable;

    /// <summary>A parameter of the latest step, or the type's default without it; one of another type throws.</summary>
    public T? GetParameterValue<T>(string key) =>
        Parameters?.TryGetValue(key, out var value) == true ? (T?)value : default;

    public void SetStyle(PUIStyleResource? style) => ApplyStyle(Object, style);

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        LoadedStyle = ParseStyleResource(GetParameterValue<object>(STYLE_PARAMETER));
        SetStyle(LoadedStyle);
    }

    /// <summary>Hands a style to everything stylable on an object of this view and below it, shown or not.</summary>
    protected void ApplyStyle(SceneObject part, PUIStyleResource? style)
    {
        if (style is null)
            return;

        foreach (var stylable in part.GetAllInChildren<IPUIStylable>(includeInactive: true)
            .Where(found => found != this))
            stylable.Style = style;
    }

    protected override void OnCreate()
    {
        SetEventSystemActive(m_EventSystem, false);
        base.OnCreate();
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();

        // Whoever was told of the opening may already have put another view on top.
        AcceptInput(State == eStateId.OPENED);
    }

    protected override void OnFocusGain()
    {
        AcceptInput(true);
        base.OnFocusGain();
    }

    protected override void OnFocusLost()
    {
        AcceptInput(false);
        base.OnFocusLost();
    }

    private void AcceptInput(bool accepts)
    {
        SetCanvasTouchable(m_Canvas, accepts);
        SetEventSystemActive(m_EventSystem, accepts);
    }
}
