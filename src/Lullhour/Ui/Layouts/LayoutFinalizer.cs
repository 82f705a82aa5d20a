/*
 * Listens for LayoutCompleted from the CanvasElementEvents on its object, adding one if there is
 * none, and then disables the layout components that m_ComponentsMask picks. It goes on listening
 * while enabled, so a component switched back on is disabled again after the next reported pass.
 * Nothing here enables them again.
 */
using PimsyStudios.PimsyUI.Extensions;

namespace PimsyStudios.PimsyUI.Layouts;

/// <summary>Switches layout components off once they have done their work, so that later passes skip them.</summary>
internal sealed class LayoutFinalizer : Component
{
    public eComponentMask m_ComponentsMask = eComponentMask.Default;
    public bool m_IncludeChildren;
    public bool m_IncludeSelf = true;

    [Flags]
    public enum eComponentMask
    {
        AspectRatioFitter = 1,
        CanvasScalar = 2,
        ContentSizeFitter = 4,
        LayoutElement = 8,
        LayoutGroup = 16,
        /// <summary>
        /// Has the bit of each flag above set.
        /// </summary>
        Default = int.MaxValue,
    }

    private CanvasElementEvents Events => Object.GetOrAddComponent<CanvasElementEvents>();

    public static bool IsFlagSet(eComponentMask mask, eComponentMask flag) => mask.HasFlag(flag);

    protected override void OnEnable() => Events.LayoutCompleted += OnLayoutCompleted;

    protected override void OnDisable() => Events.LayoutCompleted -= OnLayoutCompleted;

    private void OnLayoutCompleted()
    {
        Disable<AspectRatioFitter>(eComponentMask.AspectRatioFitter);
        Disable<ContentSizeFitter>(eComponentMask.ContentSizeFitter);
        Disable<LayoutElement>(eComponentMask.LayoutElement);
        Disable<LayoutGroup>(eComponentMask.LayoutGroup);
    }

    private void Disable<T>(eComponentMask flag) where T : Component
    {
        if (!IsFlagSet(m_ComponentsMask, flag))
            return;

        var found = m_IncludeChildren ? Object.GetAllInChildren<T>(includeInactive: true) : Object.GetAll<T>();
        // Without m_IncludeSelf the components on this very object are kept, so if
        // m_IncludeChildren is off too, nothing is disabled.
        foreach (var component in found.Where(component => m_IncludeSelf || component.Object != Object))
            component.Enabled = false;
    }
}
