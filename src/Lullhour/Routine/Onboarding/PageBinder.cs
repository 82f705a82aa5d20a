/*
 * Copies the templates of the created binder into static state, where pages look up their
 * successor by name. OnboardingView therefore creates the binder before it asks for the starting
 * page.
 */
using Lullhour.Flow;

namespace Lullhour.Routine;

/// <summary>Lets the pages of onboarding find one another by name, and reach their view's overlay.</summary>
internal sealed class PageBinder : Component
{
    private static readonly Dictionary<string, Template> m_Pages = [];
    private static OnboardingView? m_CurrentView;

    public required IReadOnlyDictionary<string, Template> m_PageTemplates;

    public static Template? GetPage(string pageName) => m_Pages.GetValueOrDefault(pageName);

    public static void SetOverlay(bool activeState)
    {
        // Pages also call this while being destroyed, when the overlay may already be gone.
        if (m_CurrentView?.Overlay is not { IsDestroyed: false } overlay)
            return;

        // Moves the overlay behind no sibling, including pages instantiated after it.
        overlay.SiblingIndex = int.MaxValue;
        overlay.SetActive(activeState);
    }

    protected override void OnCreate()
    {
        // Assigning instead of adding lets a later binder replace names already held without
        // throwing.
        foreach (var (name, template) in m_PageTemplates)
            m_Pages[name] = template;
        m_CurrentView = FlowManager.Instance.CurrentView as OnboardingView;
    }
}
