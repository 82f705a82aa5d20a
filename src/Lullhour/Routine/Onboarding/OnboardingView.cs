using Lullhour.Flow;

namespace Lullhour.Routine;

/// <summary>Shows a new family the pages that set the evening up, one at a time.</summary>
internal sealed class OnboardingView : View
{
    public required Template m_PageBinder;

    /// <summary>The parent of the pages.</summary>
    public required SceneObject m_CanvasAnchor;

    public required string m_StartingPage;

    /// <summary>Blocks input while a page turns.</summary>
    public required SceneObject Overlay { get; init; }

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        m_PageBinder.Instantiate(Object);
        PageBinder.GetPage(m_StartingPage)?.Instantiate(m_CanvasAnchor);
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        FlowManager.Instance.OnBackButtonPressed += ShowExitPrompt;
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        FlowManager.Instance.OnBackButtonPressed -= ShowExitPrompt;
    }

    private void ShowExitPrompt() => FlowManager.Instance.ShowExitPrompt();
}
