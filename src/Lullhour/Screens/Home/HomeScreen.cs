/*
 * Assembles the home screen from its header, routine, empty state and category bar, and hands the
 * parts that change to a HomeView. The view receives the routine and the empty state as separate
 * anchors, along with the rows' container and a StepRow template for filling it. The stars, picker
 * and payoff come from RewardTrack, whose RewardSystem is passed on to the view.
 */
using Lullhour.Audio;
using Lullhour.Routine;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The evening under the moon: a greeting, the stars earned so far, and the steps still to tick.</summary>
internal static class HomeScreen
{
    public const string NAME = "Home";

    /// <summary>
    /// Shared by the edit button and the empty state's button, so both lead to the same place.
    /// </summary>
    private const string EDIT_ACTION = "GO_TO_EDIT_ROUTINE";
    private const float HORIZON = 150;
    /// <summary>
    /// Follows the reward track: it ends at 168 + 80 = 248, so the rows start at 260.
    /// </summary>
    private const float ROWS_TOP = RewardTrack.BOTTOM + 12;

    public static SceneObject Build()
    {
        var voice = new VOElement();
        var rows = Stack().Named("Rows").Tall(0).AlongTop(ROWS_TOP, Theme.Margin);
        // Later layers are drawn over earlier ones, so the reward layers come last to let the
        // picker and payoff cover the rows. This line also sets rewards, which the view needs
        // below.
        var routine = Stack([FirstSparkles(), rows, EditButton(), .. RewardTrack.Layers(out var rewards)])
            .Named("Routine").Fill();
        // The voice element needs an object to live on, so it gets an empty one in the header; the
        // view holds the same instance.
        var header = Header(out var greeting).WithChildren(Stack().With(voice));
        var empty = EmptyState();
        var view = new HomeView
        {
            m_CustomGreeting = greeting,
            m_Voice = voice,
            m_NoRoutineAnchor = empty,
            m_RoutineAnchor = routine,
            m_ContentAnchor = rows,
            m_RoutineStepTemplate = new Template(StepRow.Build),
            m_RewardSystem = rewards,
        };
        var bar = CategoryBar.Build(Category.Home);
        // The routine follows the bar so that the full-screen payoff inside it also covers the bar
        // and the header.
        return ViewScene(NAME, view, Scenery.Backdrop(HORIZON), header, empty, bar, routine);
    }

    private static SceneObject Header(out Label greeting) => Stack(
        Scenery.Moon().Pin(Alignment.UpperRight, 62, 48),
        Column(0,
                Title().Keep(out greeting).ShrinkingToFit(Theme.TitleSize).Tall(Theme.Target),
                Caption("HOME_TAGLINE"))
            .Wide(264).Pin(Alignment.UpperLeft, Theme.Radius, 56).FitHeight(),
        IconButton(Icons.Gear, HomeView.TryOpenSettings).Named("Settings").Pin(Alignment.UpperRight, 10, 10)).Fill();

    // Around the moon and below the settings button, so that none lands on the gear.
    private static SceneObject FirstSparkles() =>
        Sparkles().With(new RoutineParticleController()).Sized(180, 98).Pin(Alignment.UpperRight, 14, 58);

    /// <summary>
    /// Sits 12 above the category bar, and moves with it if the bar's height changes.
    /// </summary>
    private static SceneObject EditButton() =>
        Row(Theme.SmallGap, Icon(Icons.Pencil, Theme.SoftText, 20), Caption("HOME_EDIT_ROUTINE"))
            .Aligned(Alignment.MiddleCenter).On(Theme.Text, BoxSprite.Round).Sized(220, Theme.Target)
            .Pin(Alignment.LowerCenter, 0, CategoryBar.HEIGHT + 12)
            .Clickable(colors: Theme.Bare).Triggering(EDIT_ACTION);

    private static SceneObject EmptyState() => Column(
            Icon(Resources.Load<Sprite>("Sprites/Scenes/empty_routine")!, Color.White).Sized(360, 240),
            Heading("HOME_EMPTY_TITLE").Centered(),
            Caption("HOME_EMPTY_MESSAGE").Centered().Tall(Theme.Target),
            PrimaryButton("HOME_EMPTY_BUTTON").Triggering(EDIT_ACTION))
        .Named("NoRoutine").AlongTop(230, Theme.Target).FitHeight();
}
