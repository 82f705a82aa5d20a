/*
 * Exercises the interface kit: buttons, switches, text blocks, layouts, styling, navigation links
 * and the dark look. Most tests start a bare app, build a page of pieces, keep references to the
 * parts they need, and hand the page to a TestFlow that shows it. Input then goes through the app
 * as clicks, drags or keys, and the running time after it lets animations finish before anything
 * is measured. Each test owns its app and disposes of it at the end.
 */
using Lullhour.Localization;
using Lullhour.Screens;
using Lullhour.Tests.Flow;
using Lullhour.Ui;
using Pimsy.Localization;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Initialization;
using PimsyStudios.PimsyUI.Layouts;
using PimsyStudios.PimsyUI.Styles;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Tests.Ui;

public sealed class KitTests
{
    /// <summary>
    /// Half of a 450 by 800 screen, in screen points, where pieces pinned to the middle centre lie.
    /// </summary>
    private static readonly Vector2 m_Middle = new(225, 400);

    [AppFact]
    public void A_button_is_released_and_heard_once_for_a_tap_a_long_drag_or_a_key_and_never_while_disabled()
    {
        using var app = TestApp.Bare();
        var releases = 0;
        var piece = PrimaryButton(Plain("Go")).Wide(300).Pin(Alignment.MiddleCenter).Keep(out PUIButton button);
        button.Released += _ => releases++;
        _ = new TestFlow(app, () => [piece]);

        // A slip of 5 points still counts as a tap. The loudest sample during it and the 0.3
        // seconds after must be audible yet stay within half of full scale.
        Assert.InRange(
            app.Record(() => app.Drag(m_Middle, m_Middle + new Vector2(5, 0))).Concat(app.Record(0.3)).Max(),
            0.005f,
            0.5f);
        // The button is 300 wide, so a finger that travels 100 from its middle is still on it and
        // the release counts. Tab then selects the button and Enter presses it, which makes three.
        app.Drag(m_Middle, m_Middle + new Vector2(100, 0));
        app.Hit(Key.Tab);
        app.Hit(Key.Enter);
        Assert.Equal(3, releases);

        // This drag ends 200 points away vertically, off the button, and the click after it meets
        // a disabled one. Neither may raise the count.
        app.Drag(m_Middle, m_Middle + new Vector2(0, 200));
        button.Interactable = false;
        app.Click(m_Middle);
        Assert.Equal(3, releases);
    }

    [AppFact]
    public void A_switch_slides_and_logs_the_value_it_is_given_by_pointer_and_by_key()
    {
        using var app = TestApp.Bare();
        var telemetry = TelemetryRecorder.Start();
        var row = SwitchRow(Plain("Music")).Wide(300).Pin(Alignment.MiddleCenter).Keep(out PUIToggleSwitch toggle)
            .With(new TelemetryButtonEffect { m_EventName = "Music", m_LogReleasedEvent = true });
        _ = new TestFlow(app, () => [row]);

        app.Click("Music");
        // The indicator slides, so it needs this time to reach the anchor of the on position.
        app.Run(0.5);
        Assert.Equal(toggle.m_OnPositionAnchor!.Position.X, toggle.m_StateIndicator!.Position.X, 0.01f);
        app.Hit(Key.Space);

        // The logged value is the one after the change: True for the click that turns the switch
        // on, False for the space key that turns it off.
        Assert.Collection(
            telemetry.Events.Where(logged => logged.StartsWith("Music_Released")),
            on => Assert.Contains("True", on),
            off => Assert.Contains("False", off));
    }

    [AppFact]
    public void A_document_can_send_a_button_elsewhere()
    {
        using var app = TestApp.Bare();
        // Must come first, because the configuration used below is set up by it.
        PUIInitializer.OnApplicationLaunch();
        var effect = new FlowButtonEffect { m_ConfigID = "door", Action = "TO_ROOM" };
        var flow = new TestFlow(app, () => [PrimaryButton(Plain("Door")).With(effect)]);

        PUIInitializer.Configuration!.LoadFromJsonString("""{"ButtonEffects": {"door": {"FlowAction": "POP_UP"}}}""");
        // An entry without a FlowAction must leave the one loaded before it in place, so the
        // button still opens the popup and not TO_ROOM.
        PUIInitializer.Configuration.LoadFromJsonString("""{"ButtonEffects": {"door": {}}}""");
        app.Click("Door");

        Assert.Equal("HOME FOCUS_LOST, POPUP OPENED", flow.Steps());
    }

