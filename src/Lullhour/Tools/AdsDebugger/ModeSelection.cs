/*
 * Records the chosen role, then plays the opening animation of the data server panel and hides
 * itself; the third button closes the debugger instead and records nothing.
 */
namespace Lullhour.Tools;

/// <summary>The debugger's first choice: a tester, a developer, or back to the app.</summary>
internal sealed class ModeSelection : Component
{
    public required Button m_QAButton;
    public required Button m_DevButton;
    public required Button m_LoadGameButton;
    public required SceneObject m_DataServerPanel;

    public enum eUserType
    {
        NONE,
        QA,
        DEV,
    }

    /// <summary>
    /// Stays NONE, the enum's zero value, until the tester or developer button is clicked.
    /// </summary>
    public eUserType UserType { get; private set; }

    protected override void OnCreate()
    {
        m_QAButton.Clicked += () => Choose(eUserType.QA);
        m_DevButton.Clicked += () => Choose(eUserType.DEV);
        m_LoadGameButton.Clicked += () => AdsDebugManager.Instance?.Close();
    }

    private void Choose(eUserType type)
    {
        UserType = type;
        AdsDebugManager.Play(m_DataServerPanel, AdsDebugManager.DS_OPEN_ANIMATION);
        Object.SetActive(false);
    }
}
