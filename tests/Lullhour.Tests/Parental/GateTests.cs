/*
 * Drives the age gates through the whole app, mostly by the clicks and keys a user would give.
 * Start launches the Gates scene, Open shows a gate built by the test and returns a live list of
 * its events, and Answer types a reply and waits until the verdict has passed. Other tests press
 * the scene's own buttons and read the result it displays. Configuration documents, saved values
 * and recorded telemetry serve to set up or check what a gate does beyond its own screen.
 */
using System.Text.RegularExpressions;
using Lullhour.Ads;
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Touch;
using PimsyStudios.AgeGates;
using PimsyStudios.AgeGates.Challenges;
using PimsyStudios.AgeGates.Initialization;
using PimsyStudios.AgeGates.Telemetry;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.Tests.Parental;

/// <summary>The gate as shipped, with no server, in the year 2026.</summary>
public sealed class GateTests
{
    /// <summary>
    /// Valid only while a gate is the current view; with another view the cast throws.
    /// </summary>
    private static AgeGate Gate => ((AgeGateView)FlowManager.Instance.CurrentView!).m_AgeGate;

    [AppTheory]
    [InlineData("en_US")]
    [InlineData("fr_CA")]
    public void An_adult_passes_every_kind_of_gate_with_the_pointer(string locale)
    {
        using var app = Start(locale);
        foreach (var kind in new[]
        {
            "Sequence", "Multiplication", "Birth year", "Access code", "Shape", "Shape and image", "Age",
            "Mixed audience", "Old sequence", "Old product", "Old birth year", "Old age",
        })
        {
            app.Click(kind);
            app.WaitForGate();
            // A text with AGEGATE in it would be a raw text key, shown because the locale lacks a
            // translation.
            Assert.DoesNotContain(app.VisibleTexts(), text => text.Contains("AGEGATE", StringComparison.Ordinal));
            app.SolveGate();
            app.WaitFor($"{kind}: SUCCESS");
        }
    }

    [AppFact]
    public void No_gate_that_guards_something_lets_a_childs_answer_through()
    {
        using var app = Start();
        // Born in 2021 or 2013, the user is 5 or 13, and 1911 makes an age of 115, which is
        // refused as too old. Kinds listed with two guesses allow a second try; "Old age" and
        // "Access code" fail at the first.
        foreach (var (kind, guesses) in new (string, string[])[]
        {
            ("Birth year", ["2021", "2013"]), ("Old birth year", ["2021", "1911"]), ("Old age", ["12"]),
            ("Access code", ["12345"]), ("Multiplication", ["11", "55"]), ("Old product", ["11", "55"]),
            ("Sequence", ["1234", "1111"]), ("Old sequence", ["1234", "1111"]),
        })
        {
            app.Click(kind);
            app.WaitForGate();
            foreach (var guess in guesses)
                Answer(app, guess);
            app.WaitFor($"{kind}: FAILED");
        }

        foreach (var kind in new[] { "Shape", "Shape and image" })
        {
            app.Click(kind);
            var right = app.ReadShapeGate();
            // One wrong shape settles the matter: the right one, clicked straight afterwards, no
            // longer helps.
            app.Click(app.WaitFor("Shapes").GetAllInChildren<Button>().First(key => key.Object != right).Object);
            app.Click(right!);
            app.WaitFor($"{kind}: FAILED");
        }

        // None of these gates needs the network.
        Assert.Empty(app.Requested);
    }

    [AppFact]
    public void Without_a_code_in_the_settings_no_code_opens_the_access_code_gate()
    {
        using var app = Start(settings: new() { ["AgeGate:AccessCode"] = null });
        var heard = Open(app, new() { ChallengeType = eChallengeType.ACCESS_CODE });
        foreach (var guess in new[] { "61905", "00000", "" })
            Answer(app, guess);
        // The list stays empty, so the guesses do not even count as failures, and the gate remains
        // open.
        Assert.Empty(heard);
    }

