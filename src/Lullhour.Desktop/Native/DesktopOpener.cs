using Lullhour.Native;

namespace Lullhour.Desktop.Native;

/// <summary>Opens the user's browser and mail program, each time through one escaped address.</summary>
internal sealed class DesktopOpener : INativeOpener
{
    public bool OpenUrl(string address)
    {
        // Addresses come from servers and pages; a path or "file:" address would have the system run a file.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && uri.Scheme is "http" or "https" or "mailto" or "market")
        {
            return Platform.OpenUrl(uri.AbsoluteUri);
        }

        Log.Warning("An address was not opened, because it leads to no web page, mailbox or store.");
        return false;
    }

    public bool OpenStore(string applicationId, string storeAddress) => OpenUrl(storeAddress);

    /// <summary>Shows the data directory, which is all that a desktop knows of the app.</summary>
    public void OpenSettings() => Platform.OpenUrl(new Uri(Application.PersistentDataPath).AbsoluteUri);

    public void SendEmail(Email email)
    {
        if (email.Attachment is { } attachment)
            Log.Warning($"A mail address cannot carry a file: \"{attachment.Name}\" is not attached.");

        var receivers = email.Receivers
            .Split([',', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(receiver => Uri.EscapeDataString(receiver).Replace("%40", "@"));
        var subject = Uri.EscapeDataString(email.Subject);
        var body = Uri.EscapeDataString(email.Body.ReplaceLineEndings("\r\n"));
        Platform.OpenUrl($"mailto:{string.Join(',', receivers)}?subject={subject}&body={body}");
    }

    /// <summary>Every desktop has a browser and a mail program, and none has a phone's apps.</summary>
    public bool IsAppInstalled(string scheme) => scheme.TrimEnd(':', '/') is "http" or "https" or "mailto";
}
