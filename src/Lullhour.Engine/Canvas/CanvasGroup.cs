namespace Lullhour.Engine.Canvas;

/// <summary>Fades, disables or lets the pointer through everything on its object and below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => Change(ref field, Scalar.Clamp01(value)); } = 1;

    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value) && IsActiveAndEnabled)
                RefreshControls();
        }
    } = true;

    /// <summary>When off, neither the pointer nor the keyboard finds anything in the group.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal static bool AllowsInteraction(SceneObject? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false }
            && AllowsInteraction(node.Parent));

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => Refresh();

    private void Refresh()
    {
        Screen.Invalidate();
        if (!Interactable)
            RefreshControls();
    }

    private void RefreshControls() => Object.GetAllInChildren<Selectable>().ForEach(control => control.ShowState());
}
