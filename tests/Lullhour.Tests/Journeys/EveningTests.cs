/*
 * Plays whole evenings on the home screen: steps are ticked, the payoff comes up, and saying good
 * night leads back to the steps with a star more or, after the badge, a new cycle. The clock is
 * the test's own, so SleepUntilTomorrow makes days pass at once. FinishEvening stops with the
 * payoff open, and the caller has to dismiss it. Stars, BadgePicture and Rows read the stage as it
 * is at that moment, so the app must be on the home screen when they are used.
 */
using Lullhour.Media;
using Lullhour.Routine;
using Lullhour.Settings;

namespace Lullhour.Tests.Journeys;

public sealed class EveningTests
{
    private const string BATH = "Bath time";
    private const string TEETH = "Brush teeth";
    private const string SNUGGLE = "Snuggle up";
    private const string STAR = "You earned a star";
    /// <summary>
    /// The words contain the number of evenings, so they fit a routine of seven, which is what a
    /// family gets here when no FREQUENCY is stored.
    /// </summary>
    private const string BADGE = "7 lovely evenings!";
    private const string GOOD_NIGHT = "Good night";

    /// <summary>
    /// For tests that need a third row; a family started without steps of its own has Bath time and
    /// Brush teeth.
    /// </summary>
    private static readonly string[] m_ThreeSteps = ["bathtime", "brush_teeth", "snuggle"];

    /// <summary>
    /// Counts the lit stars, not the places for them: unearned stars are children too, with their
    /// Earned object inactive.
    /// </summary>
    private static int Stars => Stage.Find("Stars")!.Children.Count(star => star.Find("Earned")!.IsActiveInHierarchy);

    /// <summary>
    /// The sprite's name tells the state as well as the reward: fox_slot while it is being earned,
    /// fox_filled once it is.
    /// </summary>
    private static string? BadgePicture => Stage.Find("Badge")!.Require<Image>().Sprite?.Name;

    /// <summary>The rows from the top, by name: ">" before the active one, "+" before those that are ticked.</summary>
    private static string Rows => string.Join(", ", Stage.FindAll<RoutineStep>().OrderBy(row => row.Index).Select(row =>
        (row.m_Highlight.IsActive ? ">" : "") + (row.IsComplete ? "+" : "") + row.m_Title.Text));

    /// <summary>A line of stars for up to a week; beyond it two lines, each in the middle of the stars' place.</summary>
    [AppTheory]
    [InlineData(7, 1)]
    [InlineData(9, 2)]
    [InlineData(10, 2)]
    [InlineData(14, 2)]
    public void Every_line_of_stars_sits_in_the_middle_of_the_track(int frequency, int lines)
    {
        using var app = TestApp.ReturningFamily(options: Stored(("FREQUENCY", frequency)));
        var place = Stage.Find("Stars")!.RectTransform.WorldRect;
        var rows = Stage.Find("Stars")!.Children.Select(star => star.RectTransform.WorldRect)
            .GroupBy(star => star.Center.Y).ToList();

        // The last evening earns the badge instead of a star, so 14 evenings have 13 stars, here
        // on two lines.
        Assert.Equal((frequency - 1, lines), (rows.Sum(row => row.Count()), rows.Count));
        foreach (var row in rows)
        {
            // Halfway between the outer edges of the first and last star, which holds for a short
            // second line as well as for a full one.
            Assert.Equal(place.Center.X, (row.Min(star => star.Min.X) + row.Max(star => star.Max.X)) / 2, 0.5f);
            Assert.True(row.Min(star => star.Min.X) >= place.Min.X && row.Max(star => star.Max.X) <= place.Max.X);
        }
    }

