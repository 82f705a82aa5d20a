/*
 * Collects the controls below its object at creation, but links them only when
 * UpdateNavigationLinks is called. That collects them afresh first, so call it again after
 * controls are added, removed or moved.
 */
namespace PimsyStudios.PimsyUI;

/// <summary>Links each control below it to its nearest neighbours among them.</summary>
internal sealed class NavigationGroup : Component
{
    public List<Selectable> Selectables { get; private set; } = [];

    public void UpdateNavigationLinks()
    {
        FindSelectables();
        // Controls with mode None keep their navigation, yet remain among the candidates for the
        // others.
        foreach (var control in Selectables.Where(control => control.Navigation.Mode != NavigationMode.None))
        {
            control.Navigation = new Navigation(
                NavigationMode.Explicit,
                control.FindSelectableOnUp(Selectables),
                control.FindSelectableOnDown(Selectables),
                control.FindSelectableOnLeft(Selectables),
                control.FindSelectableOnRight(Selectables));
        }
    }

    protected override void OnCreate() => FindSelectables();

    private void FindSelectables() => Selectables = Object.GetAllInChildren<Selectable>(includeInactive: true);
}
