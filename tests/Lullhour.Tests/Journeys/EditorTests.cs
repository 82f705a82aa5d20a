/*
 * Drives the routine editor of a headless app as a parent would, by clicks, keys and drags on the
 * words shown. Open starts a family with a stored routine and brings it to the editor; a test then
 * compares what Rows reads off the screen, the steps RoutineSystem holds and what has been stored.
 * These differ while the editor is open: the name and the number of evenings are stored at once,
 * the steps when it closes. A row's words carry its place, as in "2. Brush teeth", so a test must
 * name it by its number at that moment.
 */
using Lullhour.Localization;
using Lullhour.Routine;

namespace Lullhour.Tests.Journeys;

public sealed class EditorTests
{
    /// <summary>
    /// Markup, a format placeholder, right-to-left letters and sheer length in one name, which must
    /// come through as typed.
    /// </summary>
    private const string LONG_NAME =
        "<b>{0}</b> ليلى, and then a very long goodnight to every single animal on the shelf";

    private static readonly string[] m_FourSteps = ["bathtime", "brush_teeth", "read_story", "snuggle"];

    [AppFact]
    public void Settings_are_stored_at_once_and_steps_when_the_editor_closes()
    {
        using var app = Open(m_FourSteps);
        var telemetry = TelemetryRecorder.Start();
        var close = app.WaitFor("Close").Require<Image>();
        var closeFace = close.Sprite;

        Rename(app, "Leo");
        // The second name replaces the first and keeps its accent; two renames still give a single
        // firstname among the logged changes.
        Rename(app, "Léo");
        app.Click("7 evenings");
        app.Click("14 evenings");
        // Three steps are left after this, so hug_and_kiss comes in as row 4; dropped on row 2, it
        // pushes read_story to 3 and snuggle to 4.
        Delete(app, "2. Brush teeth");
        app.Click("Hug and kiss");
        app.DragRow("4. Hug and kiss", onto: "2. Read a story");

        Assert.NotSame(closeFace, close.Sprite);
        Assert.Equal(["1. Bath time", "2. Hug and kiss", "3. Read a story", "4. Snuggle up"], Rows(app));
        Assert.Equal(("Léo", 14), (Preferences.GetString("CHILDNAME"), Preferences.GetInt("FREQUENCY")));
        // The rows have changed but the store still has the first four steps; closing by Escape is
        // what writes the new ones.
        Assert.Equal(m_FourSteps, app.StoredSteps());

        app.Hit(Key.Escape);
        app.WaitFor("Hug and kiss");
        Assert.Equal(["bathtime", "hug_and_kiss", "read_story", "snuggle"], app.StoredSteps());
        Assert.Single(telemetry.Events, logged =>
            logged.StartsWith("EditRoutine changes=firstname,nbRoutines,routineStepsChanged,routineSorted duration="));
    }

    [AppFact]
    public void The_keyboard_ring_round_the_button_that_adds_a_step_is_whole()
    {
        using var app = Open(m_FourSteps);
        var add = app.WaitFor("Add a step").GetInParent<Selectable>()!.Object;
        // The limit of 30 presses lets a button that Tab cannot reach fail the assertion below
        // instead of looping for ever.
        for (var presses = 0; presses < 30 && Canvases.Selected != add; presses++)
            app.Hit(Key.Tab);
        app.Run(1);

        Assert.Same(add, Canvases.Selected);
        var (area, canvas) = (add.RectTransform.WorldRect, add.GetInParent<CanvasRoot>()!);
        // The ring stands a few units off the button, which is as wide as the list and its outlines.
        var besideIt = canvas.WorldToScreen(new Vector2(area.Min.X - 6, area.Center.Y));
        // A ring cut off at the edge of the list would leave another colour at this point.
        Assert.Equal(canvas.FocusColor.ToSkia(), app.ColorAt(besideIt));
    }

