/*
 * Turns the referral that the store client delivers into an "InstallReferral" event, which goes
 * through PimsyTelemetry and its whitelist like other events.
 */
using System.Globalization;
using PimsyStudios.Telemetry;

namespace Pimsy.Telemetry.GooglePlay;

/// <summary>Logs the install referral, at every start once it is known.</summary>
internal sealed class GooglePlayTelemetry
{
    private readonly GooglePlayInstallReferrerClient m_InstallReferrerClient = new();

    public void LogInstallReferrerDetails()
    {
        m_InstallReferrerClient.DetailsReceived -= OnInstallReferrerDetailsReceived;
        // Subscribed before the request, because details that are already known are raised inside
        // RequestDetails; the removal above keeps a repeated call from logging the event twice.
        m_InstallReferrerClient.DetailsReceived += OnInstallReferrerDetailsReceived;
        m_InstallReferrerClient.RequestDetails();
    }

    public void OnInstallReferrerDetailsReceived(GooglePlayInstallReferrerDetails details)
    {
        ArgumentNullException.ThrowIfNull(details);
        var invariant = CultureInfo.InvariantCulture;
        PimsyTelemetry.LogEvent("InstallReferral", new()
        {
            ["InstallBeginTimestampSeconds"] = details.InstallBeginTimestampSeconds.ToString(invariant),
            ["InstallReferrer"] = details.InstallReferrer ?? "",
            ["ReferrerClickTimestampSeconds"] = details.ReferrerClickTimestampSeconds.ToString(invariant),
        });
    }
}
