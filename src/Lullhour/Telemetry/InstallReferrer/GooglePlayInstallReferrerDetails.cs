using System.Globalization;
using System.Text.Json;

namespace Pimsy.Telemetry.GooglePlay;

/// <summary>What the store knows about the referral that led to this installation.</summary>
internal sealed class GooglePlayInstallReferrerDetails
{
    /// <summary>Whether the installation came from an instant-app experience.</summary>
    public bool GooglePlayInstant { get; set; }

    public long InstallBeginTimestampSeconds { get; set; }

    public string? InstallReferrer { get; set; }

    public long ReferrerClickTimestampSeconds { get; set; }

    /// <summary>Reads details whose member names may be in any case; null for any other text.</summary>
    public static GooglePlayInstallReferrerDetails? FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;

        try
        {
            return JsonSerializer.Deserialize<GooglePlayInstallReferrerDetails>(json, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"\"{nameof(GooglePlayInstallReferrerDetails)}\" (GooglePlayInstant=\"{GooglePlayInstant}\" "
        + $"InstallBeginTimestampSeconds=\"{InstallBeginTimestampSeconds}\" InstallReferrer=\"{InstallReferrer}\" "
        + $"ReferrerClickTimestampSeconds=\"{ReferrerClickTimestampSeconds}\")");
}
