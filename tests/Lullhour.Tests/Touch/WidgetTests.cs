/*
 * Drives the touch widgets with a simulated finger and checks what they show, where they stand and
 * what they notify. A test builds its tree with Node and Box, then passes it to Place, which adds
 * it to the stage and runs a step so that the widgets start; touches come after that. Listen
 * records only from the moment it is called, so it stands between Place and the first touch.
 * Points are world units around the middle of the screen, and a default Box reaches 50 units from
 * its centre.
 */
using Lullhour.Sprites;
using Lullhour.Touch;
using static Lullhour.Touch.ButtonComponent.ButtonState;
using static Lullhour.Touch.UIDirectionalButton.eDirection;

namespace Lullhour.Tests.Touch;

public sealed class WidgetTests : WorldTest
{
    [AppFact]
    public void A_toggle_that_is_off_previews_its_on_look_only_under_the_finger()
    {
        var face = new PimsySprite { m_AtlasData = Atlas("on", "off") };
        var toggle =
            new UIToggleButton { m_ButtonOn = false, m_ButtonOnSpriteName = "on", m_ButtonOffSpriteName = "off" };
        Place(Node("Toggle").With(Box(), toggle, face));
        Assert.Equal("off", face.CurrentSprite);

        // The finger is down but not released, so only the look changes; m_ButtonOn must wait for
        // the release.
        Hold(At(0));
        Assert.Equal(("on", false, true), Look());
        // 80 lies outside the box, which ends at 50. The sprite falls back, but the touch lock
        // stays, so coming back and letting go still fires.
        App.MoveTo(At(80));
        Assert.Equal(("off", false, true), Look());
        App.MoveTo(At(0));
        LetGo();
        Assert.Equal(("on", true, false), Look());
        App.Click(At(0));
        Assert.Equal(("off", false, false), Look());

        (string?, bool, bool) Look() => (face.CurrentSprite, toggle.m_ButtonOn, toggle.IsTouchLocked);
    }

    [AppFact]
    public void A_group_leaves_exactly_the_fired_toggle_on()
    {
        List<UIToggleButton> toggles =
            [.. Enumerable.Range(1, 3).Select(id => new UIToggleButton { m_UIButtonID = id, m_ButtonOn = id == 2 })];
        var group = new ToggleButtonGroup { m_ToggleBtnList = toggles };
        Place(Node("Group").With(group)
            .WithChildren(toggles.Select(toggle => Node("Toggle", y: 100 * toggle.m_UIButtonID).With(Box(), toggle))));
        var heard = Listen(group);

        // The second click hits a toggle that is already on. It must stay on, yet the group still
        // reports its id, hence 3 twice.
        App.Click(At(0, 300));
        App.Click(At(0, 300));

        Assert.Equal([false, false, true], toggles.Select(toggle => toggle.m_ButtonOn));
        Assert.Equal([3, 3], heard);
    }

    [AppFact]
    public void A_directional_button_holds_the_side_under_the_finger_and_never_fires()
    {
        var pad = new UIDirectionalButton { m_ButtonLeft = new UIButton(), m_ButtonRight = new UIButton() };
        Place(Node("Pad", x: 50).With(Box(), pad)
            .WithChildren(Node("Left").With(pad.m_ButtonLeft), Node("Right").With(pad.m_ButtonRight)));
        var (directions, right) = (Listen(pad), Listen(pad.m_ButtonRight));

        // The box spans 0 to 100 with its middle at 50: 20 is left, 30 changes nothing and so
        // reports nothing, 70 is right, 170 is outside, 90 is right again. The right button is
        // cancelled once at the start, when the left side takes the finger.
        Hold(At(20), At(30), At(70), At(170), At(90));
        LetGo();

        Assert.Equal([LEFT, RIGHT, NONE, RIGHT, NONE], directions);
        Assert.Equal([ButtonCancel, ButtonDown, ButtonCancel, ButtonDown, ButtonCancel], right);
    }

