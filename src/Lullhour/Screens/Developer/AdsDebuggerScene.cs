/*
 * Builds the ads debugger as one canvas: a scrolling page of cards, with a small console window in
 * front. The helpers make the widgets and hand them to the components that drive them:
 * ModeSelection, AdsDebugUI, AdsDebugManager and AdvertisementConsole. Build then joins these up.
 * When the data server browser reports that its client is ready, the manager records the app's
 * name and initializes. The data server panel, the ads panel, its button and the loading row start
 * hidden.
 */
using Lullhour.Ads;
using Lullhour.Tools;
using static Lullhour.Ads.AdvertisementConsole;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>
/// The ads debugger: choose a mode and an app on the data server, wait for advertising to start, then ask for
/// advertisements and read what the advertising layer decides in its console below.
/// </summary>
internal sealed class AdsDebuggerScene : IDeveloperScene
{
    private const float CONSOLE_HEIGHT = 220;

    /// <summary>
    /// A new eLevel member gets its toggle by itself, since ConsoleCard reads the enum's names, but
    /// it gets a colour only through an entry here.
    /// </summary>
    private static readonly Dictionary<eLevel, Color> m_LevelColors = new()
    {
        [eLevel.SUCCESS] = Theme.Mint,
        [eLevel.INFO] = Theme.Text,
        [eLevel.WARNING] = Theme.Gold,
        [eLevel.ERROR] = new(1, 0.55f, 0.55f, 1),
    };

    public SceneObject Build()
    {
        // Only here are the advertising layer's steps worth recording.
        IsRecording = true;
        // The same instance goes to the manager and onto the canvas, so the manager holds the
        // event system that serves this scene.
        var events = new EventSystem();
        var window = Box(Theme.Shade).Pin(Alignment.UpperCenter)
            .WithChildren(Caption().Fill(Theme.SmallGap).Keep(out Label windowLabel));
        // Built before the page because three places share it: the mode card, the page itself and
        // the manager. Keep also takes the browser component out of it, for the hooks below.
        var dataServer = DataServerScene.Panel().Keep(out PimsyS3Demo browser).SetActive(false);
        var panel = AdsPanel().SetActive(false);
        var page = Column(
            Row(
                Heading(Plain("Ads debugger")).FlexibleWidth(),
                QuietButton(Plain("Ads panel")).Wide(120).Keep(out Button adsPanelButton).SetActive(false),
                QuietButton(Plain("Quit")).Wide(80).Keep(out Button quit)),
            ModeCard(dataServer).Keep(out ModeSelection modes),
            dataServer,
            Row(Scenery.Moon(40).Keep(out var spinner), Body(Plain("Starting advertising…")))
                .Named("Loading").Keep(out var loading),
            panel,
            ConsoleCard(window.RectTransform, windowLabel, out var console));
        // Hidden only now, as both were captured while the page was being put together. The
        // spinner lies inside the loading row and has its own switch, so showing the row alone
        // does not show the moon.
        spinner.SetActive(false);
        loading.SetActive(false);
        var manager = new AdsDebugManager
        {
            m_QuitButton = quit,
            m_AdsPanelButton = adsPanelButton,
            m_EventSystem = events,
            m_Spinner = spinner.RectTransform,
            m_LoadingText = loading,
            m_AdsPanel = panel,
            m_DataServerPanel = dataServer,
            m_ModeSelection = modes,
        };
        // Browser and manager need each other, and the browser exists first, so its hooks are set
        // here. It gets a function and not the list, and so reads the manager's recent names as
        // they are when it asks.
        browser.m_RecentAppNames = () => manager.RecentAppNames;
        browser.ClientInitialized += name =>
        {
            // The name is recorded before initialization begins, so it is already among the recent
            // ones whatever Initialize goes on to do.
            manager.AddAppNameToRecent(name);
            manager.Initialize();
        };
        // The window comes after the scroller and so lies in front of it. The console component is
        // attached here, as ConsoleCard only creates it.
        return CanvasOf(Scenery.Backdrop(), Scroller(page.Padded(Theme.Margin)).Fill(), window)
            .With(events, manager, console);
    }

    private static SceneObject ModeCard(SceneObject dataServer)
    {
        var card = Card(
            Caption(Plain("Who is testing?")),
            Row(
                PrimaryButton(Plain("QA")).Wide(110).Keep(out Button qa),
                QuietButton(Plain("DEV")).Wide(110).Keep(out Button dev),
                QuietButton(Plain("Load game")).Wide(140).Keep(out Button game)));
        // ModeSelection sits on the card but also gets the data server panel, which is a separate
        // entry of the page below the card.
        return card.With(new ModeSelection { m_QAButton = qa, m_DevButton = dev, m_LoadGameButton = game, m_DataServerPanel = dataServer });
    }