    [AppFact]
    public void A_view_styles_its_controls_as_far_as_their_masks_allow()
    {
        using var app = TestApp.Bare();
        var (takesAll, takesSound) =
            (Styled(PUIStyleResource.eStyleMask.Default), Styled(PUIStyleResource.eStyleMask.SoundEffects));
        // The second stack is inactive, which shows that styling reaches hidden controls too.
        _ = new TestFlow(app, () => [takesAll, takesSound.SetActive(false)]);

        Assert.Equal(Theme.Filled, takesAll.Require<PUIButton>().BackgroundColors);
        // The mask lets only sounds through, so the colours stay at their default while the
        // release sound is filled in.
        Assert.Equal(ColorBlock.Default, takesSound.Require<PUIButton>().BackgroundColors);
        Assert.NotNull(takesSound.Require<SoundButtonEffect>().m_ReleasedSoundEffect);

        static SceneObject Styled(PUIStyleResource.eStyleMask mask) =>
            Stack().With(new PUIButton { m_DefaultStyleMask = mask }, new SoundButtonEffect(), new ButtonStyler());
    }

    [AppFact]
    public void A_text_follows_the_language_and_a_block_reuses_its_lines_and_loads_no_picture_from_outside()
    {
        using var app = TestApp.Bare();
        var page = Column(Body("CANCEL_BUTTON_MSG"), TextBlock().Keep(out PUITextContent block)).Fill();
        _ = new TestFlow(app, () => [page]);
        // Registered without an extension, although the tag asks for moon.png; the block has to
        // drop the extension to find it.
        Resources.Register("Pictures/moon", () => new Texture(8, 8));
        // The file really exists, so its absence from the page shows that paths outside the
        // resources are refused, and not just that nothing was found.
        File.WriteAllBytes(app.DataFile("secret.png"), new Texture(8, 8).EncodePng());

        // Filling the block twice may create no more than two pooled lines, one for "One" and one
        // for "Two".
        for (var i = 0; i < 2; i++)
            block.Value =
                $"One\n<IMG SRC='Pictures/moon.png'/>\n<img src='{app.DataFile("secret.png")}' />\n<img src=''/>\nTwo";
        // The page is already on show, so the text has to change in place.
        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.French);
        app.Step();