    [AppFact]
    public void Seven_evenings_earn_the_badge_and_the_eighth_starts_the_next_cycle()
    {
        using var app = TestApp.ReturningFamily(
            options: Stored(("ROUTINE_REWARD", "REWARD_BADGE_FOX"), ("NOTIFICATIONS", "True")));
        var telemetry = TelemetryRecorder.Start();
        for (var evening = 1; evening <= 6; evening++)
        {
            FinishEvening(app);
            Assert.Equal((true, evening, "fox_slot"), (app.Shows(STAR), Stars, BadgePicture));
            app.Click(GOOD_NIGHT);
            SleepUntilTomorrow(app);
        }

        Assert.Empty(app.Notifications);
        // Drops what the first six evenings logged, so that the list below is the seventh
        // evening's alone and in order.
        telemetry.Events.Clear();
        FinishEvening(app);
        Assert.Equal((true, "fox_filled"), (app.Shows(BADGE), BadgePicture));
        Assert.Equal(
            [
                "CompleteRoutineStep step=bathtime", "CompleteRoutineStep step=brush_teeth",
                "CompleteRoutine nbRoutineSteps=2", "EarnRoutineReward reward=REWARD_BADGE_FOX nbRoutine=7",
            ],
            telemetry.Events);

        // Saying good night is what empties the track and the badge; until then the seventh
        // evening shows the filled badge.
        app.Click(GOOD_NIGHT);
        Assert.Equal((0, "fox_slot"), (Stars, BadgePicture));
        app.Skip(TimeSpan.FromHours(12));
        Assert.Single(app.Notifications);

        SleepUntilTomorrow(app);
        FinishEvening(app);
        // The stored count starts again with the cycle: the eighth evening leaves 1, not 8.
        Assert.Equal((true, 1, 1), (app.Shows(STAR), Stars, app.Preferences.GetInt("COMPLETED_DAYS")));
    }

    [AppTheory]
    [InlineData(5, STAR, 6)]
    [InlineData(6, BADGE, 0)]
    public void A_restart_keeps_the_ticks_and_then_the_undismissed_payoff(int evenings, string words, int afterwards)
    {
        using var app = TestApp.ReturningFamily(evenings: evenings);
        app.Tick(BATH);
        app.Restart();
        app.Tick(TEETH);
        app.Restart();

        app.WaitFor(GOOD_NIGHT);
        Assert.True(app.Shows(words));
        // The evening is counted when its last step is ticked, before the payoff is dismissed, and
        // the restart in between must not count it twice: 6 becomes 7, and the stars go to 0 after
        // Escape.
        Assert.Equal(evenings + 1, app.Preferences.GetInt("COMPLETED_DAYS"));

        app.Hit(Key.Escape);
        app.WaitFor(BATH);
        Assert.Equal((afterwards, $">{BATH}, {TEETH}"), app.Inside(static () => (Stars, Rows)));
    }

    [AppFact]
    public void A_new_day_clears_the_ticks_and_the_payoff_however_the_family_comes_back()
    {
        using var app = TestApp.ReturningFamily(evenings: 6);
        app.Tick(BATH);
        app.Minimize();
        app.Restore();
        Assert.Equal($"+{BATH}, >{TEETH}", Rows);

        SleepUntilTomorrow(app);
        // The tick of the unfinished evening is gone, and that evening has not been counted: still
        // six stars.
        Assert.Equal((6, $">{BATH}, {TEETH}"), (Stars, Rows));

        FinishEvening(app);
        app.Click(GOOD_NIGHT);
        // Ticked through again on the same day, which earns the first star of the new cycle. The
        // app is left two seconds later with the payoff undismissed; the ten seconds after the
        // return show that it does not come up late.
        app.Tick(BATH);
        app.Tick(TEETH);
        app.Run(2);
        SleepUntilTomorrow(app);
        app.Run(10);
        Assert.Equal((1, true, false), (Stars, app.Shows(BATH), app.Shows("PayoffIcon")));

        app.Tick(BATH);
        app.Click("Stories");
        // From seven in the evening to seven in the morning with the app open on another tab, so
        // the new day has to be noticed without a return from the background.
        app.Skip(TimeSpan.FromHours(12));
        app.Click("Home");
        app.WaitFor("Good morning");
        Assert.Equal((1, $">{BATH}, {TEETH}"), (Stars, Rows));
    }

    [AppFact]
    public void Steps_are_ticked_in_any_order_and_unticked_and_a_double_click_ticks_one()
    {
        using var app = TestApp.ReturningFamily(m_ThreeSteps);
        Assert.NotNull(Stage.Find("Sparkles"));

        app.Tick(SNUGGLE);
        Assert.Equal($">{BATH}, {TEETH}, +{SNUGGLE}", Rows);
        Assert.Null(Stage.Find("Sparkles"));

        app.Click(BATH);
        // The second half of the double click, given as a point on the screen. It must neither
        // untick Bath time nor tick the step that has just become active.
        app.Click(new Vector2(225, 420));
        app.Run(1);
        Assert.Equal($"+{BATH}, >{TEETH}, +{SNUGGLE}", Rows);

        app.Tick(SNUGGLE);
        // A step that is unticked becomes the active one itself, although Brush teeth stands
        // before it and is open too.
        Assert.Equal(
            ($"+{BATH}, {TEETH}, >{SNUGGLE}", "false"), (Rows, app.Preferences.GetString("snuggle_COMPLETED")));

        app.Run(5);
        var drawn = app.FramesPresented;
        app.Run(1);
        // Once everything has come to rest, a further second must present no new frame.
        Assert.Equal(drawn, app.FramesPresented);
    }

