using System.Collections;
using Lullhour.Ads;
using Lullhour.App;
using Lullhour.Localization;
using Lullhour.Telemetry;
using Pimsy.Telemetry.GooglePlay;
using PimsyStudios.Telemetry.Services;

namespace PimsyStudios.Telemetry;

/// <summary>The one door through which the app reports events, contexts and user properties.</summary>
internal static class PimsyTelemetry
{
    private const string ALL_EVENTS_FILE_NAME = "TelemetryEvents.json";
    private const string DEBUG_KEY = "DEBUG";
    private const string TYPE_KEY = "TYPE";
    private const string UNKNOWN = "UNKNOWN";

    // The awaited service may never be added, and the app may stay open for weeks.
    private const int MAX_PENDING_EVENTS = 100;

    private static readonly HashSet<string> m_TelemetryEventCurrentSession = [];
    private static readonly Stack<TelemetryContext> m_ContextStack = [];
    private static readonly GooglePlayTelemetry m_GooglePlay = new();
    private static readonly List<string> m_UninitializedServices = ["Amplitude"];
    private static readonly List<sQueuedEvent> m_QueuedEvents = [];
    private static Hashtable m_TelemetryEventNames = [];
    private static PimsyTelemetryWrapperConfiguration? m_Configuration;
    private static bool m_Initialized;

    /// <summary>The "Telemetry" document, loaded on first use.</summary>
    public static PimsyTelemetryWrapperConfiguration Configuration
    {
        get
        {
            if (m_Configuration is null)
            {
                // Stored before it loads, because loading reports back to this class.
                m_Configuration = DynamicConfiguration.Create<PimsyTelemetryWrapperConfiguration>();
                m_Configuration.Load();
            }

            return m_Configuration;
        }
    }

    /// <summary>Starts the facade, once; it must run before the analytics service is created.</summary>
    public static void Initialize()
    {
        if (m_Initialized)
            return;

        m_Initialized = true;
        Configuration.Updated -= OnConfigurationUpdated;
        Configuration.Updated += OnConfigurationUpdated;
        LocalizationManager.Instance.LocaleChanged += TelemetryServiceManager.UpdateUserProperties;
        TelemetryServiceManager.ServiceAdded += OnServiceAdded;
        LoadEventNames();
        m_GooglePlay.LogInstallReferrerDetails();
    }

    // A newer document takes effect through its own loader; its arrival only makes sure that the facade has started.
    private static void OnConfigurationUpdated(DynamicConfiguration configuration) => Initialize();

    /// <summary>Does nothing: each adapter creates its own service.</summary>
    public static void InitializeServices()
    {
    }

    /// <summary>Hands an event to every active service, if the whitelist lets it through.</summary>
    public static void LogEvent(
        string eventName, Dictionary<string, string>? parameters = null, bool ignoreWhitelist = false)
    {
        if (Admit(eventName, ignoreWhitelist))
        {
            eventName = RepairName(eventName);
            var logged = new sQueuedEvent(eventName, parameters);
            foreach (var service in TelemetryServiceManager.ListOfServices)
                Deliver(logged, service);

            if (m_UninitializedServices.Count > 0 && m_QueuedEvents.Count < MAX_PENDING_EVENTS)
                m_QueuedEvents.Add(logged);
        }

        AdvertisementHelper.ShowTelemetryInterstitial(eventName, nameof(LogEvent));
    }

    public static void LogEvent(TelemetryEvent telemetryEvent, bool ignoreWhitelist = false) =>
        LogEvent(telemetryEvent.EventName, telemetryEvent.GetParameters, ignoreWhitelist);

    /// <summary>Logs a "DEBUG" event of the given type, past the whitelist.</summary>
    public static void LogDebug(string typeName, Dictionary<string, string>? parameters = null)
    {
        parameters ??= [];
        parameters.TryAdd(TYPE_KEY, typeName);
        LogEvent(DEBUG_KEY, parameters, ignoreWhitelist: true);
    }

    public static void StartTimedEvent(
        string eventName, Dictionary<string, string>? parameters = null, bool ignoreWhitelist = false)
    {
        if (Admit(eventName, ignoreWhitelist))
            TelemetryServiceManager.StartTimedEvent(eventName, parameters);
        AdvertisementHelper.ShowTelemetryInterstitial(eventName, nameof(StartTimedEvent));
    }

    public static void EndTimedEvent(
        string eventName, Dictionary<string, string>? parameters = null, bool ignoreWhitelist = false)
    {
        if (Admit(eventName, ignoreWhitelist))
            TelemetryServiceManager.EndTimedEvent(eventName, parameters);
        AdvertisementHelper.ShowTelemetryInterstitial(eventName, nameof(EndTimedEvent));
    }

