/*
 * Builds the scene of the first-run pages from m_Pages, a table of page names and builder methods.
 * Build gives the view a template for the page binder, and the binder holds one template for each
 * entry, which runs that entry's builder, names the result and adds the progress dots. A builder
 * makes its page component first, because the button callbacks and the fields filled through Keep
 * refer to it, and then passes its pieces to Frame. The table's order drives only the dots; the
 * path itself follows the names given to Continue and ContinueOrSkip, so the two must be changed
 * together.
 */
using Lullhour.Audio;
using Lullhour.Routine;
using Lullhour.Ui;
using PimsyStudios.PimsyUI;
using static Lullhour.Screens.PageFrame;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The pages that a new family goes through, from the welcome to its first evening.</summary>
internal static class OnboardingScreen
{
    public const string NAME = "Onboarding";

    private const string WELCOME = "Welcome";
    private const string CHILD_NAME = "Child's Name";
    private const string INTERESTS = "Interests";
    private const string CREATE = "Routine";
    private const string ORDER = "RoutineOrder";
    private const string START_TIME = "RoutineStartTime";

    /// <summary>
    /// The position sets the progress dots: Child's Name, at index 1, lights two of eight. The name
    /// becomes a dictionary key in Binder, so a duplicate would make ToDictionary throw.
    /// </summary>
    private static readonly (string Name, Func<SceneObject> Build)[] m_Pages =
    [
        (WELCOME, Welcome), (CHILD_NAME, ChildName), (INTERESTS, Interests), (CREATE, Create), (ORDER, Order),
        (Page.REWARD_PAGE, Reward), (START_TIME, StartTime), (Page.ALL_SET_PAGE, AllSet),
    ];

    public static SceneObject Build()
    {
        // The anchor and the overlay are made here and then passed to ViewScene as well, so that
        // the view's fields point at the same objects that stand in the scene.
        var view = new OnboardingView
        {
            m_PageBinder = new Template(Binder),
            m_CanvasAnchor = Stack().Fill(),
            m_StartingPage = WELCOME,
            Overlay = Stack().With(new HitArea()).Fill().SetActive(false),
        };
        return ViewScene(NAME, view, Scenery.Backdrop(lowestStar: 175), view.m_CanvasAnchor, view.Overlay)
            .With(new ViewMusic { m_Music = "evening" });
    }

    private static SceneObject Binder() => new SceneObject("PageBinder").With(new PageBinder
    {
        m_PageTemplates = m_Pages.Index().ToDictionary(page => page.Item.Name, page => new Template(() =>
        {
            // The table's name goes to the object, the page component and the dictionary key
            // alike, so a builder need not set it and the three cannot drift apart.
            var built = page.Item.Build().Named(page.Item.Name);
            built.Require<Page>().m_PageName = page.Item.Name;
            return built.WithChildren(Progress(page.Index, m_Pages.Length));
        })),
    });

    private static SceneObject Welcome()
    {
        var page = new Page { m_TelemetryKey = "Onboarding_Welcome" };
        return Frame(page, "welcome",
            Poster("welcome", 150, "ONBOARD_WELCOME_TITLE", "ONBOARD_WELCOME_TEXT"),
            Continue(page, CHILD_NAME, "ONBOARD_WELCOME_BUTTON").SelectedFirst());
    }

    private static SceneObject ChildName()
    {
        // The field comes before the page, which takes its label and adds a palette to it.
        var field = TextField("CHILD_NAME_HINT").Named("Name").Keep(out InputField input).SelectedFirst();
        var page = new TextFieldPage
        {
            m_SavedField = RoutinePreferences.CHILDNAME,
            m_TelemetryKey = "Onboarding_Name",
            m_InputText = input.Label,
            m_TextInputColorPalette =
                field.Add(new DarkModePalette { LightModeColor = Theme.Text, DarkModeColor = Theme.Text }),
        };
        // Kept in a local because it is used twice: as the page's main button and as the target of
        // the focus when typing ends.
        var next = PrimaryButton("ONBOARD_CONTINUE", () => page.TurnPage(INTERESTS));
        // Subscribed before the handler below, so the page deals with the ended edit before the
        // focus moves on.
        input.EditEnded += page.EditEnded;
        input.EditEnded += _ =>
        {
            // Still selected, so it was a key that ended the typing.
            if (input.IsSelected)
                Canvases.Select(next);
        };
        return Frame(page, "name",
            Poster("name", 90, "ONBOARD_NAME_TITLE", "ONBOARD_NAME_TEXT", field),
            ContinueOrSkip(page, INTERESTS, next, "ONBOARD_SKIP"));
    }

    private static SceneObject Interests()
    {
        var page = new InterestsPage { m_SavedField = "INTERESTS", m_TelemetryKey = "Onboarding_Interests" };
        // Each word serves three purposes: as it stands it is what the page toggles, in lower case
        // it names the sprite, and in upper case it ends the text key. "Stories" gives
        // Sprites/Interests/stories and ONBOARD_INTEREST_STORIES, so a new word needs both of
        // those.
        string[] interests = ["Stories", "Music", "Sounds", "Calm"];
        // The hint and the button share the strip at the bottom. Continue returns its button group
        // inactive and leaves it in page.m_NoSkip, through which the page can reach it.
        return Frame(page, "interests",
            Question("interests", Heading("ONBOARD_INTERESTS_TITLE"), Caption("ONBOARD_INTERESTS_TEXT")),
            Answers(Tiles.Large.GridOf(interests.Select(interest => InterestTile(page, interest)))),
            Hint("ONBOARD_INTERESTS_HINT"),
            Continue(page, CREATE));
    }

