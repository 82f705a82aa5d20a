namespace Lullhour.Ads;

/// <summary>What the adapter needs of the network's client, whose answers all come later and on the main thread.</summary>
internal abstract class ChartboostClient : Component
{
    /// <summary>The template of the object that carries the client.</summary>
    public const string TEMPLATE_PATH = "Ads/ChartboostClient";

    private readonly List<IChartboostListener> m_Listeners = [];

    /// <summary>Why nothing could be loaded or shown; telemetry reports these names.</summary>
    public enum eImpressionError
    {
        NoAdFound,
        InternetUnavailable,
        NetworkFailure,
        ImpressionAlreadyVisible,
    }

    /// <summary>The name of the scene object that the client's messages are for.</summary>
    public string ReceiverName { get; set; } = "";

    /// <summary>Whether what is known of the user may steer which advertisements are shown.</summary>
    public bool AllowsBehaviouralUse { get; set; }

    /// <summary>Whether a location is loaded again by itself after each show.</summary>
    public bool CachesAutomatically { get; set; } = true;

    protected IReadOnlyList<IChartboostListener> Listeners => [.. m_Listeners];

    public void AddListener(IChartboostListener listener) => m_Listeners.Add(listener);

    public void RemoveListener(IChartboostListener listener) => m_Listeners.Remove(listener);

    public abstract void Initialize(string appId, string appSignature, Action<bool> onInitialized);

    public abstract bool HasInterstitial(string location);

    public abstract void CacheInterstitial(string location);

    public abstract void ShowInterstitial(string location);

    public abstract bool HasRewardedVideo(string location);

    public abstract void CacheRewardedVideo(string location);

    public abstract void ShowRewardedVideo(string location);

    /// <summary>Answers a click that was paused for confirmation.</summary>
    public abstract void DidPassAgeGate(bool hasPassed);
}
