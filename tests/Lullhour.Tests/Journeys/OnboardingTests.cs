using Lullhour.Routine;

namespace Lullhour.Tests.Journeys;

public sealed class OnboardingTests
{
    [AppFact]
    public void A_new_family_goes_from_the_welcome_to_its_first_evening_and_is_reminded_of_it()
    {
        using var app = TestApp.NewFamily();
        var telemetry = TelemetryRecorder.Start();

        app.Click("Let’s begin");
        app.WaitFor("Who’s going to bed?");
        app.Type("Mia");
        app.Click("Continue");

        app.Click("Music");
        app.Click("Music");
        Assert.False(app.Shows("Continue"));
        app.Click("Sounds");
        app.Click("Stories");
        app.Click("Continue");

        app.WaitFor("An evening for Mia");
        Assert.False(app.Shows("Continue"));
        app.Click("Snuggle up");
        app.Click("Bath time");
        app.Click("Brush teeth");
        app.Click("Continue");

        app.DragRow("1. Snuggle up", onto: "3. Brush teeth");
        app.Click("Continue");

        app.WaitFor("A reward for Mia");
        Assert.False(app.Shows("Continue"));
        app.Click("Wise owl");
        app.Click("Cosy fox");
        app.Click("Continue");

        app.Click("5:00 PM");
        app.Click("7:45 PM");
        app.Click("Yes, remind me");
        app.Click("Start our evening");
        app.WaitFor("Bath time");

        Assert.Equal(["bathtime", "brush_teeth", "snuggle"], app.StoredSteps());
        Assert.Equal(
            ["Mia", "Sounds, Stories", "REWARD_BADGE_FOX", "19.75", "True"],
            Stored("CHILDNAME", "INTERESTS", "ROUTINE_REWARD", "LULLHOUR", "NOTIFICATIONS"));
        Assert.Equal(11, Preferences.GetInt("LULLHOUR_INDEX"));
        Assert.Equal(
        [
            "Onboarding_Welcome",
            "Onboarding_Name reason=Continue name_entered=True",
            "Onboarding_Interests nb_interest=2 interests=Sounds, Stories",
            "Onboarding_CreateRoutine nb_routines=3 routines=snuggle, bathtime, brush_teeth",
            "Onboarding_OrderRoutine routines_sorted=True",
            "Onboarding_Reward reward=REWARD_BADGE_FOX",
            "Onboarding_StartTime reason=Continue time_selected=19.75 notification_active=True",
            "Onboarding_AllSet",
        ], telemetry.Events.Where(logged => logged.StartsWith("Onboarding"))
            .Select(logged => logged.Split(" duration=")[0]));

        app.Skip(TimeSpan.FromMinutes(46));
        Assert.Single(app.Notifications);
    }

    [AppFact]
    public void A_family_in_a_hurry_skips_what_it_may_and_has_no_single_step_to_sort()
    {
        using var app = TestApp.NewFamily();
        var telemetry = TelemetryRecorder.Start();
        app.Click("Let’s begin");
        app.WaitFor("Who’s going to bed?");
        app.Type("Mia");
        app.Run(3);
        app.Click("Skip for now");
        ChooseOneOfEach(app);
        app.WaitFor("5:00 PM");
        app.Click("No reminders");
        app.WaitFor("All set!");

        Assert.Equal(["", "", "False"], Stored("CHILDNAME", "LULLHOUR", "NOTIFICATIONS"));
        Assert.Contains("Onboarding_Name reason=Skip name_entered=True duration=3", telemetry.Events);

        // The editor offers the time that the page did, and still stores none until one is chosen.
        app.Click("Start our evening");
        app.WaitForHome();
        app.OpenEditor();
        Assert.True(app.Shows("5:00 PM"));
        Assert.Equal(["", "False"], Stored("LULLHOUR", "NOTIFICATIONS"));
    }

    [AppTheory]
    [InlineData("<b>{0}</b> {")]
    [InlineData("ليلى 小明")]
    [InlineData("Maximiliana Wolfeschlegelsteinhausenbergerdorff the Third, Duchess of Pillows")]
    public void Any_name_shows_as_typed_and_stays_in_its_box(string name)
    {
        using var app = TestApp.NewFamily();
        app.Click("Let’s begin");
        app.WaitFor("Who’s going to bed?");
        app.Type(name);
        app.Click("Continue");
        app.Click("Stories");
        app.Click("Continue");

        Assert.Single(app.WaitFor($"An evening for {name}").Require<Label>().Lines);
        Assert.Equal(name, Preferences.GetString("CHILDNAME"));
    }

    [AppFact]
    public void The_keyboard_alone_turns_pages_and_one_turn_is_enough_to_reach_home_next_time()
    {
        using var app = TestApp.NewFamily();
        app.Hit(Key.Escape);
        app.Click("Cancel");
        // Turned down, the question of leaving hands the keyboard back to the page's own button.
        Assert.Same(app.WaitFor("Let’s begin").GetInParent<Selectable>()!.Object, Canvases.Selected);
        app.Hit(Key.Enter);
        app.WaitFor("Who’s going to bed?");
        app.Type("A");
        app.Hit(Key.Enter);
        app.Hit(Key.Enter);
        app.WaitFor("What helps them unwind?");

        app.Restart();

        app.WaitForHome();
        Assert.Equal("A", Preferences.GetString("CHILDNAME"));
    }

