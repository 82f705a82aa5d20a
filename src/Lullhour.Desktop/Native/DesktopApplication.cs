using Lullhour.Native;

namespace Lullhour.Desktop.Native;

/// <summary>The app as a desktop program.</summary>
internal sealed class DesktopApplication(DesktopFiles files) : INativeApplication
{
    private readonly Queue<string> m_Links = [];
    private string? m_Listener;

    public string Name => "Lullhour";

    public string Version => Application.Version;

    /// <summary>The version with two digits for each of its lesser parts: 1.4.2 is build 10402.</summary>
    public string VersionCode => $"{Version.Split('.').Aggregate(0, (code, part) => code * 100 + int.Parse(part))}";

    public void RegisterCallback(string objectName)
    {
        m_Listener = objectName;
        DeliverLinks();
    }

    /// <summary>Hands the app a link that the user followed, as soon as something listens for links.</summary>
    public void OpenLink(string link)
    {
        m_Links.Enqueue(link);
        DeliverLinks();
    }

    /// <summary>Does nothing: no system bar lies over a window.</summary>
    public void HideSystemUI()
    {
    }

    public void TriggerBackButton()
    {
        Input.Enqueue(new InputEvent.KeyDown(Key.Escape));
        Input.Enqueue(new InputEvent.KeyUp(Key.Escape));
    }

    public void ClearAllData()
    {
        files.MarkForErasure();
        Application.Quit();
    }

    private void DeliverLinks()
    {
        while (m_Listener is not null && m_Links.TryDequeue(out var link))
            Runtime.Current.PostMessage(m_Listener, "OnOpenUrl", link);
    }
}