        Assert.Equal(["Annuler", "One", "Two"], app.VisibleTexts());
        Assert.Equal(["moon"], block.Object.GetAllInChildren<PUIImage>().Select(image => image.Object.Name));
        Assert.Equal(2, block.m_TextPool!.CountAll);
    }

    [AppFact]
    public void A_block_that_shrinks_and_is_filled_again_gives_each_line_back_once()
    {
        using var app = TestApp.Bare();
        var page = TextBlock().Keep(out PUITextContent block).Fill();
        _ = new TestFlow(app, () => [page]);

        // The block goes from three lines to one and then to two. If a line were given back twice,
        // the pool could hand the same one out for both "Sleep" and "Tight".
        foreach (var text in new[] { "Bath\nTeeth\nStory", "Bath", "Sleep\nTight" })
            block.Value = text;
        app.Step();

        Assert.Equal(["Sleep", "Tight"], app.VisibleTexts());
        // Three lines were made for the first text, and the later ones are served from those.
        Assert.Equal(3, block.m_TextPool!.CountAll);
    }

    [AppFact]
    public void A_section_opens_to_its_content_and_closes_again()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Kit" } });
        app.Click("A section");
        app.Run(0.5);
        var section = Stage.FindAll<PUIExpandableLayoutElement>().Single();
        var text = section.Object.GetInChildren<Label>()!;
        Assert.True(section.IsOpen());
        // The open height comes from the text's own preferred height, with a point of tolerance.
        Assert.Equal(text.PreferredHeight, section.RectTransform.Height, 1f);

        app.Click("A section");
        app.Run(0.5);
        // Closing must also switch the content off, not just squeeze it to no height.
        Assert.Equal((0, false), (section.RectTransform.Height, text.Object.IsActive));
    }

    /// <summary>
    /// With both sides in use, 0.75 of 400 goes to the left: 300 and 100. With an empty left side
    /// the right takes all 400 although the ratio reads 0.25, so widths and ratio are checked
    /// apart. With both empty, neither gets room and the ratio stays at 0.75.
    /// </summary>
    [AppTheory]
    [InlineData(true, 1, 300, 100, 0.75f)]
    [InlineData(false, 2, 0, 400, 0.25f)]
    [InlineData(false, 0, 0, 0, 0.75f)]
    public void A_split_row_gives_an_empty_side_no_room(
        bool showsLeft, int rightCount, float left, float right, float ratio)
    {
        using var app = TestApp.Bare();
        var leftSide = Stack(Stack().SetActive(showsLeft));
        // Only the first child is active, so a count of 2 also covers a side with a hidden child.
        var rightSide = Stack(Enumerable.Range(0, rightCount).Select(i => Stack().SetActive(i == 0)));
        var row = Stack(leftSide, rightSide).Sized(400);
        var split = row.Add(new SplitLayoutGroup
        {
            m_ParentLayoutRect = row.RectTransform,
            m_LeftTransform = leftSide.RectTransform,
            m_RightTransform = rightSide.RectTransform,
            m_LeftChildren = [.. leftSide.Children.Select(child => child.RectTransform)],
            m_RightChildren = [.. rightSide.Children.Select(child => child.RectTransform)],
        });
        _ = new TestFlow(app, () => [row]);

        Assert.Equal(
            (left, right, ratio), (leftSide.RectTransform.Width, rightSide.RectTransform.Width, split.m_WidthRatio));
    }

    [AppFact]
    public void A_group_links_each_control_to_the_nearest_in_the_cone_before_it()
    {
        using var app = TestApp.Bare();
        var group = Stack(At("middle", 0, 0), At("above", 20, -150), At("beside", 100, -20), At("skipped", 0, -60))
            .Fill();
        // This control is the nearest one straight up, but it takes no part in navigation, so the
        // link must pass over it to "above". It has to be set before the links are worked out.
        group.Find("skipped")!.Require<Selectable>().Navigation = Navigation.None;
        _ = new TestFlow(app, () => [group]);

        group.Add<NavigationGroup>().UpdateNavigationLinks();

        var links = group.Find("middle")!.Require<Selectable>().Navigation;
        // Negative y is up here, so "above" at -150 is the upward link. Nothing lies below or to
        // the left, and those links stay null.
        Assert.Equal(
            ("above", "beside", null, null), (links.Up?.Object.Name, links.Right?.Object.Name, links.Down, links.Left));

        static SceneObject At(string name, float x, float y) =>
            IconButton(Icons.Star).Named(name).Pin(Alignment.MiddleCenter, x, y);
    }

    [AppFact]
    public void The_dark_look_reaches_its_switches_and_survives_a_second_enabling_of_its_manager()
    {
        using var app = TestApp.Bare();
        var (light, dark) = (new SceneObject("light"), new SceneObject("dark"));
        Stage.Add(new SceneObject("Switch").WithChildren(light, dark))
            .Add(new DarkModeObjectSwitch { m_LightModeObject = light, m_DarkModeObject = dark });
        // Without a manager the switch shows its light object.
        app.Step();
        Assert.Equal((true, false), (light.IsActive, dark.IsActive));

        // The manager arrives after the switch has started and is enabled twice. The switch must
        // still hear of it, and the dark style must still be current afterwards.
        Stage.Add(new SceneObject("Manager").With(new DarkModeManager())).SetActive(false).SetActive(true);

        Assert.Equal(
            (false, true, "DarkStyle"), (light.IsActive, dark.IsActive, DarkModeManager.CurrentPUIResource?.Name));
    }
}