    [AppFact]
    public void The_adult_age_is_the_servers_once_it_has_named_one()
    {
        using var app = Start();

        // A document that names no age leaves the gate its own, which a thirteen-year-old is short of.
        AdvertisementHelper.Configuration.LoadFromJsonString("""{ "AdulthoodAge": 0 }""");
        var heard = Open(app, new() { ChallengeType = eChallengeType.BIRTH_YEAR });
        Answer(app, "2013");
        Answer(app, "2013");
        Assert.Equal(["Failed", "Closed FAILED"], heard);

        AdvertisementHelper.Configuration.LoadFromJsonString("""{ "AdulthoodAge": 18 }""");
        heard = Open(app, new() { ChallengeType = eChallengeType.BIRTH_YEAR });
        // Against 18, the year 2009 gives 17 and uses up the first try without an event, and 2008
        // gives 18 and passes.
        Answer(app, "2009");
        Assert.Empty(heard);
        Answer(app, "2008");
        Assert.Equal("Succeeded", heard[0]);

        Open(app, new() { ChallengeType = eChallengeType.AGE });
        Answer(app, "17");
        // The default passed here is false, so true can only come from a value that the gate
        // saved.
        Assert.True(SaveManager.Instance.Load(UNDERAGE, false));
    }

    [AppFact]
    public void A_wrong_answer_brings_a_new_question_and_a_second_one_fails_the_gate()
    {
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        var heard = Open(app, new());
        // ReadGate gives the digits that would solve the question on screen.
        var first = app.ReadGate();

        app.ClickDigits(TestApp.WrongAnswerTo(first));
        Assert.True(app.Shows("Try once more"));
        // This is the right answer, but it comes while the verdict is showing and must be ignored.
        // A second later a new question has taken the old one's place.
        app.ClickDigits(first);
        app.Run(1);
        Assert.NotEqual(first, app.ReadGate());

        app.ClickDigits(TestApp.WrongAnswerTo(app.ReadGate()));
        Assert.True(app.Shows("Not this time"));
        // The verdict is shown first, and the events follow only once it has had its time.
        Assert.Empty(heard);
        app.Run(1);

        Assert.Equal(["Failed", "Closed FAILED"], heard);
        Assert.Equal(
            ["AgeGate.SEQUENCE.Open", "AgeGate result=FAILED type=SEQUENCE location=DEVELOPER failedAttempts=2"],
            telemetry.Events.Where(IsAboutGates));
    }

    [AppFact]
    public void The_keyboard_alone_types_corrects_and_submits()
    {
        using var app = Start();
        var heard = Open(app, new());
        var answer = app.ReadGate();
        Assert.NotNull(app.TextEntry);
        // Two right digits, a letter to be ignored and a wrong digit. Backspace has to remove just
        // that digit: had the letter been taken, it would still be there and spoil the answer.
        app.Type($"{answer[..2]}x{TestApp.WrongAnswerTo(answer)[2]}");
        app.Hit(Key.Backspace);
        Answer(app, answer[2..]);
        Assert.Equal(["Succeeded", "Closed SUCCESS"], heard);
        // Text entry is on only while a gate needs it.
        Assert.Null(app.TextEntry);

        heard = Open(app, new() { ChallengeType = eChallengeType.AGE });
        Answer(app, "1150");
        Assert.Equal(["Failed", "Closed FAILED"], heard);

        heard = Open(app, new() { ChallengeType = eChallengeType.SHAPE });
        var shape = app.ReadShapeGate();
        // Tab moves the selection from one button to the next, and five presses at most must reach
        // the right shape. Typing nothing and pressing Enter then chooses it.
        for (var presses = 0; presses < 5 && Canvases.Selected != shape; presses++)
            app.Hit(Key.Tab);
        Answer(app, "");
        Assert.Equal(["Succeeded", "Closed SUCCESS"], heard);
    }

