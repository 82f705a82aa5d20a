using PimsyStudios.PimsyUI;

namespace Lullhour.Settings.Ui;

/// <summary>
/// Leads the arrow keys from each row of the settings to the next shown one, and sideways to two fixed controls;
/// anew whenever a section opens or closes.
/// </summary>
internal sealed class PimsySettingsNavigationLayout : NavigationLayout
{
    /// <summary>The rows, in the order in which the keys go through them.</summary>
    public NavigationGroup[] m_NavigationGroups = [];

    public Selectable? m_LeftNavigation;
    public Selectable? m_RightNavigation;

    private readonly List<NavigationGroup> m_ActiveNavigationGroups = [];
    private PUIExpandableLayoutElement[] m_ExpandableElements = [];

    public override void Initialize(CanvasElementEvents events)
    {
        base.Initialize(events);
        StopWatchingExpandables();
        m_ExpandableElements = [.. Object.GetAllInChildren<PUIExpandableLayoutElement>()];
        foreach (var element in m_ExpandableElements)
        {
            element.Opened += UpdateNavigationLinks;
            element.Closed += UpdateNavigationLinks;
        }
    }

    public override void UpdateNavigationLinks()
    {
        m_ActiveNavigationGroups.Clear();
        // A row inside a hidden block is as hidden as the block.
        m_ActiveNavigationGroups.AddRange(m_NavigationGroups.Where(group => group.Object.IsActiveInHierarchy));
        foreach (var group in m_ActiveNavigationGroups)
            group.UpdateNavigationLinks();

        for (var i = 0; i < m_ActiveNavigationGroups.Count; i++)
        {
            var above = i > 0 ? m_ActiveNavigationGroups[i - 1] : null;
            var below = i < m_ActiveNavigationGroups.Count - 1 ? m_ActiveNavigationGroups[i + 1] : null;
            foreach (var control in m_ActiveNavigationGroups[i].Selectables
                         .Where(control => control.Navigation.Mode != NavigationMode.None))
            {
                var navigation = control.Navigation;
                if (above is not null && navigation.Up is null)
                    navigation = navigation with { Up = control.FindNearestSelectable(above.Selectables) };
                if (below is not null && navigation.Down is null)
                    navigation = navigation with { Down = control.FindNearestSelectable(below.Selectables) };
                navigation = navigation with
                {
                    Left = navigation.Left ?? m_LeftNavigation,
                    Right = navigation.Right ?? m_RightNavigation,
                };
                control.Navigation = navigation;
            }
        }
    }

    protected override void OnDestroy()
    {
        StopWatchingExpandables();
        base.OnDestroy();
    }

    private void StopWatchingExpandables()
    {
        foreach (var element in m_ExpandableElements)
        {
            element.Opened -= UpdateNavigationLinks;
            element.Closed -= UpdateNavigationLinks;
        }
    }
}
