using Lullhour.Native;

namespace Lullhour.Desktop.Native;

/// <summary>
/// Opens the user's browser and mail program, each time through one escaped address, and tells whether it opened.
/// </summary>
/// <param name="open">What takes an address to the system: the window's opener unless another is given.</param>
internal sealed class DesktopOpener(Action<string, Action<bool>?>? open = null) : INativeOpener
{
    public void OpenUrl(string address, Action<bool>? answered = null)
    {
        // Addresses come from servers and pages; a path or "file:" address would have the system run a file.
        var isAddress = Uri.TryCreate(address, UriKind.Absolute, out var uri);
        if (isAddress && uri!.Scheme is "http" or "https" or "mailto")
        {
            Open(uri.AbsoluteUri, answered);
            return;
        }

        // A phone's store app answers "market:" addresses; a desktop has only the store's web pages.
        Log.Warning(isAddress && uri!.Scheme == "market"
            ? "A store address was not opened, because no program on a desktop answers \"market:\"."
            : "An address was not opened, because it leads to no web page or mailbox.");
        answered?.Invoke(false);
    }

    public void OpenStore(string applicationId, string storeAddress, Action<bool>? answered = null) =>
        OpenUrl(storeAddress, answered);

    /// <summary>Shows the data directory, which is all that a desktop knows of the app.</summary>
    public void OpenSettings() => Open(new Uri(Application.PersistentDataPath).AbsoluteUri, null);

    public void SendEmail(Email email)
    {
        if (email.Attachment is { } attachment)
            Log.Warning($"A mail address cannot carry a file: \"{attachment.Name}\" is not attached.");

        var receivers = email.Receivers
            .Split([',', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(receiver => Uri.EscapeDataString(receiver).Replace("%40", "@"));
        var subject = Uri.EscapeDataString(email.Subject);
        var body = Uri.EscapeDataString(email.Body.ReplaceLineEndings("\r\n"));
        Open($"mailto:{string.Join(',', receivers)}?subject={subject}&body={body}", null);
    }

    /// <summary>Every desktop has a browser and a mail program, and none has a phone's apps.</summary>
    public bool IsAppInstalled(string scheme) => scheme.TrimEnd(':', '/') is "http" or "https" or "mailto";

    private void Open(string address, Action<bool>? answered)
    {
        if (open is null)
            Platform.OpenUrl(address, answered);
        else
            open(address, answered);
    }
}