    [AppTheory]
    [InlineData("GO_TO_AGE_GATE")]
    [InlineData("GO_TO_LEGACY_SEQUENCE_GATE")]
    public void Closing_cancels_and_leaves_the_dice_and_the_fingers_as_they_were(string action)
    {
        using var app = Start();
        // A point outside the gate's panel, where a click counts as closing.
        var beside = new Vector2(10, 400);
        Chance.Reseed(5);
        foreach (var close in new Action[] { () => app.Click("Close"), () => app.Click(beside), () => app.Hit(Key.Escape) })
        {
            var heard = Open(app, new() { FlowAction = action });
            // A click on the title, inside the panel, must not close the gate.
            app.Click("For grown-ups");
            Assert.False(Input.IsMultiTouchEnabled);
            close();
            Assert.Equal(["Cancelled", "Closed CANCELLED"], heard);
            app.Step(2);
        }

        Assert.True(Input.IsMultiTouchEnabled);
        // After three gates the shared dice still give the first number for seed 5, so opening a
        // gate uses up none of their rolls.
        Assert.Equal(new RandomSource(5).Value, Chance.Value);

        // With both ways of closing switched off, a click beside the panel does nothing and no
        // Close button is shown.
        var stubborn = Open(app, new() { FlowAction = action, FullScreenCloseButtonEnabled = false, ShowCloseButton = false });
        app.Click(beside);
        Assert.False(app.Shows("Close"));
        Assert.Empty(stubborn);
    }

    [AppTheory]
    [InlineData("home", "Settings")]
    [InlineData("settings", "Terms of use")]
    [InlineData("notice", "Terms of use")]
    public void A_double_click_on_an_opener_leaves_one_gate_open_with_nothing_typed(string screen, string opener)
    {
        using var app = screen == "notice" ? TestApp.FirstLaunch() : TestApp.ReturningFamily();
        if (screen == "settings")
        {
            app.Click("Settings");
            app.SolveGate();
        }

        // The gaps, in seconds, let the second click fall at different moments of the gate's
        // appearance. It must neither open a second gate nor press a key of the first, so the
        // input is still empty. The second round also needs the opener back after Close.
        foreach (var gap in (double[])[0.15, 0.3])
        {
            app.DoubleClick(app.MiddleOf(app.WaitFor(opener)), gap);
            app.Run(1);
            app.WaitForGate();
            Assert.Equal("", Gate.GetUserInput());
            app.Click("Close");
            app.Run(0.5);
        }
    }

    [AppFact]
    public void The_opener_can_move_on_at_once_even_above_a_paused_app_that_takes_no_touches()
    {
        using var app = Start();
        var listener = Stage.Add(new SceneObject("Advertisement")).Add<Listener>();
        // The listener's object travels as a flow parameter and is told the result apart from the
        // builder's events.
        var gate = new AgeGateBuilder { FlowParameters = { [AgeGateParameters.PARAMETER] = listener.Object } };
        var (movedOn, lateHeard) = (false, false);
        // Touches off, the app paused and time at a standstill: the gate has to work in spite of
        // all three.
        TouchManager.Instance.IsHandlingTouches = false;
        PauseManager.Instance.Pause();
        Time.Scale = 0;

        gate.ShowAgeGate();
        // Succeeded comes before Closed, and its handler starts another flow action at once. The
        // builder's Closed is then no longer raised, while the listener still receives "SUCCESS".
        gate.Succeeded += () => movedOn = FlowManager.Instance.TriggerAction("GO_TO_DIALOG_PROMPT");
        gate.Closed += _ => lateHeard = true;
        app.SolveGate();

        Assert.Equal((true, false, "SUCCESS"), (movedOn, lateHeard, listener.Action));
    }

    [AppFact]
    public void A_place_and_then_an_opener_replace_the_configured_kind_with_one_that_can_be_solved()
    {
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        // The bare 7 and the entry without a kind are passed over. Places match whatever their
        // case, and the first usable entry wins, so the shop gets BIRTH_YEAR and not SHAPE.
        Configure("""
            { "DefaultAgeGateChallengeType": "SHAPE_IMAGE", "AgeGateOverrides": [
              7, { "Location": "Shop" }, { "Location": "shop", "OverrideChallengeType": "BIRTH_YEAR" },
              { "Location": "SHOP", "OverrideChallengeType": "SHAPE" } ] }
            """);
        // AGE, asked for by name in this way, is not accepted, so Park keeps the default and Shop
        // its override. MULTIPLICATION is accepted and replaces the override.
        foreach (var (place, kind) in new[] { ("Park", "AGE"), ("Shop", "AGE"), ("Shop", "MULTIPLICATION") })
        {
            Open(app, new() { FlowParameters = { [AgeGateParameters.FIRING_LOCATION] = place, [AgeGateParameters.CHALLENGE_TYPE] = kind } });
            app.SolveGate();
        }

        Assert.Equal(
            ["PARK.AgeGate.SHAPE_IMAGE.Open", "SHOP.AgeGate.BIRTH_YEAR.Open", "SHOP.AgeGate.MULTIPLICATION.Open"],
            telemetry.Events.Where(name => name.EndsWith("Open", StringComparison.Ordinal)));
        // Successes are counted for each place under its name in capitals, and the same count goes
        // out as a telemetry property.
        Assert.Equal(2, SaveManager.Instance.Load("AGE_GATE_SUCCESSES_SHOP", 0));
        Assert.Equal("2", telemetry.Properties["SHOP_AGEGATESUCCESS"]);
    }

