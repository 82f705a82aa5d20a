using System.Text.Json;
using Lullhour.Native;
using Pimsy.Telemetry.GooglePlay;

namespace Lullhour.Desktop.Native;

/// <summary>Stands in for a store: "not supported", unless the "InstallReferrer" setting names a referrer.</summary>
internal sealed class DesktopInstallReferrer : INativeInstallReferrer
{
    private readonly string? m_Referrer = HostSettings["InstallReferrer"];

    public bool IsConnected { get; private set; }

    public void Connect(IInstallReferrerListener listener) => Runtime.Current.Post(() =>
    {
        IsConnected = !string.IsNullOrEmpty(m_Referrer);
        if (IsConnected)
            listener.OnServiceConnected();
        else
            listener.OnFeatureUnsupported();
    });

    public void Disconnect() => IsConnected = false;

    /// <summary>The referrer, installed now: the app asks once, at its first start.</summary>
    public string GetReferrerDetailsJson() => JsonSerializer.Serialize(new GooglePlayInstallReferrerDetails
    {
        InstallReferrer = m_Referrer,
        InstallBeginTimestampSeconds = Time.WallClock.GetUtcNow().ToUnixTimeSeconds(),
    });
}
