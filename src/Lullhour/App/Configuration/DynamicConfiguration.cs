using System.Diagnostics.CodeAnalysis;
using Pimsy.Hardware;
using PimsyStudios.Telemetry;

namespace Lullhour.App;

/// <summary>
/// A module's configuration: one JSON document that comes first from the cache or the resources, and then from the
/// data server.
/// </summary>
internal abstract class DynamicConfiguration : Asset
{
    private const string DEBUG_TAG = "DynamicConfiguration";

    private static readonly Dictionary<eLocation, string> LocationMap = new()
    {
        [eLocation.Local] = Locations.LOCAL,
        [eLocation.DataServer] = Locations.DATA_SERVER_CLIENT,
        [eLocation.Swrve] = Locations.SWRVE,
        [eLocation.SwrveAndDataServer] = Locations.SWRVE_AND_DSC,
    };

    private readonly Metadata m_Metadata = new();
    private eLocation m_Location = eLocation.Local;
    private eLocation m_PreviousLocation = eLocation.None;

    /// <summary>Raised after a document with new content has been applied.</summary>
    public event Action<DynamicConfiguration>? Updated;

    /// <summary>Raised after the server has answered without error, whether or not the content changed.</summary>
    public event Action<DynamicConfiguration>? ServerResponseReceived;

    /// <summary>Where the applied content came from.</summary>
    [Flags]
    public enum eLocation
    {
        None = 0,
        Local = 1,
        DataServer = 2,
        Swrve = 4,
        SwrveAndDataServer = DataServer | Swrve,
    }

    public abstract string Key { get; }

    /// <summary>When false, no local copy is ever applied: only the server's answer counts.</summary>
    public virtual bool IsCacheEnabled => true;

    /// <summary>True once any answer has come, an error included.</summary>
    public bool DidReceiveServerResponse { get; private set; }

    public bool IsGdprComplianceRequired { get; private set; } = true;

    /// <summary>The document applied last, or none.</summary>
    protected JSONFile? Configuration { get; set; }

    /// <summary>
    /// Makes a configuration that listens for the data server client; it is empty until it is loaded.
    /// </summary>
    public static T Create<T>() where T : DynamicConfiguration, new()
    {
        var configuration = new T();
        configuration.Enable();
        return configuration;
    }

    /// <summary>
    /// The configuration asset at a resource path, or a new one named after its class when there is none.
    /// </summary>
    public static T LoadAsset<T>(string path) where T : DynamicConfiguration, new()
    {
        if (Resources.Load<T>(path) is { } asset)
            return asset;

        var configuration = Create<T>();
        configuration.Name = typeof(T).Name;
        return configuration;
    }

    public static bool ContainsContent([NotNullWhen(true)] JSONFile? jsonFile) => jsonFile is { Values.Count: > 0 };

    public virtual void Load() => Load(Key);

    public virtual void Load(string key)
    {
        if (!IsCacheEnabled)
            DataServerClient.DeleteFromCache(key);

        if (DataServerClient.IsInstanceNull && IsCacheEnabled
            && DataServerClient.CachedJSONFileForKey(key) is { } local)
            ReloadLocalCopy(local);
        else
            OnDataServerClientInitialized();
    }

    public void LoadFromJsonString(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return;

        var jsonFile = new JSONFile { FileKey = Key };
        jsonFile.ParseFromString(json);
        Reload(jsonFile);
    }

    public void InvokeUpdatedEvent(DynamicConfiguration configuration) => Updated?.Invoke(configuration);

    /// <summary>
    /// Notes where content came from; content from both remote sources counts as from the two together.
    /// </summary>
    public void SetLocation(eLocation location) => m_Location =
        (m_Location, location) is (eLocation.Swrve, eLocation.DataServer) or (eLocation.DataServer, eLocation.Swrve)
            ? eLocation.SwrveAndDataServer
            : location;

    protected override void OnEnable()
    {
        DataServerClient.OnDataServerInitialized += OnDataServerClientInitialized;
        m_Metadata.VersionChanged += OnVersionChanged;
    }

    protected override void OnDisable()
    {
        DataServerClient.OnDataServerInitialized -= OnDataServerClientInitialized;
        m_Metadata.VersionChanged -= OnVersionChanged;
    }

    /// <summary>Tells the module that values were changed by hand.</summary>
    protected virtual void OnFieldsModified() => InvokeUpdatedEvent(this);

    /// <summary>Reads the values from a document; it may be called more than once with the same one.</summary>
    protected abstract void LoadFromJsonFile(JSONFile jsonFile);

    protected virtual void OnVersionChanged(Version previous, Version current) { }

    /// <summary>Has the last word on a document before it is compared with the applied one.</summary>
    protected virtual void Preprocess(JSONFile jsonFile) { }

    /// <summary>Applies a document, unless it is empty or says the same as the applied one.</summary>
    protected virtual void Reload(JSONFile? jsonFile)
    {
        if (!ContainsContent(jsonFile))
            return;

        Preprocess(jsonFile);
        ReportLocation();
        if (jsonFile.IsEqualByValue(Configuration))
            return;

        Configuration = jsonFile;
        m_Metadata.Load(jsonFile.Values);
        LoadFromJsonFile(jsonFile);
        Depimsy.Log(DEBUG_TAG, $"Updated configuration: \"{Key}\".");
        if (Device.IsInternal && DataServerClient.GetDebugFilePath(Key) is { } debugPath)
            jsonFile.WriteFile(debugPath);
        InvokeUpdatedEvent(this);
    }

    private void OnDataServerClientInitialized()
    {
        IsGdprComplianceRequired = DataServerClient.IsGdprComplianceRequired(Key);
        var local = DataServerClient.GetJSONFileForKey(Key, OnDataServerResponse);
        if (IsCacheEnabled)
            ReloadLocalCopy(local);
    }

    /// <summary>
    /// A cached document with a mistyped value comes back at every launch, and must not stop any of them.
    /// </summary>
    private void ReloadLocalCopy(JSONFile local)
    {
        try
        {
            Reload(local);
        }
        catch (Exception error) when (ValueConversion.IsFailure(error))
        {
            Depimsy.LogError(DEBUG_TAG, $"The cached document \"{Key}\" could not be applied: {error.Message}");
        }
        catch (Exception error)
        {
            Depimsy.LogException(DEBUG_TAG, error);
        }
    }

    private void OnDataServerResponse(DataServerRequest request)
    {
        DidReceiveServerResponse = true;
        IsGdprComplianceRequired = request.IsGdprComplianceRequired;
        if (request.DidError)
            return;

        SetLocation(eLocation.DataServer);
        LoadFromJsonString(request.Data);
        ServerResponseReceived?.Invoke(this);
    }

    private void ReportLocation()
    {
        if (m_Location == m_PreviousLocation || !LocationMap.TryGetValue(m_Location, out var text))
            return;

        m_PreviousLocation = m_Location;
        PimsyTelemetry.SetUserProperty("CONFIG_" + Key.ToUpperInvariant(), text);
    }

    private static class Locations
    {
        public const string LOCAL = "local";
        public const string DATA_SERVER_CLIENT = "dataServer";
        public const string SWRVE = "swrveOnly";
        public const string SWRVE_AND_DSC = "dataServerAndSwrve";
    }
}
