/*
 * Checks how the single `TouchManager` hands fingers to the handlers registered with it. `Widget`
 * places a box with a `Probe` that writes its name and the touch phase into `m_Calls`, and
 * registers it with a priority and a depth. The tests send input through the app and compare that
 * list, so the order of entries is the order in which handlers were called.
 */
using Lullhour.Touch;
using static Lullhour.Engine.Input.TouchPhase;
using Priority = Lullhour.Touch.TouchHandler.Priority;

namespace Lullhour.Tests.Touch;

public sealed class TouchManagerTests : WorldTest
{
    private readonly List<string> m_Calls = [];

    private static TouchManager Manager => TouchManager.Instance;

    [AppFact]
    public void A_finger_is_offered_by_priority_then_nearest_first_until_one_swallows_it()
    {
        Widget("behind", z: 9, Priority.Low);
        Widget("swallows", z: 5, Priority.Low, swallows: true);
        Widget("near", z: 1, Priority.Low).Owner.Layer = Layers.Interface;
        Widget("urgent", z: 20, Priority.High)
            .Owner.Add(new PolygonCollider2D { Points = [new(-9), new(9, -9), new(0, 9)] });
        Widget("refuses", z: 30, Priority.Critical, swallows: true, accepts: false);

        // Priority decides first, so the critical and the high widget are asked before the nearer
        // low ones. Among the low ones depth decides, and the search ends at the one that
        // swallows, leaving "behind" unasked. Later phases go only to those that accepted, in
        // reverse order. The frame without movement adds no call.
        Hold(At(0), At(5));
        App.Step();
        LetGo();

        Assert.Equal(
        [
            "refuses Began", "urgent Began", "near Began", "swallows Began",
            "swallows Moved", "near Moved", "urgent Moved",
            "swallows Ended", "near Ended", "urgent Ended",
        ], m_Calls);
    }

    [AppFact]
    public void Listeners_hear_every_touch_that_begins_on_the_screen_and_a_quick_click_is_not_lost()
    {
        List<TouchEvent> heard = [];
        Manager.OnTouchBegan += heard.Add;
        Manager.OnTouchMoved += heard.Add;
        Manager.OnTouchEnded += heard.Add;

        // This press begins left of the screen, so listeners are not told of it.
        App.Press(new Vector2(-5, 10));
        Assert.Empty(heard);
        LetGo();
        heard.Clear();
        // Press and release arrive in the same frame. Both phases must still be reported, and the
        // end carries the movement since the press, (3, 4).
        App.Send(new InputEvent.PointerButton(At(0), true), new InputEvent.PointerButton(At(3, 4), false));

        Assert.Equal([Began, Ended], heard.Select(touch => touch.phase));
        Assert.Equal((At(3, 4), new Vector2(3, 4)), (heard[1].position, heard[1].deltaPosition));
    }

    [AppFact]
    public void The_allow_list_skips_other_handlers_without_ending_the_search()
    {
        Widget("front", z: 0, swallows: true);
        var allowed = Widget("allowed", z: 1).getTouchHandler();

        // The front widget is nearer and swallows touches, yet it is passed over while the list
        // holds another handler. Once the list is empty again, it takes the finger and "allowed"
        // gets nothing.
        Manager.AddToAllowableTouches(allowed);
        App.Click(At(0));
        Manager.RemoveFromAllowableTouches(allowed);
        App.Press(At(0));

        Assert.Equal(["allowed Began", "allowed Ended", "front Began"], m_Calls);
    }

    [AppFact]
    public void Switching_off_cancels_what_is_held_and_switching_on_does_not_revive_it()
    {
        Widget("a");
        Hold(At(0));

        Manager.IsHandlingTouches = false;
        App.MoveTo(At(5));
        // The finger is still down here, but its touch has been cancelled. It has to lift and
        // press again before a handler hears from it.
        Manager.IsHandlingTouches = true;
        App.MoveTo(At(10));
        LetGo();

        Assert.Equal(["a Began", "a Canceled"], m_Calls);
    }

    [AppFact]
    public void A_single_touch_handler_takes_a_second_finger_only_as_the_first_lifts()
    {
        Widget("a");

        App.Send(Finger(1, Began));
        App.Send(Finger(2, Began));
        App.Send(Finger(2, Ended));
        // The end of finger 1 and the start of finger 3 share a frame, and the handler is free in
        // time for the newcomer. Finger 2 came while it was busy and is never taken up.
        App.Send(Finger(1, Ended), Finger(3, Began));

        Assert.Equal(["a Began1", "a Ended1", "a Began3"], m_Calls);
    }

