using System.Text.Json;
using System.Text.Json.Nodes;
using Lullhour.Native;

namespace Lullhour.Telemetry;

/// <summary>Words events and changes of user properties for Amplitude's HTTP V2 API, and keeps the session.</summary>
internal sealed class AmplitudeClient : SingletonComponent<AmplitudeClient>
{
    private const string DEVICE_ID_KEY = "AmplitudeDeviceId";

    private static readonly TimeSpan m_SessionTimeout = TimeSpan.FromMinutes(5);

    // The service derives all of these from the sender's address.
    private static readonly string[] m_LocationOptions =
        ["disableIPAddress", "disableCity", "disableRegion", "disableDMA", "disableLatLng"];

    private readonly AmplitudeOutbox m_Outbox = new();
    private readonly HashSet<string> m_Disabled = [];
    private (string Json, JsonObject Posted)? m_LastSet;
    private long m_SessionId = Now;
    private long? m_PausedAt;
    private bool m_TracksSessions;

    public AmplitudeClient() => m_Outbox.Dropped += OnDropped;

    /// <summary>Where batches go; nothing is sent while it is empty.</summary>
    public string ServerUrl
    {
        get => m_Outbox.Url;
        set => m_Outbox.Url = value;
    }

    /// <summary>Whether the fate of each batch is logged.</summary>
    public bool IsLogging
    {
        get => m_Outbox.IsLogging;
        set => m_Outbox.IsLogging = value;
    }

    private static long Now => new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();

    /// <summary>Names, before the start, what must not be collected: each true option leaves an item out.</summary>
    public void SetTrackingOptions(IReadOnlyDictionary<string, bool> options) =>
        m_Disabled.UnionWith(options.Where(option => option.Value).Select(option => option.Key));

    /// <summary>Keeps a child's address and place out, whatever the options say; call it before the start.</summary>
    public void EnableCoppaControl() => m_Disabled.UnionWith(m_LocationOptions);

    /// <summary>Lets what has been logged go out under this key.</summary>
    public void Start(string apiKey, string? userId = null) => m_Outbox.Open(apiKey, DescribeSender(userId));

    /// <summary>Sets whether the start and end of each session, the running one included, are logged.</summary>
    public void TrackSessionEvents(bool isTracked)
    {
        if (isTracked && !m_TracksSessions)
            Post("session_start", m_SessionId);
        m_TracksSessions = isTracked;
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null)
    {
        // The service refuses a whole batch over one event without a name.
        if (eventName.Length == 0)
            return;

        var logged = Post(eventName, Now);
        if (properties?.Count > 0)
            logged["event_properties"] = JsonSerializer.SerializeToNode(properties);
    }

    /// <summary>Sets several properties, unless exactly these were the last ones set.</summary>
    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        var json = JsonSerializer.Serialize(properties);
        if (json != m_LastSet?.Json)
            m_LastSet = (json, Identify("$set", JsonNode.Parse(json)));
    }

    /// <summary>Sets a property that the service keeps at its first value.</summary>
    public void SetOnceUserProperty(string key, object value) => Identify("$setOnce", Entry(key, value));

    public void AddUserProperty(string key, object amount) => Identify("$add", Entry(key, amount));

    public void AppendUserProperty(string key, object value) => Identify("$append", Entry(key, value));

    protected override void OnFrame() => m_Outbox.Update();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
        {
            m_PausedAt = Now;
            m_Outbox.Flush();
        }
        else if (m_PausedAt is { } pausedAt && Now - pausedAt >= m_SessionTimeout.TotalMilliseconds)
        {
            RenewSession(pausedAt);
        }
    }

    private static JsonObject Entry(string key, object value) =>
        new() { [key] = JsonSerializer.SerializeToNode(value) };

    // Random, so that the service learns nothing that outlives this installation.
    private static string LoadDeviceId()
    {
        if (Preferences.GetString(DEVICE_ID_KEY).Length == 0)
            Preferences.SetString(DEVICE_ID_KEY, Guid.NewGuid().ToString());
        return Preferences.GetString(DEVICE_ID_KEY);
    }

    private Dictionary<string, string> DescribeSender(string? userId)
    {
        var device = NativeSide.Current.Device;
        (string Field, string? Value, string[] Options)[] facts =
        [
            ("device_id", LoadDeviceId(), []),
            ("user_id", userId, []),
            ("app_version", Utils.GetNativeApplicationVersion(), ["disableVersionName"]),
            ("os_name", device.OperatingSystem, ["disableOSName", "disableOSVersion"]),
            ("device_model", device.Model, ["disableDeviceModel"]),
            ("language", device.Locale.Split('_')[0], ["disableLanguage"]),
            ("country", device.Country, ["disableCountry"]),
            ("ip", "$remote", m_LocationOptions),
        ];
        return facts
            .Where(fact => !string.IsNullOrEmpty(fact.Value) && !m_Disabled.Overlaps(fact.Options))
            .ToDictionary(fact => fact.Field, fact => fact.Value!);
    }

    private void RenewSession(long endedAt)
    {
        if (m_TracksSessions)
            Post("session_end", endedAt);

        m_SessionId = Now;
        m_PausedAt = null;
        if (m_TracksSessions)
            Post("session_start", m_SessionId);
    }

    private void OnDropped(JsonObject posted)
    {
        if (posted == m_LastSet?.Posted)
            m_LastSet = null;
    }

    private JsonObject Identify(string operation, JsonNode? properties)
    {
        var posted = Post("$identify", Now);
        posted["user_properties"] = new JsonObject { [operation] = properties };
        return posted;
    }

    private JsonObject Post(string type, long time)
    {
        // By the insert id the service knows an event again when a batch is sent twice.
        var posted = new JsonObject
        {
            ["event_type"] = type,
            ["time"] = time,
            ["session_id"] = m_SessionId,
            ["insert_id"] = Guid.NewGuid().ToString(),
        };
        m_Outbox.Add(posted);
        return posted;
    }
}