    private static SceneObject AdsPanel()
    {
        // The two dropdowns made by Choice() without arguments, for locations and for services to
        // preload, start with no options. The service dropdown starts with a prompt, so its first
        // entry is not a service.
        var panel = Card(
            Body(Plain("Lullhour")).Keep(out Label appTitle),
            Caption().Keep(out Label consoleTitle),
            Caption().Keep(out Label bundleId),
            Caption().Keep(out Label serverMode),
            Choice(AdsDebugManager.INTERSTITIAL, AdsDebugManager.REWARD).Keep(out Dropdown adType),
            SwitchRow(Plain("Ask the wrapper directly")).Keep(out Toggle directCalls),
            Choice("Choose a service", CBWrapper.MODULE_KEY).Keep(out Dropdown service),
            TextField(Plain("Location prefix")).Keep(out InputField prefix),
            Caption(Plain("Location")),
            Choice().Keep(out Dropdown locations),
            Caption(Plain("Custom location")).Keep(out var customTitle),
            TextField(Plain("Location")).Keep(out InputField custom),
            Caption(Plain("The service to preload")),
            Choice().Keep(out Dropdown services),
            CheckRow(Plain("Rewarded")).Keep(out Toggle reward),
            Grid(new(160, Theme.ControlHeight), Theme.SmallGap,
                PrimaryButton(Plain("Show ad")).Keep(out Button show),
                QuietButton(Plain("Preload")).Keep(out Button preload),
                QuietButton(Plain("Preload service")).Keep(out Button preloadService),
                QuietButton(Plain("Refresh cache")).Keep(out Button refresh),
                QuietButton(Plain("Default documents")).Keep(out Button defaults)));
        // Take care with two similar names: m_ServiceDropdown is the choice beside the direct
        // calls switch, m_ServicesDropdown the one for preloading. Both have the same type, so the
        // compiler would not notice a swap.
        return panel.Named("Ads panel").With(new AdsDebugUI
        {
            m_AppTitle = appTitle,
            m_ConsoleTitle = consoleTitle,
            m_BundleId = bundleId,
            m_ServerMode = serverMode,
            m_LocationsDropdown = locations,
            m_ServicesDropdown = services,
            m_CustomLocationInput = custom,
            m_CustomLocationTitle = customTitle,
            m_PreloadButton = preload,
            m_ShowAdButton = show,
            m_RefreshCacheButton = refresh,
            m_PreloadServiceButton = preloadService,
            m_RewardToggle = reward,
            m_DirectCallsToggle = directCalls,
            m_ServiceDropdown = service,
            m_LocationPrefixInput = prefix,
            m_LoadDefaultConfigsButton = defaults,
            m_AdTypeDropdown = adType,
        });
    }

    /// <summary>The console's rows; its window over the app, which nothing here opens, lies in front of the page.</summary>
    private static SceneObject ConsoleCard(RectTransform window, Label windowLabel, out AdvertisementConsole console)
    {
        string[] levels = [ALL_LEVELS, .. Enum.GetNames<eLevel>()];
        // ToList matters: the rows are used twice, in the grid and for m_LevelToggles. A lazy
        // query would build a second set for the console, and the toggles on screen would then not
        // be the ones it holds.
        var toggles = levels.Select(level => CheckRow(Plain(level), isOn: true).Named(level)).ToList();
        // Starts empty; it is the content of the scroll view, which the console receives together
        // with a template for its lines.
        var rows = Column(2);
        var card = Card(
                Row(Heading(Plain("Console")).FlexibleWidth(), QuietButton(Plain("Clear")).Wide(90).Keep(out Button clear)),
                Grid(new(160, Theme.ControlHeight), Theme.SmallGap, toggles),
                Scroller(rows).Keep(out ScrollView scroll).Tall(CONSOLE_HEIGHT))
            .Named("Console");
        // The toggles keep the order of levels, with ALL_LEVELS first. The component leaves
        // through the out parameter, and the caller has to attach it to an object.
        console = new AdvertisementConsole
        {
            m_RowTemplate = new Template(() => Caption().Named("Line")),
            m_ScrollView = scroll,
            m_ClearButton = clear,
            m_LevelToggles = [.. toggles.Select(toggle => toggle.Require<Toggle>())],
            m_LevelColors = m_LevelColors,
            m_Window = window,
            m_WindowLabel = windowLabel,
        };
        return card;
    }
}