    [AppFact]
    public void The_keyboard_comes_back_to_its_card_when_the_question_of_leaving_is_answered_with_no()
    {
        using var app = TestApp.NewFamily();
        app.Click("Let’s begin");
        app.WaitFor("Who’s going to bed?");
        app.Click("Skip for now");
        app.WaitFor("What helps them unwind?");
        var card = app.WaitFor("Music").GetInParent<Selectable>()!.Object;
        for (var presses = 0; presses < 8 && Canvases.Selected != card; presses++)
            app.Hit(Key.Tab);

        app.Hit(Key.Escape);
        app.WaitFor("Cancel");
        app.Hit(Key.Escape);
        app.Run(1);

        Assert.False(app.Shows("Cancel"));
        Assert.Same(card, Canvases.Selected);
        app.Hit(Key.Space);
        app.Run(0.5);
        Assert.True(app.Shows("Continue"));
    }

    [AppFact]
    public void A_second_click_on_the_lowest_card_in_sight_takes_its_step_back_and_never_turns_the_page()
    {
        using var app = TestApp.NewFamily();
        app.Click("Let’s begin");
        app.Click("Skip for now");
        app.Click("Stories");
        app.Click("Continue");
        app.WaitFor("An evening for your child");
        var list = app.WaitFor("Bath time").GetInParent<ScrollView>()!.Object;
        app.Run(1);

        // The middle of what shows of the lowest card in sight.
        var sight = list.RectTransform.WorldRect;
        var shown = Stage.FindAll<RoutineCard>().Select(card => card.RectTransform.WorldRect)
            .Select(card => Rect.Between(Vector2.Max(card.Min, sight.Min), Vector2.Min(card.Max, sight.Max)))
            .Where(part => part.Width > 0 && part.Height > 0).MinBy(part => part.Y);
        var point = list.GetInParent<CanvasRoot>()!.WorldToScreen(shown.Center);

        app.Click(point);
        app.Run(0.5);
        Assert.Single(RoutineSystem.RoutineSteps);
        app.Click(point);
        app.Run(0.5);
        Assert.Empty(RoutineSystem.RoutineSteps);
        Assert.True(app.Shows("An evening for your child"));
    }

    [AppFact]
    public void The_speaker_shows_while_its_line_is_spoken_however_it_was_pressed()
    {
        using var app = TestApp.NewFamily();
        var speaker = app.WaitFor("Hear again");
        var ring = speaker.GetAllInChildren<Image>().Single(image => image.Object.Name == "Speaking");
        app.RunUntil(() => ring.FillAmount > 0);
        app.RunUntil(() => ring.FillAmount == 0);

        Action[] presses = [() => app.Click(speaker), () => app.Hit(Key.Space), () => app.Hit(Key.Enter)];
        foreach (var press in presses)
        {
            press();
            app.Run(1);
            Assert.InRange(ring.FillAmount, 0.01f, 0.99f);
            app.RunUntil(() => ring.FillAmount == 0);
        }
    }

    [AppFact]
    public void Each_page_silences_the_one_before_and_the_music_ends_with_the_last()
    {
        using var app = TestApp.NewFamily(new() { Settings = { ["Device:ApiLevel"] = "22" } });
        app.Run(1);
        Assert.Equal(["evening", "onboarding_welcome"], Heard());

        app.Click("Let’s begin");
        app.WaitFor("Who’s going to bed?");
        Assert.Equal(["evening"], Heard());
        app.Run(1);
        Assert.Equal(["evening", "onboarding_name"], Heard());

        // A system this old has no reminders to ask about.
        app.Click("Continue");
        ChooseOneOfEach(app);
        app.Click("Start our evening");
        app.Run(4);
        Assert.DoesNotContain(Heard(), clip => clip == "evening" || clip.StartsWith("onboarding"));

        static IEnumerable<string> Heard() => Stage.FindAll<AudioSource>()
            .Where(source => source is { IsPlaying: true, Clip.Length: > 1.5f })
            .Select(source => source.Clip!.Name).Order();
    }

    [AppFact]
    public void A_granted_permission_switches_reminders_on_and_turns_the_page()
    {
        using var app = TestApp.NewFamily();
        app.Click("Let’s begin");
        app.Click("Skip for now");
        ChooseOneOfEach(app);
        var page = app.WaitFor("5:00 PM").GetInParent<RoutineStartTimePage>()!;

        page.SendRequest(Page.ALL_SET_PAGE);

        app.WaitFor("All set!");
        Assert.Equal(["17", "True"], Stored("LULLHOUR", "NOTIFICATIONS"));
        Assert.Null(LocalNotificationHelper.m_RequestResponse);
    }

    private static IEnumerable<string> Stored(params string[] keys) => keys.Select(key => Preferences.GetString(key));

    private static void ChooseOneOfEach(TestApp app)
    {
        app.Click("Stories");
        app.Click("Continue");
        app.Click("Bath time");
        app.Click("Continue");
        app.WaitFor("A reward for your child");
        app.Click("Wise owl");
        app.Click("Continue");
    }
}
