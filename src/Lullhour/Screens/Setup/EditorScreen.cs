/*
 * Builds the routine editor's scene and connects its controls to an EditRoutineView. The view is
 * created first, because the helpers fill its fields and subscribe its save methods to the
 * controls as they go. Build makes the cards before the step list, whose add button scrolls to
 * them, and places settings, list and cards in one scrolling page. The header lies over that page,
 * and an overlay that starts hidden lies over everything.
 */
using Lullhour.Routine;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The routine editor: the settings, the steps in their order, and the cards to pick them from.</summary>
internal static class EditorScreen
{
    public const string NAME = "EditRoutine";

    private const float HEADER_HEIGHT = 84;
    private const float CONTROL_WIDTH = 190;

    public static SceneObject Build()
    {
        var view = new EditRoutineView
        {
            m_ListItemTemplate = new Template(() => ReorderList.Place(canDelete: true)),
            m_CustomTileTemplate = new Template(StepCards.CustomCard),
        };
        var cards = Column(
            Column(0, Heading("EDIT_ROUTINE_CARDS_TITLE"), Caption("EDIT_ROUTINE_CARDS_HINT")),
            StepCards.BuiltIn().Keep(out view.m_ContentTileAnchor));
        var page = Column(Settings(view), StepList(view, cards), cards)
            .Padded(new Insets(Theme.Margin, Theme.SmallGap, Theme.Margin, Theme.Radius));
        // The page starts one SmallGap above the header's lower edge and fades in over that same
        // depth, so it is fully visible from 84 down.
        var scroller = Scroller(page).Fill(new Insets(Top: HEADER_HEIGHT - Theme.SmallGap)).Keep(out RectMask mask);
        mask.SoftTop = Theme.SmallGap;

        return ViewScene(NAME, view,
            Scenery.Backdrop(horizon: null, lowestStar: 16),
            Stack(scroller, Header(view)).Fill().FadingIn(),
            Stack().With(new HitArea()).Fill().SetActive(false).Keep(out view.m_Overlay));
    }

    private static SceneObject Header(EditRoutineView view)
    {
        var close = Picture(RoundFace(Theme.Raised, Theme.Text, "M17 17l14 14M31 17L17 31")).Named("Close").Sized(48)
            .Clickable(view.CloseButtonTapped).Keep(out Button button);
        // Receives the button and a check to show in place of the cross; both come from RoundFace,
        // so the swap keeps size and outline.
        close.Add(new ConfirmEnabler
        {
            m_Close = button,
            m_ConfirmSprite = RoundFace(Theme.Gold, Theme.Night, "M15.5 24.5l6 6.5 11-13.5"),
        });
        return Row(Title("EDIT_ROUTINE_TITLE").FlexibleWidth(), close).Tall(HEADER_HEIGHT).AlongTop(0, Theme.Margin);
    }

    /// <summary>
    /// Paths are drawn in a box of 48 by 48 around the centre at 24. The cross, for one, runs from
    /// 17 to 31, which is 7 to each side.
    /// </summary>
    private static PathSprite RoundFace(Color fill, Color ink, string path) =>
        new(48, 48, Figure.Disc(24, 24, 24, fill), new Figure(path) { Stroke = ink, StrokeWidth = 3 });

