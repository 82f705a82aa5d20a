using Lullhour.Native;

namespace Lullhour.App;

/// <summary>
/// The client of the signed document server. Asking for a key gives the best local copy at once, and the server's
/// own through a callback later.
/// </summary>
internal sealed partial class DataServerClient : SingletonComponent<DataServerClient>
{
    /// <summary>The name of the object that carries the client, which its singleton base gives it.</summary>
    public const string DATA_SERVER_OBJECT_NAME = nameof(DataServerClient);

    private const string DEPIMSY_TAG = "DataServerClient";
    private const string PRODUCT_NAME_KEY = "p";
    private const string CONFIG_VERSION_KEY = "CONFIG_VERSION";

    private static readonly DataServerClientLocale m_Locale = new();
    private static Action? m_OnDataServerInitialized;

    private readonly Dictionary<string, string> m_Parameters = [];
    private DataServerClientConfiguration? m_Configuration;
    private string m_ServerUrl = "";

    /// <summary>Raised at the end of <see cref="Initialize(string, string, eDataServerCallbackMode)"/>.</summary>
    public static event Action OnDataServerInitialized
    {
        add => m_OnDataServerInitialized = m_OnDataServerInitialized - value + value;
        remove => m_OnDataServerInitialized -= value;
    }

    public static string CachePath => Path.Combine(Application.PersistentDataPath, "DataServerClient");

    public static DataServerClientCache Cache => field ??= new DataServerClientCache(CachePath, m_Locale);

    public static string ClientCountryCode => m_Locale.CountryCode;

    public static string ClientRegionCode => m_Locale.RegionCode;

    public static bool DataServerOffline => false;

    public static JSONFile GetJSONFileForKey(string key, DataServerRequestCallback? callback) =>
        GetJSONFileForKey(key, GetResourcesFilePath(key), callback);

    /// <summary>
    /// Reads the verified cached copy, else the one at the default path, and asks the server for its own.
    /// </summary>
    public static JSONFile GetJSONFileForKey(string key, string? defaultPath, DataServerRequestCallback? callback) =>
        ReadDocument(GetFilePathForKey(key, defaultPath, callback));

    public static string? GetFilePathForKey(string key, DataServerRequestCallback? callback) =>
        GetFilePathForKey(key, GetResourcesFilePath(key), callback);

    /// <summary>
    /// Gives the path of the verified cached copy, else the default path, and asks the server for the key.
    /// </summary>
    public static string? GetFilePathForKey(string key, string? defaultPath, DataServerRequestCallback? callback)
    {
        var cached = ReadVerified(key);
        var path = cached is null ? defaultPath : Cache.GetFilePath(key);
        new DataServerRequest
        {
            Key = key,
            Callback = callback,
            WriteToDisk = true,
            CachedData = cached ?? "",
            Hash = DataServerAnswer.RequestHash(DataServerAnswer.Parse(cached)) ?? "",
        }.Send();
        return path;
    }

    public static string? GetResourcesFilePath(string key) => JSONFile.DefaultPathWithKey(key);

    /// <summary>
    /// The path of the cached copy if its signature holds, else that of the built-in document, else none.
    /// </summary>
    public static string? GetLocalFilePath(string key) =>
        string.IsNullOrEmpty(key)
            ? null
            : ReadVerified(key) is null ? GetResourcesFilePath(key) : Cache.GetFilePath(key);

    public static string? GetDebugFilePath(string key) => Path.ChangeExtension(Cache.GetFilePath(key), ".debug.json");

    public static string? GetCacheFilePath(DataServerClientCache? cache, string key) => cache?.GetFilePath(key);

    /// <summary>The best local copy of a document, or none; the server is not asked.</summary>
    public static JSONFile? CachedJSONFileForKey(string key) =>
        GetLocalFilePath(key) is { } path ? ReadDocument(path) : null;

    public static void DeleteFromCache(string key) => Cache.Delete(key);

    /// <summary>
    /// True when the app is in an unknown country, or has ever fetched this key in one where GDPR holds.
    /// </summary>
    public static bool IsGdprComplianceRequired(string key) =>
        DataServerClientLocale.IsUnknownCountryCode(ClientCountryCode)
        || DataServerClientLocale.IsGdprComplianceRequired([.. Cache.GetUsedCountryCodes(key), ClientCountryCode]);

    /// <summary>Whether a text is a document that the server has signed.</summary>
    public static bool VerifyData(string? text) => DocumentSignature.Verify(text);

    public static void Log(string message) => Depimsy.Log(DEPIMSY_TAG, message);

    public static void LogWarning(string message) => Depimsy.LogWarning(DEPIMSY_TAG, message);

    public static void LogError(string message) => Depimsy.LogError(DEPIMSY_TAG, message);

    /// <summary>Lets the queued requests go out; without an address the configuration's is used.</summary>
    public void Initialize(string? productName, string? url, eDataServerCallbackMode callbackMode)
    {
        if (m_Configuration is null)
        {
            m_Configuration = DynamicConfiguration.Create<DataServerClientConfiguration>();
            m_Configuration.Updated += ConfigurationUpdate;
            m_Configuration.Load();
            ConfigurationUpdate(m_Configuration);
        }

        if (!string.IsNullOrEmpty(url))
            m_ServerUrl = url;
        if (productName + UniqueProjectIdentifier.GlobalIdentifier is { Length: > 0 } product)
            m_Parameters[PRODUCT_NAME_KEY] = product;

        var reachability = PimsyInternetReachability.Instance;
        reachability.RegisterCallback(InternetStatusChange);
        if (reachability.HasReported)
            m_IsInternetReachable = reachability.IsInternetReachable;
        CheckConfigVersion();
        m_IsRunning = false;
        m_CallbackMode = callbackMode;
        m_OnDataServerInitialized?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAllCoroutines();
        m_Requests.Clear();
        if (!PimsyInternetReachability.IsInstanceNull)
            PimsyInternetReachability.Instance.UnRegisterCallback(InternetStatusChange);
        m_OnDataServerInitialized = null;
    }

    /// <summary>The cached copy if its signature holds; one that does not is deleted, to be told of once.</summary>
    private static string? ReadVerified(string key)
    {
        if (Cache.Read(key) is not { } text)
            return null;
        if (VerifyData(text))
            return text;

        // Without the server's key nothing verifies, and the copy may serve again once the key is set.
        if (DocumentSignature.HasKey)
        {
            LogWarning($"The cached copy of {key} is damaged or was changed, and is deleted: "
                       + Cache.GetFilePath(key));
            Cache.Delete(key);
        }

        return null;
    }

    private static JSONFile ReadDocument(string? path)
    {
        var document = new JSONFile();
        document.Initialize(path);
        return document;
    }

    private void ConfigurationUpdate(DynamicConfiguration configuration) =>
        m_ServerUrl = ((DataServerClientConfiguration)configuration).ProductionURL;

    /// <summary>Empties the cache when it was filled for another product.</summary>
    private void CheckConfigVersion()
    {
        if (!m_Parameters.TryGetValue(PRODUCT_NAME_KEY, out var product))
            return;

        if (Preferences.GetString(CONFIG_VERSION_KEY) != product)
            Cache.Delete();
        Preferences.SetString(CONFIG_VERSION_KEY, product);
        Preferences.Save();
    }
}