    [AppFact]
    public void The_openers_wishes_reach_a_challenge_that_is_the_configured_one()
    {
        using var app = Start();
        // The kind may be given as a number, and a maximum age that is no number does not spoil
        // the rest of the document.
        Configure("""{ "DefaultAgeGateChallengeType": 2, "MaximumAge": "many" }""");
        var heard = Open(app, new() { SaveBirthYear = true, ShowResultMessage = false, ShowTitle = false });
        // Enter is never pressed: the fourth digit submits the year by itself. It is saved because
        // SaveBirthYear asks for it.
        app.Type("2020");
        Assert.Equal(["For grown-ups", "2020"], app.VisibleTexts().Take(2));
        app.Run(1.1);
        Assert.Equal(("Succeeded", 2020), (heard[0], SaveManager.Instance.Load(BIRTHYEAR, 0)));

        Configure("""{ "DefaultAgeGateChallengeType": "SHAPE_IMAGE" }""");
        heard = Open(app, new() { ChallengeParameters = { [ShapeImageChallenge.DELAY_KEY] = 2.5f } });
        app.Click(app.ReadShapeGate()!);
        // The delay set above is 2.5 seconds, so nothing has been heard after 2.3, and the result
        // is there after 2.6.
        app.Run(2.3);
        Assert.Empty(heard);
        app.Run(0.3);
        Assert.Equal("Succeeded", heard[0]);

        // A document cannot swap the gate for a question that any child passes.
        Configure("""{ "DefaultAgeGateChallengeType": "AGE" }""");
        Open(app, new());
        Assert.IsType<SequenceChallenge>(Gate.Challenge);
    }

    [AppFact]
    public void The_shape_that_is_named_is_there_once_in_the_colour_that_is_named()
    {
        using var app = Start();
        Open(app, new() { ChallengeType = eChallengeType.SHAPE });
        // The loop's last clause deals a new set of shapes into the same open gate, so twenty
        // deals are checked without opening it again.
        for (var deal = 0; deal < 20; deal++, Gate.InitializeChallenge())
        {
            // A title without any of the three colours gives an empty match, which equals no
            // outcome below and fails the test. A shape that is neither black nor white counts as
            // grey.
            var colour = Regex.Match(Gate.Labels!.Title, "black|grey|white").Value;
            var seen = app.ReadShapeGate()!.Require<Button>().Image!.Color;
            Assert.Equal(colour, seen == Color.Black ? "black" : seen == Color.White ? "white" : "grey");
        }
    }

    [AppTheory]
    [InlineData("35", "Succeeded", 1991, "True")]
    [InlineData("14", "Succeeded", 2012, "False")]
    [InlineData("115", "Failed", 0, "False")]
    public void The_mixed_audience_gate_records_one_answer_and_says_who_gave_it(string age, string result, int year, string isAdult)
    {
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        var heard = Open(app, new()
        {
            FlowAction = AgeGateBuilder.MIXED_AUDIENCE_FLOW_ACTION,
            ChallengeType = eChallengeType.CUSTOM_MIXED_AUDIENCE_GATE,
        });
        var button = app.WaitFor("Submit").Require<Image>();
        var unlit = button.Sprite;

        app.Type("9999");
        // The fourth 9 is dropped, since an age has three digits at most. The button's picture
        // changes once there is something to submit, and Clear changes it back.
        Assert.True(app.Shows("999") && button.Sprite != unlit);
        app.Click("Clear");
        Assert.Same(unlit, button.Sprite);
        app.Type(age);
        app.Click("Submit");

        // Too late for second thoughts: the verdict stays, and so does the answer it was given for.
        app.Click("Clear");
        app.Hit(Key.Backspace);
        app.Type("40");
        Assert.True(app.Shows(result == "Succeeded" ? "Thank you" : "Not this time"));
        app.Hit(Key.Enter);
        app.Run(1.1);

        Assert.Equal((result, year), (heard[0], SaveManager.Instance.Load(BIRTHYEAR, 0)));
        Assert.Equal(year > 0, SaveManager.Instance.Load(MixedAudienceAgeGate.PASSED_KEY, false));
        Assert.Contains($"AgeGate.UserType result={isAdult}", telemetry.Events);
    }

