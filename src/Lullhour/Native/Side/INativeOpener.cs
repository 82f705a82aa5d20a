namespace Lullhour.Native;

/// <summary>The ways out of the app, into other programs.</summary>
internal interface INativeOpener
{
    /// <summary>Opens a web, mail or store address and tells whether it did; any other text is refused.</summary>
    bool OpenUrl(string address);

    /// <summary>Opens an app's page in the store and tells whether it did.</summary>
    bool OpenStore(string applicationId, string storeAddress);

    /// <summary>Opens the place where the system lets the user manage this app.</summary>
    void OpenSettings();

    /// <summary>Opens the mail composer with a message that the user has yet to send.</summary>
    void SendEmail(Email email);

    /// <summary>Whether some program answers addresses of this scheme.</summary>
    bool IsAppInstalled(string scheme);
}
