namespace Lullhour.Tools;

/// <summary>The header of a debugger panel: which app, which build, and which server.</summary>
internal class BaseUI : Component
{
    public required Label m_AppTitle;
    public required Label m_ConsoleTitle;
    public required Label m_BundleId;
    public required Label m_ServerMode;

    /// <summary>The colour that warns that the documents are not the ones families get.</summary>
    public Color m_StagingColor = new(1, 0.45f, 0.45f, 1);

    private Color m_ServerModeColor;

    protected override void OnCreate() => m_ServerModeColor = m_ServerMode.Color;

    protected override void OnEnable()
    {
        m_ConsoleTitle.Text = m_AppTitle.Text;
        m_BundleId.Text = Application.identifier;
        ShowServerMode();
        PimsyS3Demo.ServerChanged += ShowServerMode;
    }

    protected override void OnDisable() => PimsyS3Demo.ServerChanged -= ShowServerMode;

    // The panel may open before the server is chosen, and the tester may choose again.
    private void ShowServerMode()
    {
        m_ServerMode.Text = PimsyS3Demo.IsUsingDevServer ? "Using staging server" : "Using Production server";
        m_ServerMode.Color = PimsyS3Demo.IsUsingDevServer ? m_StagingColor : m_ServerModeColor;
    }
}