    [AppFact]
    public void A_new_finger_can_cancel_the_earlier_ones_and_fingers_past_the_limit_are_not_read()
    {
        var handler = Widget("a").getTouchHandler();
        handler.m_HandleMultipleTouch = handler.m_CancelPreviousTouches = true;
        Manager.MaxTouchesCount = 2;

        // Finger 2 is accepted and cancels finger 1. Finger 3 exceeds the limit of two and is not
        // read, so it cannot cancel finger 2 in turn.
        App.Send(Finger(1, Began), Finger(2, Began), Finger(3, Began));
        App.Send(Finger(1, Moved, 5), Finger(2, Moved, 5), Finger(3, Moved, 5));

        Assert.Equal(["a Began1", "a Canceled1", "a Began2", "a Moved2"], m_Calls);
    }

    [AppFact]
    public void Removing_a_refused_second_handler_leaves_the_first_working()
    {
        var first = Widget("a");
        // The probe already has a handler, so this registration is refused with a warning that
        // names the object. Disposing of the refused one must not unregister the first.
        var second = TouchableComponent.Register(first.Owner.Require<Probe>(), Priority.Low, true, true);

        second.Dispose();
        App.Press(At(0));

        Assert.Contains(App.LoggedAt(LogLevel.Warning), warning => warning.Contains("\"a\""));
        Assert.Equal(["a Began"], m_Calls);
    }

    [AppFact]
    public void An_unregistered_handler_hears_out_the_frame_and_starts_afresh_when_it_returns()
    {
        var (leaving, front) = (Widget("leaving", z: 0), Widget("other", z: 1));
        // Moves go to the last acceptor first, so "other" unregisters "leaving" before its turn.
        // "leaving" still hears that move, but not the lift in a later frame.
        front.Owner.Require<Probe>().Moved = leaving.UnregisterTouchComponent;
        Hold(At(0), At(5));
        Assert.Equal("leaving Moved", m_Calls[^1]);

        m_Calls.Clear();
        LetGo();
        leaving.RegisterTouchComponent();
        App.Press(At(0));

        Assert.Equal(["other Ended", "leaving Began", "other Began"], m_Calls);
    }

    [AppFact]
    public void A_widget_destroyed_under_a_finger_is_never_called_again()
    {
        var button = Place(Node("Button").With(Box(), new UIButton())).Require<UIButton>();
        button.ButtonUpResponse += () => m_Calls.Add("up");
        button.ButtonCancelResponse += () => m_Calls.Add("cancel");
        Hold(At(0));

        // The button is destroyed while held, so neither the up nor the cancel response may run,
        // then or on later input.
        button.Object.Destroy();
        App.Step();
        App.MoveTo(At(5));
        LetGo();

        Assert.Empty(m_Calls);
    }

    [AppFact]
    public void A_camera_that_draws_into_a_texture_is_touched_as_though_that_covered_the_screen()
    {
        // The camera shows 80 by 45 units around x = 1000, stretched over the whole screen for
        // touches. `At(140)` therefore lands at 1014 and `At(160)` at 1016, and the widget's left
        // edge lies between them. An empty culling mask does not keep the camera from being
        // touched.
        var camera = new Camera { TargetTexture = new Texture(9, 16), OrthographicSize = 40, CullingMask = 0 };
        Place(Node("Camera", x: 1000, z: -10).With(camera));
        Manager.AddCamera(camera);
        Widget("far").Owner.Transform.Position = new Vector3(1065, 0, 0);

        App.Click(At(140));
        Assert.Empty(m_Calls);
        App.Press(At(160));
        Assert.Equal(["far Began"], m_Calls);
    }

    [AppFact]
    public void A_draggable_follows_one_finger_on_its_own_axis()
    {
        var probe = Place(Node("a", 10, 20, 3).With(Box(), new Probe(m_Calls))).Require<Probe>();
        new DraggableComponent(probe) { Axis = DraggableComponent.eDragAxis.X_AXIS }.RegisterTouchComponent();

        App.Drag(At(0, 0), At(60, 45));

        // The finger starts 10 left of the object's centre, and that gap is kept: x goes from 10
        // to 70. The 45 upwards is dropped, and depth stays at 3.
        AssertNear(new Vector3(70, 20, 3), probe.Transform.Position);
        Assert.Throws<ArgumentException>(() => new TappableComponent(probe));
    }

    private TouchableComponent Widget(
        string name, float z = 0, Priority priority = Priority.Lowest, bool swallows = false, bool accepts = true)
    {
        var probe = Place(Node(name, z: z).With(Box())).Add(new Probe(m_Calls) { Accepts = accepts });
        // Handlers take one finger at a time unless a test sets `m_HandleMultipleTouch`
        // afterwards.
        return TouchableComponent.Register(probe, priority, swallows, multiTouch: false);
    }
}
