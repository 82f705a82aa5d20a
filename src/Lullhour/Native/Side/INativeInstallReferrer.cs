namespace Lullhour.Native;

/// <summary>The store's service that knows which referral led to the installation.</summary>
internal interface INativeInstallReferrer
{
    bool IsConnected { get; }

    /// <summary>Starts connecting; the listener hears the outcome later, on the main thread.</summary>
    void Connect(IInstallReferrerListener listener);

    void Disconnect();

    string? GetReferrerDetailsJson();
}