    [AppTheory]
    [InlineData(true, -40, 25)]
    [InlineData(true, 40, 75)]
    [InlineData(false, -40, 25)]
    [InlineData(false, 40, 75)]
    public void A_slider_follows_the_finger_whichever_way_it_runs(bool isHorizontal, float minimumAt, float expected)
    {
        // With the minimum at -40 the track runs to 40, so a finger at -20 is 20 of 80 along, or
        // 25. With the ends swapped it is 60 of 80, or 75.
        var along = isHorizontal ? Vector2.UnitX : Vector2.UnitY;
        var slider = Slider(along * minimumAt);
        slider.m_IsHorizontal = isHorizontal;
        Place(slider.Object);
        var heard = Listen(slider);

        Hold(At(0) + along * -20);
        AssertNear(new Vector3(along * -20, -1), slider.m_Slider.Position);
        // This is 120 units out on the maximum's side, far past the end, so the value is held at
        // 100.
        App.MoveTo(At(0) + along * minimumAt * -3);

        Assert.Equal([expected, 100], heard.Select(value => MathF.Round((float)value!, 2)));
    }

    [AppFact]
    public void A_step_button_steps_once_for_each_press_event()
    {
        var slider = Slider(new Vector2(-40, 0));
        (slider.m_MinButton, slider.m_MaxButton) = (new UIButton(), new UIButton());
        Place(slider.Object.WithChildren(
            Node("Less", -150).With(Box(), slider.m_MinButton), Node("More", 150).With(Box(), slider.m_MaxButton)));

        // One press and two moves make three events of 0.4/60 each, which takes the ratio from 0.5
        // to 0.52. The second that follows brings no event and must add nothing.
        Hold(At(150), At(151), At(152));
        App.Run(1);

        Assert.Equal(0.5f + 3 * 0.4f / 60, slider.Ratio, 0.0001f);
    }

    [AppFact]
    public void A_panel_slides_and_an_interrupted_move_reports_the_new_flag()
    {
        List<bool> reports = [];
        // With m_HiddenAtStart the built position counts as the hidden one, so showing moves the
        // panel by the negated difference, from 0 up to 5.
        var panel = new UIPanel { m_HiddenAtStart = true, m_HiddenPositionDiff = new Vector3(0, -5, 0) };
        panel.PanelAnimationComplete = reports.Add;
        Place(Node("Panel").With(panel));
        Assert.True(panel.IsHidden);

        panel.Show();
        App.Run(0.15);
        Assert.InRange(panel.Transform.Position.Y, 1, 4);
        App.Run(0.25);
        AssertNear(new Vector3(0, 5, 0), panel.Transform.Position);
        Assert.Equal([false], reports);

        // Show cuts the hiding short, which reports false at once, and its own arrival reports
        // false again. Hide(0) jumps into place without a report, so the list ends at three.
        panel.Hide();
        App.Run(0.1);
        panel.Show();
        App.Run(0.4);
        panel.Hide(0);
        AssertNear(Vector3.Zero, panel.Transform.Position);
        Assert.Equal([false, false, false], reports);
    }

    [AppFact]
    public void A_panel_that_hides_on_start_remembers_where_it_was_built()
    {
        // Here the built position is the shown one: starting moves the panel from 1 to -4, and
        // Toggle(true) brings it back to 1.
        var panel = new UIPanel { m_HideOnStart = true, m_HiddenPositionDiff = new Vector3(0, -5, 0) };
        Place(Node("Panel", y: 1).With(panel));
        AssertNear(new Vector3(0, -4, 0), panel.Transform.Position);

        panel.Toggle(true);
        App.Run(0.4);
        AssertNear(new Vector3(0, 1, 0), panel.Transform.Position);
    }

    /// <summary>
    /// Mirrors the two bounds around the origin, so the knob starts half-way, and puts it at z -1
    /// to show that sliding leaves its depth alone.
    /// </summary>
    private static UISlider Slider(Vector2 minimum)
    {
        var (min, max, knob) =
            (Node("Min", minimum.X, minimum.Y), Node("Max", -minimum.X, -minimum.Y), Node("Knob", z: -1));
        return Node("Slider").WithChildren(min, max, knob).With(Box()).Add(new UISlider
        {
            m_MinBound = min.Transform,
            m_MaxBound = max.Transform,
            m_Slider = knob.Transform,
            m_MaxValue = 100,
        });
    }
}
