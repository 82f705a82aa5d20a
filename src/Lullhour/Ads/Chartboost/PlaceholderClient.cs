/*
 * Imitates an advertising network's client with in-memory state alone. A cache request adds a unit
 * to m_Cached, a show takes it out and puts up one page, and closing the page or confirming a
 * click removes it through Dismiss. The requests and the page's own events run as steps handed to
 * Later, while the two Has queries read the cache at once. A non-null m_Page means that a page is
 * up, and its IsWaiting flag decides whether it takes clicks and closes or only the gate's answer.
 */
namespace Lullhour.Ads;

/// <summary>
/// Stands in for the network's client, of which the desktop has none: it reaches no network, and shows a plain local
/// page that can be closed or clicked.
/// </summary>
internal class PlaceholderClient : ChartboostClient
{
    private const int REWARD = 1;

    /// <summary>Makes an object that carries a <see cref="PlaceholderAdvertisement"/>.</summary>
    public required Template m_PageTemplate;

    private readonly HashSet<Unit> m_Cached = [];
    private PlaceholderAdvertisement? m_Page;
    /// <summary>
    /// Keeps its value after the page has gone, because Close still reports it once Dismiss is
    /// done.
    /// </summary>
    private Unit m_Shown;

    public override void Initialize(string appId, string appSignature, Action<bool> onInitialized) =>
        Later(() => onInitialized(appId.Length > 0));

    public override bool HasInterstitial(string location) => m_Cached.Contains(new(location, IsRewarded: false));

    public override void CacheInterstitial(string location) => Later(() => Cache(new(location, IsRewarded: false)));

    public override void ShowInterstitial(string location) => Later(() => Show(new(location, IsRewarded: false)));

    public override bool HasRewardedVideo(string location) => m_Cached.Contains(new(location, IsRewarded: true));

    public override void CacheRewardedVideo(string location) => Later(() => Cache(new(location, IsRewarded: true)));

    public override void ShowRewardedVideo(string location) => Later(() => Show(new(location, IsRewarded: true)));

    public override void DidPassAgeGate(bool hasPassed) => Later(() =>
    {
        // An answer counts only while a click waits, so a late or repeated one changes nothing.
        if (m_Page is not { IsWaiting: true })
            return;

        m_Page.IsWaiting = false;
        if (!hasPassed)
            return;

        // A confirmed click ends in Dismiss and not in Close, so listeners hear of no close and no
        // reward.
        Tell(m_Shown, listener => listener.OnDidClickInterstitial, listener => listener.OnDidClickRewardedVideo);
        Dismiss();
    });

    private static void Later(Action step) => Runtime.Current.Post(step);

    private void Cache(Unit unit)
    {
        if (!AdUtils.IsOnline)
        {
            Fail(unit, eImpressionError.InternetUnavailable);
            return;
        }

        m_Cached.Add(unit);
        Tell(unit, listener => listener.OnDidCacheInterstitial, listener => listener.OnDidCacheRewardedVideo);
    }

    private void Show(Unit unit)
    {
        // The page is checked first, so a show refused for an open page leaves its unit cached.
        // Remove then both tests for the unit and uses it up.
        if (m_Page is not null || !m_Cached.Remove(unit))
        {
            Fail(unit, m_Page is null ? eImpressionError.NoAdFound : eImpressionError.ImpressionAlreadyVisible);
            return;
        }

        if (!Listeners.All(listener => unit.IsRewarded
                ? listener.OnShouldDisplayRewardedVideo(unit.Location)
                : listener.OnShouldDisplayInterstitial(unit.Location)))
            return;

        m_Shown = unit;
        m_Page = m_PageTemplate.Instantiate<PlaceholderAdvertisement>(Object);
        // The page may be gone or waiting by the time the step runs, so both handlers check m_Page
        // again.
        m_Page.Clicked += () => Later(PauseClick);
        m_Page.Closed += () => Later(Close);
    }

    /// <summary>A page that has outlived its handler has nobody to answer a click, and so must not wait.</summary>
    private void PauseClick()
    {
        if (m_Page is not { IsWaiting: false } || Listeners.Count == 0)
            return;

        m_Page.IsWaiting = true;
        Listeners.ForEach(listener => listener.OnDidPauseClickForConfirmation());
    }

    private void Close()
    {
        // Ignored while a click waits, so that the gate's answer still finds its page.
        if (m_Page is not { IsWaiting: false })
            return;

        if (m_Shown.IsRewarded)
            Listeners.ForEach(listener => listener.OnDidCompleteRewardedVideo(m_Shown.Location, REWARD));
        Dismiss();
        Tell(m_Shown, listener => listener.OnDidCloseInterstitial, listener => listener.OnDidCloseRewardedVideo);
    }

    private void Dismiss()
    {
        m_Page?.Object.SetActive(false).Destroy();
        m_Page = null;
        // The unit returns to the cache before listeners are told, so one that asks for it during
        // the dismissal already finds it.
        if (CachesAutomatically)
            m_Cached.Add(m_Shown);
        Tell(m_Shown, listener => listener.OnDidDismissInterstitial, listener => listener.OnDidDismissRewardedVideo);
    }

    /// <summary>
    /// The failure callbacks also need the error, so each lambda binds it and leaves the
    /// one-argument action that Tell expects.
    /// </summary>
    private void Fail(Unit unit, eImpressionError error) => Tell(
        unit,
        listener => location => listener.OnDidFailToLoadInterstitial(location, error),
        listener => location => listener.OnDidFailToLoadRewardedVideo(location, error));

    private void Tell(
        Unit unit, Func<IChartboostListener, Action<string>> ofInterstitial, Func<IChartboostListener, Action<string>> ofRewarded) =>
        Listeners.Select(unit.IsRewarded ? ofRewarded : ofInterstitial).ForEach(handler => handler(unit.Location));

    /// <summary>
    /// Compares by value, so one location can be cached twice, as ("Home", false) and as ("Home",
    /// true).
    /// </summary>
    private readonly record struct Unit(string Location, bool IsRewarded);
}
