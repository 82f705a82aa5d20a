/*
 * Ties the telemetry service, the server's document and the client together through static state.
 * Load creates the service and the document, and the first answer with Enabled set starts the
 * client in OnServerResponseReceived. Until then LogEvent drops what it gets, while PimsyTelemetry
 * queues events on the disabled service.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Lullhour.App;
using Lullhour.Native;
using Lullhour.Telemetry;
using Pimsy.Hardware;
using PimsyStudios.Telemetry.Services;

namespace Pimsy.Telemetry.Amplitude;

/// <summary>Creates the analytics service and starts its client, once, when the data server enables it.</summary>
internal static class AmplitudeWrapper
{
    private const string INSTALL_DATE_KEY = "INSTALL_DATE";
    private const string TOTAL_NUMBER_OF_SESSION_KEY = "TOTAL_NB_SESSIONS";
    private const string DATE_FORMAT = "dd/MM/yyyy";

    private static AmplitudeConfiguration? m_Configuration;
    private static AmplitudeTelemetryService? m_Service;

    /// <summary>Whether the client has been started.</summary>
    public static bool Initialized { get; private set; }

    public static AmplitudeConfiguration Configuration
    {
        get
        {
            Load();
            return m_Configuration;
        }
    }

    /// <summary>Creates the service and asks the data server for the document, once.</summary>
    [MemberNotNull(nameof(m_Configuration))]
    public static void Load()
    {
        if (m_Configuration is not null)
            return;

        m_Service = TelemetryServiceManager.CreateService<AmplitudeTelemetryService>();
        // Assigned before its own Load runs, so that code reading Configuration during loading
        // gets this object instead of starting a second load; the handler is attached first so
        // that no answer is missed.
        m_Configuration = DynamicConfiguration.Create<AmplitudeConfiguration>();
        m_Configuration.ServerResponseReceived += OnServerResponseReceived;
        m_Configuration.Load();
    }

    /// <summary>Hands an event to the client, or drops it while that has not started.</summary>
    public static void LogEvent(string eventName, Dictionary<string, string>? eventProperties)
    {
        // The shared table from ToObjValue can be reused afterwards, because the client serializes
        // it before returning.
        if (Initialized)
            AmplitudeClient.Instance.LogEvent(eventName, eventProperties?.ToObjValue());
    }

    public static bool IsInternalDevice() => Device.IsInternal;

    public static string GetUserID() => HardwareManager.Instance.UUID;

    private static void OnServerResponseReceived(DynamicConfiguration answered)
    {
        // A document that is not enabled leaves Initialized false, so a later answer can still
        // start the client; after the start, further answers are ignored here.
        if (Initialized || m_Service is null || answered is not AmplitudeConfiguration { Enabled: true } configuration)
            return;

        Initialized = true;
        m_Service.IsEnabled = configuration.TelemetryEnabled;

        var client = AmplitudeClient.Instance;
        // Both calls must precede Start, which builds the sender's fields from the disabled
        // options at once. Options are only ever added: a document with disableCity set to false
        // still ends with it disabled by the COPPA call.
        client.SetTrackingOptions(configuration.TrackingOptions);
        client.EnableCoppaControl();
        client.Start(
            IsInternalDevice() ? configuration.InternalDevApiKey : configuration.ApiKey,
            configuration.UseID ? GetUserID() : null);
        client.ServerUrl = configuration.ServerUrlOverride;
        client.IsLogging = configuration.DebugLogging;
        client.TrackSessionEvents(configuration.TrackSessionEvents);
        client.SetOnceUserProperty(INSTALL_DATE_KEY, Time.UtcNow.ToString(DATE_FORMAT, CultureInfo.InvariantCulture));
        // Adds 1 per start of the client; a session renewed after a long pause is not counted.
        client.AddUserProperty(TOTAL_NUMBER_OF_SESSION_KEY, 1);

        m_Service.UpdateUserProperties();
        m_Service.LogInitEvents();
    }
}