    [AppFact]
    public void A_screens_own_report_tells_of_the_users_age_group_only_once()
    {
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        AdvertisementHelper.Configuration.LoadFromJsonString("""{ "AdulthoodAge": 18 }""");
        AgeGateTelemetryEvents.LogResult("HomeAgeGate", "Home", eChallengeType.AGE, eResult.CANCELLED, 1, "SETTINGS");
        // A result outside the enumeration, with no location and no place, adds nothing to the
        // events expected below.
        AgeGateTelemetryEvents.LogResult("HomeAgeGate", "", eChallengeType.AGE, (eResult)9, 0, null);

        const string DETAILS = "Location=Home Age Gate Result=Closed Failed Attempts=1 Challenge Type=AGE";
        // The cancelled result is reported as "Closed". The first event carries the place as a
        // prefix and the second does not. No age has been given in this test, and the user still
        // counts as underage.
        Assert.Equal(
            [$"SETTINGS.AgeGate.AGE.Closed {DETAILS}", $"AgeGate {DETAILS}", "MixedGate.UnderAge", "MixedGate IsUnderage=True"],
            telemetry.Events.Where(IsAboutGates));
    }

    private static TestApp Start(string locale = "en_US", Dictionary<string, string?>? settings = null)
    {
        // The settings are copied, so the caller's dictionary stays as it was, and the scene and
        // locale set here win over entries of the same name.
        var app = TestApp.Launch(new() { Settings = new(settings ?? []) { ["Scene"] = "Gates", ["Locale"] = locale } });
        app.WaitFor("Older gates");
        // Waits out the scene change, so that a test's first click or gate does not fall into it.
        app.RunUntil(() => !FlowManager.Instance.IsBusy);
        return app;
    }

    /// <summary>
    /// Needs a running app, and a gate shows the change only when it is opened afterwards.
    /// </summary>
    private static void Configure(string document) => AgeGateInitializer.Configuration!.LoadFromJsonString(document);

    /// <summary>Opens a gate, and gives the list that its events are noted in.</summary>
    private static List<string> Open(TestApp app, AgeGateBuilder gate)
    {
        List<string> heard = [];
        // Closed is subscribed first, yet the tests find it last in the list: the order noted is
        // the one in which the gate raises its events. Subscribing before the gate is shown means
        // that none is missed.
        gate.Closed += result => heard.Add($"Closed {result}");
        gate.Succeeded += () => heard.Add("Succeeded");
        gate.Failed += () => heard.Add("Failed");
        gate.Cancelled += () => heard.Add("Cancelled");
        gate.ShowAgeGate();
        app.WaitForGate();
        return heard;
    }

    /// <summary>Types an answer, presses Enter and sits out the verdict.</summary>
    private static void Answer(TestApp app, string digits)
    {
        app.Type(digits);
        app.Hit(Key.Enter);
        // A verdict stays for about a second and input is ignored meanwhile, so 1.1 seconds brings
        // either the next question or the closing events.
        app.Run(1.1);
    }

    /// <summary>
    /// The case matters: AgeGate and MixedGate match, and names written wholly in capitals do not.
    /// </summary>
    private static bool IsAboutGates(string logged) => logged.Contains("Gate", StringComparison.Ordinal);

    private sealed class Listener : Component
    {
        public string? Action { get; private set; }

        /// <summary>
        /// No interface declares this method, so its name and its single string parameter are all
        /// that the gate has to find it by. Renaming it would leave Action null.
        /// </summary>
        public void OnAgeGateClosed(string action) => Action = action;
    }
}