    private static SceneObject Settings(EditRoutineView view)
    {
        var name = Setting("EDIT_ROUTINE_NAME", TextField("CHILD_NAME_HINT").Named("Name").Keep(out view.m_ChildName));
        view.m_ChildName.EditEnded += view.SaveName;

        var reminders = Column(2,
            SwitchRow("EDIT_ROUTINE_REMINDERS").Keep(out view.m_NotificationToggle),
            Setting("EDIT_ROUTINE_START_TIME", RoutineChoices.StartTime().Keep(out view.m_TimeDropdown))
                .With(new CanvasGroup()).Keep(out CanvasGroup startTime));
        view.m_TimeDropdown.ValueChanged += view.SaveLullhourStart;
        view.m_NotificationToggle.Toggled += view.SaveNotificationsEnabled;
        // Subscribed after the save, so the setting is saved before the start time is enabled or
        // dimmed.
        view.m_NotificationToggle.Toggled += OfferStartTime;
        // Sets the state that holds until the first toggle event: the dropdown cannot be used and
        // its row is at half opacity.
        OfferStartTime(false);

        // Two versions of the same choice lie in one place, and the second starts inactive. They
        // are separate dropdowns, but Evenings connects both to SaveRewardFrequency. The first is
        // the one the view knows as m_FrequencyDropdown.
        var evenings = Stack(
            Evenings(view).Keep(out view.m_NotificationRewardPanel).Keep(out view.m_FrequencyDropdown),
            Stack(Evenings(view).Keep(out view.m_NoNotificationChildPanel)).Fill().SetActive(false)
                .Keep(out view.m_NoNotificationRewardPanel));
        view.m_NotificationPanel = reminders;
        return Column(Theme.SmallGap, name, evenings.Tall(Theme.ControlHeight), reminders)
            .Padded(new Insets(4, Theme.Gap, 4, Theme.Gap)).On(Theme.Panel, Theme.Radius);

        void OfferStartTime(bool isOffered) =>
            (view.m_TimeDropdown.Interactable, startTime.Alpha) = (isOffered, isOffered ? 1 : 0.5f);
    }

    private static SceneObject Evenings(EditRoutineView view)
    {
        var choice = RoutineChoices.EveningsPerReward().Keep(out Dropdown dropdown);
        dropdown.ValueChanged += view.SaveRewardFrequency;
        return Setting("EDIT_ROUTINE_FREQUENCY", choice).Fill();
    }

    /// <summary>
    /// The control has a fixed width and the label takes the rest, so controls in different rows
    /// line up.
    /// </summary>
    private static SceneObject Setting(Words label, SceneObject control) =>
        Row(Theme.SmallGap, Body(label).FlexibleWidth(), control.Wide(CONTROL_WIDTH))
            .Padded(Insets.Symmetric(Theme.Gap, 0));

    private static SceneObject StepList(EditRoutineView view, SceneObject cards)
    {
        // Taken from the view so that the free places drawn here start at the depth it uses for
        // its first row. The heading begins at 6 and is TOP - 6 tall, so it ends exactly where
        // they begin.
        const float TOP = EditRoutineView.FIRST_ROW_DEPTH;
        var heading = Column(0,
            ReorderList.Text(Heading("EDIT_ROUTINE_STEPS_TITLE"), Theme.HeadingSize),
            ReorderList.Text(Caption("EDIT_ROUTINE_STEPS_HINT"), Theme.CaptionSize));

        // The first free place leads to the cards, which lie out of sight below the list.
        var invitation = ReorderList.Text(Body("EDIT_ROUTINE_ADD_STEP"), Theme.BodySize);
        // The scroll view is looked up at the press, not here: Build puts the cards into the
        // scroller after this method returns, so they have no such parent yet.
        var add = Stack(
                ReorderList.Outline(Theme.SoftText with { A = 0.45f }).Fill(),
                Row(6, Icon(Icons.Plus, Theme.Gold, 15), invitation).Aligned(Alignment.MiddleCenter).Fill())
            .On(Theme.Text, 12).Tall(36).AlongTop(2)
            .Clickable(() => cards.GetInParent<ScrollView>()!.Reveal(cards.RectTransform), Theme.Bare)
            .Keep(out view.m_AddStep);
        // Only the places are masked, so that the keyboard's ring round the button is not cut to its edges.
        var free = Stack(Stack(ReorderList.FreePlaces()).With(new RectMask()).Fill(), add).Fill(new Insets(Top: TOP));
        // The view gets the area below the heading, not the whole list, so its measurements leave
        // out the top TOP units.
        view.m_ScrollViewLayoutRect = free.RectTransform;
        return ReorderList.Build(
            TOP, out view.m_ReorderListAnchor, out view.m_DraggingItemAnchor, heading.Tall(TOP - 6).AlongTop(6), free);
    }
}
