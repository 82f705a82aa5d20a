namespace Lullhour.Engine;

/// <summary>What the engine and the app ask of the host they run in.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>Shows a screen that has changed, by having it draw onto the host's surface.</summary>
    void Present(Display screen);

    /// <summary>Says where on the screen text is being edited, for the input method; none when editing ends.</summary>
    void SetTextEntry(Rect? area);

    /// <summary>Sends the app to the background.</summary>
    void Minimize();

    /// <summary>
    /// Hands an address to the system's opener. Whether something opened is known only later, so
    /// <paramref name="answered"/> is told it on the main thread, in a frame to come.
    /// </summary>
    void OpenUrl(string url, Action<bool>? answered = null);

    /// <summary>Shows a notification outside the app's window.</summary>
    void Notify(string title, string text);

    /// <summary>Keeps the display from going to sleep, or lets it again.</summary>
    void KeepAwake(bool isAwake);
}