    [AppTheory]
    [InlineData("en_US")]
    [InlineData("fr_FR")]
    public void The_list_of_steps_overlaps_nothing_from_one_step_to_six(string locale)
    {
        using var app = TestApp.ReturningFamily(["bathtime"], options: new() { Settings = { ["Locale"] = locale } });
        app.Click(LocalizationManager.Instance.GetLocalizedString("HOME_EDIT_ROUTINE"));
        string[] headings = ["EDIT_ROUTINE_STEPS_TITLE", "EDIT_ROUTINE_STEPS_HINT", "EDIT_ROUTINE_CARDS_TITLE",
            "EDIT_ROUTINE_CARDS_HINT"];
        var texts = headings.Select(LocalizationManager.Instance.GetLocalizedString).ToList();
        string[] more = ["brush_teeth", "read_story", "snuggle", "massage", "go_potty"];

        // The way out is the break at six steps, after the check. Until then the card more[count -
        // 1] makes the next step: brush_teeth at count 1, go_potty at count 5.
        for (var count = 1; ; count++)
        {
            app.Run(0.5);
            List<(string Name, Rect Area)> pieces =
            [
                .. Stage.FindAll<Label>().Where(label => texts.Contains(label.Text))
                    .Select(label => (label.Text, label.RectTransform.WorldRect)),
                .. Stage.FindAll<DraggableButton>().Select(row => (row.m_TextComponent.Text, row.RectTransform.WorldRect)),
                .. Stage.FindAll<EditRoutineView>().Select(view => view.m_AddStep).Where(add => add.IsActiveInHierarchy)
                    .Select(add => ("Add a step", add.RectTransform.WorldRect)),
            ];
            // Four headings and one row per step, so 7 pieces at three steps. Without this count,
            // pieces that were not found would pass as overlapping nothing. The button is left out
            // because it may be hidden.
            Assert.Equal(texts.Count + count, pieces.Count(piece => piece.Name != "Add a step"));
            // Skipping the first i + 1 pieces takes each pair once and keeps a piece from being
            // compared with itself.
            foreach (var (one, other) in pieces.SelectMany((one, i) => pieces.Skip(i + 1).Select(other => (one, other))))
                Assert.False(Inside(one.Area).Overlaps(other.Area), $"At {count} steps, {one.Name} overlaps {other.Name}");

            if (count == 6)
                break;
            app.Click($"Card {more[count - 1]}");
        }
    }

    [AppFact]
    public void A_row_goes_to_the_place_under_the_pointer_or_else_back()
    {
        using var app = Open(m_FourSteps);

        // A drop off the middle, to either side, must count for the same row. The second drag
        // restores the order, so both rounds start alike.
        foreach (var aside in (float[])[20, -20])
        {
            app.DragRow("1. Bath time", onto: "3. Read a story", aside);
            Assert.Equal(["brush_teeth", "read_story", "bathtime", "snuggle"], RoutineSystem.RoutineSteps);
            app.DragRow("3. Bath time", onto: "1. Brush teeth", aside);
            Assert.Equal(m_FourSteps, RoutineSystem.RoutineSteps);
        }

        // The heading is no row, so the dragged row has to go back to second place; the last
        // assertion covers this drop too.
        app.DragRow("2. Brush teeth", onto: "Our routine");

        // Leaving the app in the middle of a drag.
        var (from, to) = (app.MiddleOf(app.WaitFor("1. Bath time")), app.MiddleOf(app.WaitFor("4. Snuggle up")));
        app.Press(from);
        app.MoveTo(to);
        // The pointer is still down over row 4 when the focus goes, and no release follows. The
        // row must return to its place rather than stay there or be dropped.
        app.Runtime.SetFocus(false);
        app.Runtime.SetFocus(true);
        app.Run(0.5);

        Assert.Equal(["1. Bath time", "2. Brush teeth", "3. Read a story", "4. Snuggle up"], Rows(app));
    }

    [AppFact]
    public void The_keyboard_carries_a_row()
    {
        using var app = Open(m_FourSteps);
        app.Click("1. Bath time");

        // Enter picks the row up, Up does nothing at the top, two Downs bring it to third place
        // and Enter sets it down. The last Down must move the selection alone, or the row would
        // end fourth.
        foreach (var key in (Key[])[Key.Enter, Key.Up, Key.Down, Key.Down, Key.Enter, Key.Down])
            app.Hit(key);

        Assert.Equal(["1. Brush teeth", "2. Read a story", "3. Bath time", "4. Snuggle up"], Rows(app));
    }

    [AppFact]
    public void A_seventh_step_is_refused_and_a_double_click_counts_once()
    {
        using var app = Open([.. m_FourSteps, "massage"]);

        var card = app.WaitFor("Go potty");
        // The first click makes the sixth step. Were the second to count, it would take the step
        // off again, as the click on Bath time does further down, and leave room for the drink.
        app.Click(card);
        app.Click(card);
        app.Click("Have a drink");
        Assert.Equal([.. m_FourSteps, "massage", "go_potty"], RoutineSystem.RoutineSteps);

        app.Click("Bath time");
        app.Click("Have a drink");
        Assert.Equal(["5. Go potty", "6. Have a drink"], Rows(app)[4..]);
    }

    [AppTheory]
    [InlineData("Yoga", "Yoga")]
    [InlineData("", "Your own step")]
    [InlineData("   ", "Your own step")]
    [InlineData(LONG_NAME, LONG_NAME)]
    public void A_step_of_ones_own_shows_as_typed_lasts_and_goes_with_its_card(string name, string shown)
    {
        using var app = Open(["bathtime"]);
        app.Click("Your own step");
        app.Type(name);
        app.Hit(Key.Enter);
        Assert.Single(app.WaitFor($"2. {shown}").Require<Label>().Lines);
        app.Click("Close");
        app.OpenEditor();

        // Blanks alone are no name.
        var stored = string.IsNullOrWhiteSpace(name) ? "" : name;
        // A step of one's own is kept as custom_, the name as typed and 14 more characters, which
        // the range cuts off: custom_Yoga is left for Yoga.
        Assert.Equal($"custom_{stored}", app.StoredSteps()[1][..^14]);
        var cards = Stage.FindAll<CustomRoutineCard>();
        Assert.Equal([shown, "Your own step"], cards.Select(card => card.m_CardName.Text));

        app.WaitFor("Your own step");
        // Taken by position, because with a blank name both cards read "Your own step". The click
        // removes the step and its card, and the empty card stays.
        app.Click(cards[0].Object);
        app.Step();
        Assert.Equal(["1. Bath time"], Rows(app));
        Assert.Equal([cards[1]], Stage.FindAll<CustomRoutineCard>());
    }