    private static SceneObject InterestTile(InterestsPage page, string interest)
    {
        var picture = Picture(Resources.Load<Sprite>($"Sprites/Interests/{interest.ToLowerInvariant()}"));
        var tile = Tiles.Large.Tile(picture, Tiles.Large.Name($"ONBOARD_INTEREST_{interest.ToUpperInvariant()}"))
            .WithChildren(Picture(Tiles.Large.Frame).Fill().Keep(out Image frame));
        // The frame laid over the plain face is the toggle's checkmark, so the tile needs no
        // second face. Only the interest's name is passed on, not the toggle's new state.
        tile.Add(new PUIToggle { Checkmark = frame, Colors = Tiles.Colors })
            .Toggled += _ => page.ToggleInterest(interest);
        return tile.With(new SoundButtonEffect { m_ReleasedSoundEffect = Theme.ToggleSound });
    }

    private static SceneObject Create()
    {
        var cards = Scroller(StepCards.BuiltIn().Padded(Insets.Symmetric(0, Theme.SmallGap))).Keep(out RectMask mask);
        // The soft edge is as deep as the padding above and below the cards, so the first and last
        // cards are clear of it at the ends of the scroll.
        mask.SoftTop = mask.SoftBottom = Theme.SmallGap;
        var page = new CreateRoutinePage { m_TelemetryKey = "Onboarding_CreateRoutine" };
        return Frame(page, "create",
            Question("create",
                Heading("ONBOARD_CREATE_TITLE").Keep(out page.m_ChildName),
                Caption("ONBOARD_CREATE_TEXT")),
            cards.Fill(new Insets(Top: ANSWERS_TOP, Bottom: ButtonsTop)),
            Hint("ONBOARD_INTERESTS_HINT"),
            Continue(page, ORDER));
    }

    private static SceneObject Order()
    {
        const float PITCH = DraggableAnchor.MINIMUM_REORDER_DISTANCE;
        // Asks for one pitch of room above the first row, which the placing below takes off again.
        var list = ReorderList.Build(PITCH, out var rows, out var dragged);
        var page = new OrderRoutinesPage
        {
            m_TelemetryKey = "Onboarding_OrderRoutine",
            m_ListItemTemplate = new Template(() => ReorderList.Place(canDelete: false)),
            m_ReorderListAnchor = rows,
            m_DraggingItemAnchor = dragged,
        };
        // The list is drawn enlarged, so its spare pitch measures PITCH * SCALE on the page.
        // Raising the list by that much puts its first row at ANSWERS_TOP + Theme.Gap, level with
        // the answers of other pages.
        return Frame(page, "order",
            Question("order", Heading("ONBOARD_ORDER_TITLE"), Caption("ONBOARD_ORDER_TEXT")),
            list.AlongTop(ANSWERS_TOP + Theme.Gap - PITCH * ReorderList.SCALE),
            Continue(page, Page.REWARD_PAGE));
    }

    private static SceneObject Reward()
    {
        var page = new RewardPage
        {
            m_SavedField = RoutinePreferences.ROUTINE_REWARD,
            m_TelemetryKey = "Onboarding_Reward",
        };
        // Evaluating these arguments fills page.m_Title and page.m_Description and binds
        // page.SetReward, so the page has to exist before this call.
        return Frame(page, "reward",
            Question("reward",
                Heading("ONBOARD_CHOOSE_REWARD_TITLE").Keep(out page.m_Title),
                Caption("ONBOARD_CHOOSE_REWARD_TEXT").Keep(out page.m_Description)),
            Answers(Badges.Tiles(page.SetReward)),
            Hint("ONBOARD_CHOOSE_REWARD_HINT"),
            Continue(page, START_TIME));
    }

    private static SceneObject StartTime()
    {
        var choice = RoutineChoices.StartTime().Wide(200).Keep(out Dropdown dropdown);
        var page = new RoutineStartTimePage
        {
            m_SavedField = RoutinePreferences.LULLHOUR,
            m_TelemetryKey = "Onboarding_StartTime",
            m_Dropdown = dropdown,
        };
        var consent = PrimaryButton("ONBOARD_TIME_CONSENT", () =>
        {
            // Checked at the click rather than when the page is built, so a setting changed in
            // between counts. Both branches carry the same next page, which is also where skipping
            // leads.
            if (LocalNotificationHelper.CheckAlertNotificationsEnabled())
                page.AskForNotifications(Page.ALL_SET_PAGE);
            else
                page.TriggerAgeGate(Page.ALL_SET_PAGE);
        });
        return Frame(page, "time",
            Poster("start_time", 90, "ONBOARD_TIME_TITLE", "ONBOARD_TIME_TEXT", choice),
            ContinueOrSkip(page, Page.ALL_SET_PAGE, consent, "ONBOARD_TIME_SKIP"));
    }

    private static SceneObject AllSet()
    {
        // The last page: its button passes Page.END, which has no entry in m_Pages and so no
        // template to turn to.
        var page = new Page { m_TelemetryKey = "Onboarding_AllSet" };
        return Frame(page, "all_set",
            Poster("all_set", 150, "ONBOARD_ALL_SET_TITLE", "ONBOARD_ALL_SET_TEXT"),
            Continue(page, Page.END, "ONBOARD_ALL_SET_BUTTON").SelectedFirst());
    }
}