    public static void StartContext(TelemetryContext telemetryContext) => m_ContextStack.Push(telemetryContext);

    /// <summary>Logs what the current context has buffered and leaves it.</summary>
    public static void EndContext()
    {
        if (!m_ContextStack.TryPeek(out var context))
            return;

        context.LogEvents();
        m_ContextStack.Pop();
    }

    /// <summary>Leaves every context without logging anything.</summary>
    public static void ClearContext() => m_ContextStack.Clear();

    public static TelemetryContext? GetCurrentContext()
    {
        if (!m_ContextStack.TryPeek(out var context))
            Log.Error("There is no context on the stack");
        return context;
    }

    /// <summary>The names of all contexts, outermost first, each followed by a point.</summary>
    public static string GetFullContext() =>
        string.Concat(m_ContextStack.Reverse().Select(context => context.ContextName + "."));

    public static string GetTelemetryEventsFilePath() =>
        Path.Join(Application.PersistentDataPath, ALL_EVENTS_FILE_NAME);

    /// <summary>How many different event names have been collected.</summary>
    public static int GetTotalEventCounts() => m_TelemetryEventNames.Count;

    /// <summary>Always 0: names are not collected by session.</summary>
    public static int GetTotalEventCurrentSession() => m_TelemetryEventCurrentSession.Count;

    /// <summary>Sets a property that is asked anew whenever the properties are sent.</summary>
    public static void SetUserProperty(string key, Func<string?>? getter) =>
        TelemetryServiceManager.SetUserProperty(key, getter);

    public static void SetUserProperty(string key, string? value) =>
        TelemetryServiceManager.SetUserProperty(key, value);

    public static void SetUserProperties(IDictionary properties) =>
        TelemetryServiceManager.SetUserProperties(properties);

    public static void AddUserProperty(string key, Dictionary<string, string> parameters) =>
        TelemetryServiceManager.AddUserProperty(key, parameters);

    public static void AppendUserProperty(string key, Dictionary<string, string> parameters) =>
        TelemetryServiceManager.AppendUserProperty(key, parameters);

    /// <summary>Sends all user properties to every service again.</summary>
    public static void UpdateUserProperties() => TelemetryServiceManager.UpdateUserProperties();

    /// <summary>Does nothing: properties travel with events and are not logged on their own.</summary>
    public static void LogUserProperty(string userPropertyName, string userPropertyValue)
    {
    }

    /// <inheritdoc cref="LogUserProperty(string, string)"/>
    public static void LogUserProperty(string userPropertyName, Dictionary<string, string> parameters)
    {
    }

    /// <summary>Collects the event's name, when names are collected, and tells whether it may go out.</summary>
    private static bool Admit(string eventName, bool ignoreWhitelist)
    {
        if (Configuration.IsEventNameCollectionEnabled)
        {
            m_TelemetryEventNames[eventName] = ignoreWhitelist ? 1 : 0;
            if (PimsyJson.jsonEncode(m_TelemetryEventNames) is { } json)
                File.WriteAllText(GetTelemetryEventsFilePath(), json);
        }

        return ignoreWhitelist
            || !Configuration.IsWhitelistEnabled
            || Configuration.EventsWhitelist.Contains(eventName);
    }

    private static string RepairName(string eventName) =>
        eventName.Contains("..", StringComparison.Ordinal)
            ? string.Join('.', eventName.Split('.').Select(piece => piece.Length == 0 ? UNKNOWN : piece))
            : eventName;

    private static void Deliver(sQueuedEvent logged, TelemetryService service)
    {
        if (!service.IsEnabled)
            service.QueueEvent(logged.EventName, logged.Parameters);
        else if (service.CanLogEvent(logged.EventName))
            service.LogEvent(logged.EventName, logged.Parameters);
    }

    private static void OnServiceAdded(TelemetryService service)
    {
        if (!m_UninitializedServices.Remove(service.Name))
            return;

        if (TelemetryServiceManager.ListOfServices.Contains(service))
        {
            foreach (var logged in m_QueuedEvents.ToArray())
                Deliver(logged, service);
        }

        if (m_UninitializedServices.Count == 0)
            m_QueuedEvents.Clear();
    }

    private static void LoadEventNames()
    {
        var path = GetTelemetryEventsFilePath();
        if (File.Exists(path) && PimsyJson.jsonDecode(File.ReadAllText(path)) is Hashtable names)
            m_TelemetryEventNames = names;
    }
}