    [AppFact]
    public void Escape_takes_back_a_step_being_named_and_the_cards_words_never_name_one()
    {
        using var app = Open(["bathtime"]);
        app.Click("Your own step");
        app.Type("Yoga");
        app.Hit(Key.Escape);
        app.Run(0.5);

        Assert.Equal(["1. Bath time"], Rows(app));
        // Escape ends the naming without closing the editor, and the typed Yoga is dropped rather
        // than kept for the next try.
        Assert.True(app.Shows("Our routine"));
        var blank = Assert.Single(Stage.FindAll<CustomRoutineCard>());
        Assert.Equal(("Your own step", ""), (blank.m_CardName.Text, blank.m_NameInput.Text));

        // Opened and left by the pointer with nothing typed, the card adds a step without a name.
        app.Click("Your own step");
        app.Click("Our steps");
        Assert.Equal(["1. Bath time", "2. Your own step"], Rows(app));
        Assert.Equal("custom_", RoutineSystem.RoutineSteps[1][..^14]);
    }

    [AppFact]
    public void Reminders_come_at_the_time_shown_until_they_are_switched_off()
    {
        using var app = Open(["bathtime"]);
        app.Click("5:00 PM");
        Assert.False(app.Shows("5:15 PM"));

        app.Click("Daily reminder");
        Assert.Equal("17", Preferences.GetString("LULLHOUR"));
        app.Click("5:00 PM");
        app.Click("10:00 PM");
        app.Click("Close");
        app.OpenEditor();
        app.Skip(TimeSpan.FromHours(3));
        Assert.Single(app.Notifications);

        app.Click("Daily reminder");
        // The list still holds the reminder from before, so a count of one means that the whole
        // day brought no other.
        app.Skip(TimeSpan.FromDays(1));
        Assert.Single(app.Notifications);
    }

    [AppFact]
    public void Stored_nonsense_does_not_keep_the_editor_shut()
    {
        // Values of the wrong type or out of range: the editor falls back to an empty name and
        // 5:00 PM, and cuts 400 evenings down to 14.
        using var app = Open(["bathtime", "no/such step"], new()
        {
            Preferences = { ["CHILDNAME"] = 5, ["FREQUENCY"] = 400, ["LULLHOUR_INDEX"] = -3, ["NOTIFICATIONS"] = 1 },
        });

        Assert.True(app.Shows("First name") && app.Shows("14 evenings") && app.Shows("5:00 PM"));
        // A step the app does not know is shown by its bare key and can be removed like any other.
        Delete(app, "2. no/such step");
        Assert.Equal(["1. Bath time"], Rows(app));
    }

    [AppFact]
    public void A_system_without_reminders_is_offered_only_the_reward()
    {
        using var app = Open(["bathtime"], new() { Settings = { ["Device:ApiLevel"] = "22" } });

        app.Click("7 evenings");
        app.Click("1 evening");

        Assert.False(app.Shows("Daily reminder"));
        Assert.Equal(1, Preferences.GetInt("FREQUENCY"));
    }

    /// <summary>A little less than the area, so that pieces that only touch do not count as overlapping.</summary>
    private static Rect Inside(Rect area) => new(area.Min + new Vector2(0.05f), area.Size - new Vector2(0.1f));

    /// <summary>
    /// Returns with the editor already open. The caller owns the app and must dispose of it.
    /// </summary>
    private static TestApp Open(string[] steps, HeadlessOptions? options = null)
    {
        var app = TestApp.ReturningFamily(steps, options: options);
        app.OpenEditor();
        return app;
    }

    /// <summary>What the rows say, from the top down, once they have come to rest.</summary>
    private static List<string> Rows(TestApp app)
    {
        app.Run(0.5);
        // Y grows upwards, so descending order reads from the top. The order comes from where the
        // rows stand, which checks their numbers against their places.
        return
        [
            .. Stage.FindAll<DraggableButton>().OrderByDescending(row => row.Transform.Position.Y)
                .Select(row => row.m_TextComponent.Text),
        ];
    }

    private static void Rename(TestApp app, string name)
    {
        app.Click("Name");
        // Selects the old name so that typing replaces it; otherwise the second name would be
        // added to the first.
        app.Hit(Key.A, KeyModifiers.Control);
        app.Type(name);
        app.Hit(Key.Enter);
    }

    private static void Delete(TestApp app, string row) => app.Click(app.WaitFor(row).Parent!.Find("Delete")!);
}