    [AppFact]
    public void The_keyboard_alone_goes_through_the_evening()
    {
        using var app = TestApp.ReturningFamily();
        var first = app.WaitFor(BATH).Parent;
        for (var tabs = 0; tabs < 12 && Canvases.Selected != first; tabs++)
            app.Hit(Key.Tab);

        // The first Enter ticks Bath time and the second Brush teeth, since the keyboard moves on
        // with the active step. Ten seconds bring up the payoff, the third Enter dismisses it, and
        // the selection is back on the first row.
        foreach (var seconds in new[] { 1, 10, 1 })
        {
            app.Hit(Key.Enter);
            app.Run(seconds);
        }

        Assert.Equal((1, $">{BATH}, {TEETH}", first), (Stars, Rows, Canvases.Selected));
    }

    [AppFact]
    public void After_a_tap_Enter_says_good_night()
    {
        using var app = TestApp.ReturningFamily(steps: ["bathtime"]);
        app.Tick(BATH);
        app.WaitFor(GOOD_NIGHT);
        app.Run(10);

        app.Hit(Key.Enter);
        app.Run(1);
        Assert.False(app.Shows(GOOD_NIGHT));
        Assert.Equal(1, Stars);
    }

    [AppFact]
    public void The_payoff_speaks_over_a_story_and_gives_its_volume_back_when_cut_short()
    {
        using var app = TestApp.ReturningFamily(["bathtime"]);
        UserPreferences.SetSoundEffectsEnabled(false);
        app.Run(5);
        SiriShortcuts.Instance.HandleSiriShortcut($"{SiriShortcuts.PLAY_MEDIA_ACTIVITY}:soft_noise");
        app.Run(3);
        var usual = Loudness(app);

        app.Tick(BATH);
        app.Run(1.5);
        // Measured against the story alone, so the ratio shows it turned down under the voice.
        // After Escape the wider range leaves room for the sound's own ups and downs.
        Assert.InRange(Loudness(app) / usual, 0.15, 0.35);

        app.Hit(Key.Escape);
        app.Run(0.5);
        Assert.InRange(Loudness(app) / usual, 0.7, 1.4);
        Assert.Equal((1, $">{BATH}"), (Stars, Rows));
    }

    [AppFact]
    public void The_greeting_follows_the_clock_and_is_spoken_once()
    {
        using var app = TestApp.ReturningFamily(options: new() { Now = new(2026, 3, 2, 11, 58, 0) });
        Assert.True(app.Shows("Good morning") && Loudness(app) > 0);

        // The greeting changes at 12:00 and at 18:00. At 17:59 it is still the afternoon's, which
        // has been spoken already, so the return is silent.
        foreach (var (hour, minute, greeting, isSpoken) in new[]
                 {
                     (12, 0, "Good afternoon", true), (17, 59, "Good afternoon", false), (18, 0, "Good evening", true),
                 })
        {
            // Lets the last greeting finish, or its end would be heard as the next one.
            app.Run(6);
            app.Minimize();
            app.Clock.Set(new(2026, 3, 2, hour, minute, 0));
            app.Restore();
            Assert.Equal((true, isSpoken), (app.Shows(greeting), Loudness(app) > 0));
        }
    }

    [AppFact]
    public void A_parent_picks_another_reward_and_the_back_key_closes_the_picker_before_it_asks_to_leave()
    {
        using var app = TestApp.ReturningFamily();
        var telemetry = TelemetryRecorder.Start();
        app.Click("Badge");
        app.Click("Little whale");
        Assert.Equal(
            "REWARD_BADGE_WHALE", Stage.FindAll<RewardTile>().Single(tile => tile.m_Highlights!.IsActive).Text);

        app.Hit(Key.Escape);
        Assert.Equal(("whale_slot", true), (BadgePicture, app.Shows(BATH)));
        Assert.Equal(["EditReward changes=rewardChanged reward=REWARD_BADGE_WHALE duration=0"], telemetry.Events);

        // With the picker closed, the same key asks whether to leave. OK pauses the app rather
        // than ending it, so it can be restored and still takes a tick.
        app.Hit(Key.Escape);
        app.Click("OK");
        app.RunUntil(() => Application.IsPaused);
        app.Restore();
        app.Tick(BATH);
    }

