namespace PimsyStudios.PimsyUI.Views.Dialogs;

/// <summary>Links a dialog's buttons to each other, and all of them up to its close button.</summary>
internal sealed class DialogNavigationLayout : NavigationLayout
{
    public NavigationGroup? m_ButtonNavigationGroup;
    public Selectable? m_CloseButton;

    public override void UpdateNavigationLinks()
    {
        m_ButtonNavigationGroup?.UpdateNavigationLinks();
        if (m_ButtonNavigationGroup?.Selectables is not { } buttons || m_CloseButton is null)
            return;

        m_CloseButton.Navigation = m_CloseButton.Navigation with
        {
            Mode = NavigationMode.Explicit,
            Down = m_CloseButton.FindNearestSelectable(buttons),
        };
        foreach (var button in buttons)
            button.Navigation = button.Navigation with { Up = m_CloseButton };
    }
}
