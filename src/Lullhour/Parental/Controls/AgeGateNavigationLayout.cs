/*
 * Ties directional focus together for each active group in turn: the group links its own keys
 * first, and the keys left with nothing above them are then pointed at the close button.
 */
using PimsyStudios.PimsyUI;

namespace PimsyStudios.AgeGates.UI;

/// <summary>Links the keys of the pad that is showing, and its top row up to the close button.</summary>
internal sealed class AgeGateNavigationLayout : NavigationLayout
{
    public NavigationGroup[] m_NavigationGroups = [];
    public Selectable? m_CloseButton;

    public override void UpdateNavigationLinks()
    {
        foreach (var group in m_NavigationGroups.Where(group => group.Object.IsActiveInHierarchy))
        {
            group.UpdateNavigationLinks();
            SetCloseButtonNavigation(group);
        }
    }

    private void SetCloseButtonNavigation(NavigationGroup group)
    {
        if (m_CloseButton is null)
            return;

        var nearest = m_CloseButton.FindNearestSelectable(group.Selectables);
        // Replaces the button's whole navigation, so with several active groups the last one
        // decides where down leads.
        m_CloseButton.Navigation = new Navigation(NavigationMode.Explicit, Down: nearest);
        foreach (var key in group.Selectables.Where(key => key.Navigation.Up is null))
            key.Navigation = key.Navigation with { Up = m_CloseButton };
    }
}