    [AppFact]
    public void Without_a_routine_nothing_is_counted_and_home_leads_to_the_editor()
    {
        using var app = TestApp.ReturningFamily(steps: []);
        // A routine without steps has none left to tick, yet it must not pass for a completed
        // evening.
        Assert.Equal(("", 0), (Rows, app.Preferences.GetInt("COMPLETED_DAYS")));

        app.Click("Create a routine");
        app.Click(BATH);
        app.Hit(Key.Escape);
        app.WaitForHome();

        Assert.Equal($">{BATH}", Rows);
    }

    /// <summary>
    /// Evenings are held between 1 and 14, giving 0 to 13 stars, and text that is no number gives
    /// 7. A count of -9 or int.MaxValue is read as 0, so one evening makes it 1.
    /// </summary>
    [AppTheory]
    [InlineData("FREQUENCY", "often", 6)]
    [InlineData("FREQUENCY", -4, 0)]
    [InlineData("FREQUENCY", int.MaxValue, 13)]
    [InlineData("COMPLETED_DAYS", -9, 6)]
    [InlineData("COMPLETED_DAYS", int.MaxValue, 6)]
    [InlineData("TODAY_COMPLETED", "perhaps", 6)]
    [InlineData("ROUTINE_REWARD", "REWARD_BADGE_DRAGON", 6)]
    public void A_bad_stored_value_does_not_spoil_the_evening(string key, object value, int stars)
    {
        using var app = TestApp.ReturningFamily(options: Stored((key, value)));
        Assert.Equal(stars, Stage.Find("Stars")!.Children.Count);

        FinishEvening(app);

        Assert.Equal(1, app.Preferences.GetInt("COMPLETED_DAYS"));
        Assert.StartsWith("custom_", BadgePicture);
    }

    [AppFact]
    public void Odd_names_show_as_typed_and_stay_in_their_boxes()
    {
        string[] names = ["<b>{0}</b>", "ليلى", "my custom_ yoga", new('W', 300), "APP_TITLE"];
        // The name lies between the leading custom_ and the last 14 characters, so a custom_
        // inside it must survive. The last step lacks the prefix and shows its whole key.
        using var app = TestApp.ReturningFamily(
            [.. names.Select(name => $"custom_{name}012345Zxl0(sd9"), "../unknown://step"],
            options: Stored(("CHILDNAME", "<b>Mia {0}")));
        Assert.Equal($">{string.Join(", ", names)}, ../unknown://step", Rows);
        Assert.All(Stage.FindAll<RoutineStep>(), row => Assert.NotNull(row.m_StepImage.Sprite));
        Assert.EndsWith("…", app.WaitFor(names[3]).Require<Label>().Lines.Last());
        // However long, a name keeps the size of its neighbours'.
        Assert.Single(Stage.FindAll<RoutineStep>().Where(row => !row.m_Highlight.IsActive)
            .Select(row => row.m_Title.FittedSize).Distinct());

        foreach (var name in names.Append("../unknown://step"))
            app.Tick(name);

        // The space in the child's name comes out as a no-break space, which keeps the name on one
        // line; its markup and placeholder stay as typed.
        app.WaitFor("<b>Mia\u00A0{0}!");
    }

    /// <summary>
    /// A key given twice throws, since the pairs become a dictionary.
    /// </summary>
    private static HeadlessOptions Stored(params (string Key, object Value)[] values) =>
        new() { Preferences = values.ToDictionary() };

    private static void FinishEvening(TestApp app)
    {
        app.Tick(BATH);
        app.Tick(TEETH);
        app.Run(8);
        app.WaitFor(GOOD_NIGHT);
    }

    private static void SleepUntilTomorrow(TestApp app)
    {
        app.Minimize();
        // Counted from the date, not the hour: from any time today it becomes 19:00 tomorrow. The
        // clock is set while the app is minimized, so the app meets the new day on its return.
        app.Clock.Set(Time.Now.Date.AddDays(1).AddHours(19));
        app.Step();
        app.Restore();
    }

    /// <summary>
    /// The root of the mean square, because samples swing about zero: 0.3 and -0.3 give 0.3, where
    /// a plain mean would give 0.
    /// </summary>
    private static double Loudness(TestApp app) => Math.Sqrt(app.Record(1).Average(sample => sample * sample));
}
