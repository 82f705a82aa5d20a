using System.Collections;
using Lullhour.Native;

namespace PimsyStudios.Utilities.DeepLinks;

/// <summary>Receives the links that the system hands to the app, and has them routed.</summary>
internal sealed class DeepLinkManager : SingletonComponent<DeepLinkManager>
{
    private const string URL_KEY = "url";

    private bool m_IsInitialized;

    /// <summary>The native side's message: a link, or a JSON object that holds one.</summary>
    public void OnOpenUrl(string? uri)
    {
        if (string.IsNullOrEmpty(uri))
            return;

        var message = PimsyJson.jsonDecode(uri) as Hashtable;
        DeepLinkHandler.HandleUri(message?.ContainsKey(URL_KEY) == true ? message[URL_KEY]?.ToString() : uri);
    }

    /// <summary>Follows a link from inside the app.</summary>
    public void OpenUri(string? uri) => OnOpenUrl(uri);

    protected override void Initialize()
    {
        base.Initialize();
        if (m_IsInitialized)
            return;

        NativeApp.SetListener(this);
        m_IsInitialized = true;
    }
}
