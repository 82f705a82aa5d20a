/*
 * Keeps at most one service per type, a second list of those that are active, and the user
 * properties they share. CreateService registers a service and UpdateActiveServices rebuilds the
 * active list, remembering the choice for services created afterwards. Timed events, property
 * pushes and removals go to all registered services, while AddUserProperty and AppendUserProperty
 * reach only the active ones.
 */
using System.Collections;
using PimsyStudios.Telemetry.Services.Properties;

namespace PimsyStudios.Telemetry.Services;

/// <summary>Registers the telemetry services, knows which are active and keeps their user properties current.</summary>
internal static class TelemetryServiceManager
{
    private const string TELEMETRY_SERVICE_SUFFIX = "TelemetryService";
    private const string OBJECT_NAME = "PimsyTelemetryWrapper";

    /// <summary>
    /// Keyed by full type name and kept in order of creation, which becomes the active order when
    /// all services are used.
    /// </summary>
    private static readonly OrderedDictionary<string, TelemetryService> m_Services = [];
    /// <summary>
    /// Holds only services that are also in m_Services, so a removal has to touch both.
    /// </summary>
    private static readonly List<TelemetryService> m_ActiveServices = [];
    private static readonly List<string> m_ActiveServiceNames = [];
    private static readonly UserProperties m_UserProperties = new();
    /// <summary>
    /// True until a choice is made, so services created before that are active at once.
    /// </summary>
    private static bool m_UseAllServices = true;

    static TelemetryServiceManager() => m_UserProperties.LoadDefaults();

    public static event Action<TelemetryService>? ServiceAdded;

    /// <summary>The services that receive events.</summary>
    public static IReadOnlyList<TelemetryService> ListOfServices => m_ActiveServices;

    /// <summary>Every user property with its value of this moment.</summary>
    public static Dictionary<string, string?> UserProperties => m_UserProperties.KeyValuePairs;

    /// <summary>Gives the service of this type, creating and announcing it the first time.</summary>
    public static T CreateService<T>() where T : TelemetryService, new()
    {
        if (GetService<T>() is { } existing)
            return existing;

        var key = KeyOf<T>();
        var service = new T();
        // Initialized before it is registered, so a service that throws here leaves no trace in
        // the lists.
        service.Initialize(OBJECT_NAME);
        m_Services.Add(key, service);
        if (m_UseAllServices || m_ActiveServiceNames.Any(name => IsSelectedBy(name, key)))
            m_ActiveServices.Add(service);

        // Comes before the event, so that handlers receive a service that is registered and
        // already has its properties. They are only set here; UpdateUserProperties sends them.
        SetServiceUserProperties(service);
        ServiceAdded?.Invoke(service);
        return service;
    }

    /// <summary>
    /// Looks up exactly the type named, so asking for a base class does not find a derived service.
    /// </summary>
    public static T? GetService<T>() where T : TelemetryService => (T?)m_Services.GetValueOrDefault(KeyOf<T>());

    public static void DestroyService<T>() where T : TelemetryService
    {
        if (m_Services.Remove(KeyOf<T>(), out var service))
            m_ActiveServices.Remove(service);
    }

    /// <summary>Chooses the active services by name, including those that are created later.</summary>
    public static void UpdateActiveServices(IEnumerable activeServices, bool useAllServices)
    {
        m_ActiveServices.Clear();
        m_ActiveServiceNames.Clear();
        m_UseAllServices = useAllServices;
        if (useAllServices)
        {
            m_ActiveServices.AddRange(m_Services.Values);
            return;
        }

        // With no usable entries and useAllServices false, no service stays active. Null entries
        // are skipped.
        foreach (var entry in activeServices.OfType<object>())
        {
            var name = $"{entry}";
            // Lets the list use short names: "Console" becomes "ConsoleTelemetryService", and a
            // name that already has the ending is left as it is.
            if (!name.EndsWith(TELEMETRY_SERVICE_SUFFIX, StringComparison.Ordinal))
                name += TELEMETRY_SERVICE_SUFFIX;

            m_ActiveServiceNames.Add(name);
            foreach (var (key, service) in m_Services)
            {
                // Two entries such as "Console" and "ConsoleTelemetryService" select the same
                // service, and the Contains test keeps it from being listed twice.
                if (IsSelectedBy(name, key) && !m_ActiveServices.Contains(service))
                    m_ActiveServices.Add(service);
            }
        }
    }

    public static void StartTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
        foreach (var service in m_Services.Values)
            service.StartTimedEvent(eventName, parameters);
    }

    public static void EndTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
        foreach (var service in m_Services.Values)
            service.EndTimedEvent(eventName, parameters);
    }

    public static string? GetUserProperty(string key) => m_UserProperties.Get(key.ToUpperInvariant());

    /// <summary>
    /// The getter stays hidden while a fixed text exists under the same key. A null getter yields
    /// the text "null". Each call pushes all properties to every service, so several values are
    /// better set through SetUserProperties.
    /// </summary>
    public static void SetUserProperty(string key, Func<string?>? getter)
    {
        m_UserProperties.Set(key.ToUpperInvariant(), getter);
        UpdateUserProperties();
    }

    public static void SetUserProperty(string key, string? value)
    {
        m_UserProperties.Set(key.ToUpperInvariant(), value);
        UpdateUserProperties();
    }

    /// <summary>Sets every entry that has a value, as text, and updates the services once.</summary>
    public static void SetUserProperties(IDictionary properties)
    {
        foreach (DictionaryEntry entry in properties)
        {
            // Null values are skipped here, whereas the single setter stores them as "null". A key
            // that is not a string throws before the push, with earlier entries already set.
            if (entry.Value is { } value)
                m_UserProperties.Set(((string)entry.Key).ToUpperInvariant(), value.ToString());
        }

        UpdateUserProperties();
    }

    public static void RemoveUserProperty(string key)
    {
        // The services were given the key in upper case, so they must be asked to remove it in
        // that form.
        key = key.ToUpperInvariant();
        m_UserProperties.Remove(key);
        foreach (var service in m_Services.Values)
            service.RemoveUserProperty(key);
    }

    /// <summary>
    /// Goes straight to the services and is not kept in m_UserProperties, so later pushes do not
    /// repeat it.
    /// </summary>
    public static void AddUserProperty(string key, Dictionary<string, string> parameters)
    {
        foreach (var service in m_ActiveServices)
            service.AddUserProperty(key, parameters);
    }

    public static void AppendUserProperty(string key, Dictionary<string, string> parameters)
    {
        foreach (var service in m_ActiveServices)
            service.AppendUserProperty(key, parameters);
    }

    /// <summary>Evaluates the user properties anew and pushes them to every service, active or not.</summary>
    public static void UpdateUserProperties()
    {
        foreach (var service in m_Services.Values)
        {
            // Values are set before they are sent. They are collected again for each service, so
            // with three services a getter runs three times.
            SetServiceUserProperties(service);
            service.UpdateUserProperties();
        }
    }

    private static string KeyOf<T>() => typeof(T).FullName!;

    /// <summary>
    /// Comparing only the end, with case, lets a name match with or without its namespace.
    /// </summary>
    private static bool IsSelectedBy(string name, string key) => key.EndsWith(name, StringComparison.Ordinal);

    private static void SetServiceUserProperties(TelemetryService service)
    {
        foreach (var (key, value) in UserProperties)
            service.SetUserProperty(key, value);
    }
}
