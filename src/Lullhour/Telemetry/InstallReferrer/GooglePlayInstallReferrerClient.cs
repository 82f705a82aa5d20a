/*
 * Fetches the referral over a short-lived connection to the store and keeps its JSON in
 * Preferences. A caller subscribes to DetailsReceived and then calls RequestDetails, which answers
 * from the stored text or connects. On success OnServiceConnected raises Connected, whose handlers
 * read the details and then disconnect. The other callbacks only end the attempt, so another
 * request is needed to try again.
 */
using Lullhour.Native;

namespace Pimsy.Telemetry.GooglePlay;

/// <summary>Asks the store for the install referral until it has answered once, and remembers the answer.</summary>
internal sealed class GooglePlayInstallReferrerClient : IInstallReferrerListener
{
    private const string REFERRER_DETAILS_JSON = "ReferrerDetailsJson";
    private const string RESPONSE = "InstallReferrerClient.InstallReferrerResponse.";

    private readonly INativeInstallReferrer m_Native = NativeSide.Current.InstallReferrer;
    private bool m_IsConnecting;

    /// <summary>
    /// Text stored by an earlier run fills Details here, and the store is then not asked; empty or
    /// unreadable text leaves it null.
    /// </summary>
    public GooglePlayInstallReferrerClient() =>
        Details = GooglePlayInstallReferrerDetails.FromJson(ReferrerDetailsJson);

    public event Action? Connected;

    public event Action<GooglePlayInstallReferrerDetails>? DetailsReceived;

    /// <summary>The referral; null until it is known.</summary>
    public GooglePlayInstallReferrerDetails? Details { get; private set; }

    public string ReferrerDetailsJson
    {
        get => Preferences.GetString(REFERRER_DETAILS_JSON, "");
        set => Preferences.SetString(REFERRER_DETAILS_JSON, value);
    }

    /// <summary>Raises <see cref="DetailsReceived"/> now, or once the store has answered.</summary>
    public void RequestDetails()
    {
        if (Details is not null)
        {
            OnDetailsReceived(Details);
        }
        else if (!IsConnected())
        {
            // Removing before adding keeps one subscription of each handler over repeated
            // requests. Refresh must come before Disconnect, because the details can be read only
            // while connected.
            Connected -= RefreshReferrerDetails;
            Connected += RefreshReferrerDetails;
            Connected -= Disconnect;
            Connected += Disconnect;
            Connect();
        }
    }

    public bool IsConnected() => m_Native.IsConnected;

    public void Connect()
    {
        if (m_IsConnecting)
            return;

        // Set before the native call, so that a callback arriving during it can clear the flag;
        // set afterwards, it would stay true and block later attempts.
        m_IsConnecting = true;
        m_Native.Connect(this);
    }

    public void Disconnect()
    {
        if (!m_IsConnecting && !IsConnected())
            return;

        m_IsConnecting = false;
        m_Native.Disconnect();
    }

    public string? GetReferrerDetailsJson() => IsConnected() ? m_Native.GetReferrerDetailsJson() : null;

    /// <summary>Takes the store's answer; one that cannot be read is not stored.</summary>
    public void RefreshReferrerDetails()
    {
        // Gives up when the connection is gone or the text does not parse; Details then stays
        // null, and a later request can ask the store again.
        if (GetReferrerDetailsJson() is not { } json
            || GooglePlayInstallReferrerDetails.FromJson(json) is not { } details)
        {
            return;
        }

        // The store's own text is saved, not a new serialization, and the constructor parses it
        // again at the next start.
        ReferrerDetailsJson = json;
        Details = details;
        OnDetailsReceived(details);
    }

    public void OnDetailsReceived(GooglePlayInstallReferrerDetails details)
    {
        ArgumentNullException.ThrowIfNull(details);
        DetailsReceived?.Invoke(details);
    }

    public void OnServiceConnected()
    {
        EndAttempt(Log.Info, "OK");
        // Runs after EndAttempt has cleared the flag, so Disconnect, called from here, goes by
        // IsConnected alone.
        Connected?.Invoke();
    }

    public void OnServiceDisconnected() => EndAttempt(Log.Info, "SERVICE_DISCONNECTED");

    public void OnServiceUnavailable() => EndAttempt(Log.Warning, "SERVICE_UNAVAILABLE");

    public void OnFeatureUnsupported() => EndAttempt(Log.Info, "FEATURE_NOT_SUPPORTED");

    public void OnDeveloperError() => EndAttempt(Log.Error, "DEVELOPER_ERROR");

    private void EndAttempt(Action<string> log, string response)
    {
        m_IsConnecting = false;
        log(RESPONSE + response);
    }
}
