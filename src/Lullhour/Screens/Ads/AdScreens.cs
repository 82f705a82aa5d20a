/*
 * Registers how to build the scenes around an advertisement, and a client whose page stands where
 * a network's advertisement would be. Register stores factories under names and paths, and a scene
 * or page is put together when its factory runs. Placeholder builds that page, and its two buttons
 * call the page component directly. Sorting orders decide what covers what: the page has 100 and
 * the two popup gates 101.
 */
using Lullhour.Ads;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The screens round an advertisement. The app's own road passes through none of them.</summary>
internal static class AdScreens
{
    private const string INTRO = "AdvertisementIntro";
    private const string WARNING = "AdvertisementWarning";
    private const string AD_GATE = "AdvertisementAgeGatePopup";
    private const string CLICK_GATE = "ChartboostAgeGatePopup";
    private const string NEXT_ACTION = "GO_TO_MAIN_MENU";

    /// <summary>
    /// In front of every view, even one that opens while the advertisement is up, but for the gates that guard it.
    /// </summary>
    private const int PAGE_ORDER = 100;

    public static void Register()
    {
        // Two factories are nested: the outer one makes the client, which holds the inner one to
        // make its page from.
        Resources.Register(ChartboostClient.TEMPLATE_PATH, () => new Template(() =>
            new SceneObject("Client").With(new PlaceholderClient { m_PageTemplate = new Template(Placeholder) })));
        Stage.Register(INTRO, () => ViewScene(INTRO, new AdvertisementIntroView { m_ActionKey = NEXT_ACTION }, Waiting()));
        Stage.Register(WARNING, () => ViewScene(WARNING, new AdvertisementWarningView(), Waiting()));
        Stage.Register(nameof(AdvertisementAgeGate), () =>
            LegacyGateScreen.Build(nameof(AdvertisementAgeGate), new AdvertisementAgeGate(), "AGEGATE_YOB"));
        // Both popup gates need an order above PAGE_ORDER, or they could open hidden behind the
        // page.
        Stage.Register(AD_GATE, () => GateScreen.Build(AD_GATE).InFront(PAGE_ORDER + 1));
        Stage.Register(CLICK_GATE, () => GateScreen.Build(CLICK_GATE).InFront(PAGE_ORDER + 1));
    }

    /// <summary>What shows where a real network would show its advertisement.</summary>
    public static SceneObject Placeholder()
    {
        // The page component comes first because the buttons below bind to its Close and Click.
        // Its shade starts inactive and goes last into the canvas, over the card.
        var page = new PlaceholderAdvertisement { m_Shade = Box(Theme.Shade).Fill().FadingIn().SetActive(false) };
        var card = Dialog(
            Stack(Icon(Icons.Crescent, Theme.SoftText, 48).Pin(Alignment.MiddleCenter)).On(Theme.Raised, Theme.SmallRadius).Tall(160),
            Column(Theme.SmallGap, Heading("AD_PLACEHOLDER_TITLE").Centered(), Caption("AD_PLACEHOLDER_MESSAGE").Centered()),
            Column(
                Theme.SmallGap,
                PrimaryButton("AD_PLACEHOLDER_CLOSE", page.Close).Keep(out var close),
                QuietButton("AD_PLACEHOLDER_CLICK", page.Click)));
        return CanvasOf(Scenery.Backdrop(), card, page.m_Shade).Named("Advertisement").InFront(PAGE_ORDER).FadingIn()
            .With(page, new EventSystem { FirstSelected = close });
    }

    private static SceneObject Waiting() => Stack(
        Scenery.Backdrop(),
        Column(2 * Theme.Margin, Scenery.Moon(), Caption("AD_INTRO_WAIT").Centered())
            .Wide(Screen.Width).Pin(Alignment.MiddleCenter).FitHeight()).Fill();

    /// <summary>
    /// Gives all the scene's canvases one order, inactive ones too, so that none falls back behind
    /// the page when it is switched on later.
    /// </summary>
    private static SceneObject InFront(this SceneObject scene, int order)
    {
        scene.GetAllInChildren<CanvasRoot>(includeInactive: true).ForEach(canvas => canvas.SortingOrder = order);
        return scene;
    }
}
