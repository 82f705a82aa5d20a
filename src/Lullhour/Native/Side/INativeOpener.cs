namespace Lullhour.Native;

/// <summary>The ways out of the app, into other programs.</summary>
internal interface INativeOpener
{
    /// <summary>
    /// Opens a web, mail or store address; any other text is refused. <paramref name="answered"/> hears whether it
    /// opened: at once when the address is refused, and otherwise once the system has tried, in a later frame.
    /// </summary>
    void OpenUrl(string address, Action<bool>? answered = null);

    /// <summary>Opens an app's page in the store, and answers as above whether it did.</summary>
    void OpenStore(string applicationId, string storeAddress, Action<bool>? answered = null);

    /// <summary>Opens the place where the system lets the user manage this app.</summary>
    void OpenSettings();

    /// <summary>Opens the mail composer with a message that the user has yet to send.</summary>
    void SendEmail(Email email);

    /// <summary>Whether some program answers addresses of this scheme.</summary>
    bool IsAppInstalled(string scheme);
}
