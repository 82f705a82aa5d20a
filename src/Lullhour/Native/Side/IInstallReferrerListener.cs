namespace Lullhour.Native;

/// <summary>Hears what became of a connection to the install-referrer service.</summary>
internal interface IInstallReferrerListener
{
    void OnServiceConnected();

    void OnServiceDisconnected();

    void OnServiceUnavailable();

    void OnFeatureUnsupported();

    void OnDeveloperError();
}
