namespace Lullhour.Native;

/// <summary>Knows whether the internet can be reached, from the native side's reports.</summary>
internal sealed class PimsyInternetReachability : Component
{
    private static PimsyInternetReachability? m_Instance;

    private OnReacheabiltyChanged? m_ReachabilityChangedEvents;

    public delegate void OnReacheabiltyChanged(bool isReachable);

    public static PimsyInternetReachability Instance =>
        m_Instance ??= PersistentComponent.FindOrCreate<PimsyInternetReachability>();

    public static bool IsInstanceNull => m_Instance is null;

    /// <summary>The last report; false until the first one arrives, in the frame after this was created.</summary>
    public bool IsInternetReachable { get; private set; }

    /// <summary>Whether the native side has reported yet; until then nobody knows, and nothing should go out.</summary>
    public bool HasReported { get; private set; }

    /// <summary>The kind of network at this moment, whatever has been reported.</summary>
    public NetworkReachability NetworkReachability => NativeSide.Current.Reachability.State;

    /// <summary>Subscribes to the first report and every change after it, once however often it is called.</summary>
    public void RegisterCallback(OnReacheabiltyChanged callback) =>
        DelegateExtensions.AddOnce(ref m_ReachabilityChangedEvents, callback);

    public void UnRegisterCallback(OnReacheabiltyChanged callback) =>
        DelegateExtensions.Remove(ref m_ReachabilityChangedEvents, callback);

    /// <summary>
    /// The native side's report; nothing but "true" means reachable. The first one is told whatever it says, since
    /// "unreachable" is news to a listener that has been waiting to hear.
    /// </summary>
    public void InternetIsReachableCallback(string report)
    {
        var isReachable = report == "true";
        if (HasReported && isReachable == IsInternetReachable)
            return;

        HasReported = true;
        IsInternetReachable = isReachable;
        m_ReachabilityChangedEvents?.Invoke(isReachable);
    }

    protected override void OnCreate()
    {
        m_Instance ??= this;
        Stage.Persist(m_Instance.Object);
        NativeSide.Current.Reachability.InitializeReachabilityWrapper(Object.Name);
    }

    protected override void OnDestroy()
    {
        m_ReachabilityChangedEvents = null;
        if (m_Instance == this)
            m_Instance = null;
    }
}
