/*
 * Checks how pointer input becomes events on controls: presses, clicks, drags, hover tints, and
 * which canvas receives a click when several overlap. Tests place controls with the fixture's
 * helpers, drive the pointer through Host, and compare the names gathered in Heard, where the
 * order counts as much as the content. Pointer position and button state carry over from one call
 * to the next within a test. The last two tests cover a listener that throws and the cost of a
 * move that changes nothing.
 */
namespace Lullhour.Engine.Tests.Canvas;

public sealed class PointerTests : CanvasFixture
{
    private static readonly Rect m_Place = new(100, 100, 100, 100);

    [Fact]
    public void A_press_and_release_that_arrive_together_are_enter_down_up_click()
    {
        var trigger = new EventTrigger();
        trigger.PointerEntered += _ => Heard.Add("enter");
        trigger.PointerDown += _ => Heard.Add("down");
        trigger.PointerUp += _ => Heard.Add("up");
        trigger.Clicked += _ => Heard.Add("click");
        trigger.PointerExited += _ => Heard.Add("exit");
        // The image that the pointer hits is a child of the trigger's object, so the events have
        // to reach the parent.
        Add(Add(Root, m_Place, trigger), new(0, 0, 100, 100), new Image());

        // Sent in one batch. Handling just the final state would lose the press, as the button is
        // up again and the pointer gone by then.
        Host.Send(
            new InputEvent.PointerButton(m_Place.Center, IsDown: true),
            new InputEvent.PointerButton(m_Place.Center, IsDown: false),
            new InputEvent.PointerMoved(Vector2.Zero));

        Assert.Equal(["enter", "down", "up", "click", "exit"], Heard);
    }

    [Fact]
    public void A_button_shows_each_state_and_is_not_clicked_when_let_go_elsewhere()
    {
        var button = AddButton("button", Root, m_Place);

        AssertTint(button.Colors.Highlighted, () => Host.MoveTo(m_Place.Center));
        AssertTint(button.Colors.Pressed, () => Host.Press(m_Place.Center));
        AssertTint(button.Colors.Normal, () => Host.Release(Vector2.Zero));
        // The group sits on Root, so the button is disabled through its ancestor and not by its
        // own setting.
        AssertTint(button.Colors.Disabled, () => Root.Add(new CanvasGroup()).Interactable = false);
        Host.Click(m_Place.Center);

        // Covers both the release away from the button and the click while disabled.
        Assert.Empty(Heard);

        void AssertTint(Color expected, Action act)
        {
            act();
            // Gives the tint time to finish fading before it is compared.
            Host.Run(0.2);
            Assert.Equal(expected, button.TargetGraphic!.Tint);
        }
    }

    [Fact]
    public void The_nearest_canvas_that_blocks_gets_the_click_through_any_camera()
    {
        var camera = Stage.Add(new SceneObject("Camera")).Add(new Camera { OrthographicSize = 5 });
        // The lower z is nearer to the camera: popup, then shade, then view. They overlap at the
        // popup's place, and the shade fills the screen.
        var (popup, shade, view) = (Layer("popup", -4, m_Place), Layer("shade", -3, new(0, 0, 450, 800)),
            Layer("view", 0, m_Place));

        Host.Click(m_Place.Min + Vector2.One);
        // Just outside the popup's corner, so the shade behind it is hit.
        Host.Click(m_Place.Min - Vector2.One);
        popup.Add(new CanvasGroup { BlocksPointer = false });
        Host.Click(m_Place.Center);
        // Sorting order outranks distance, which brings the farthest canvas to the front.
        view.Require<CanvasRoot>().SortingOrder = 1;
        Host.Click(m_Place.Center);

        Assert.Equal(["popup", "shade", "shade", "view"], Heard);

        SceneObject Layer(string name, float z, Rect place)
        {
            var canvas = AddCanvas(new CanvasRoot { Mode = RenderMode.Camera, Camera = camera });
            canvas.Transform.LocalPosition = new(0, 0, z);
            AddButton(name, canvas, place);
            return canvas;
        }
    }

    [Fact]
    public void The_rest_of_a_double_click_goes_nowhere_on_a_canvas_that_its_first_click_opened_or_uncovered()
    {
        var popup = AddCanvas(new CanvasRoot());
        popup.Transform.LocalPosition = new(0, 0, -1);
        AddButton("shade", popup, new(0, 0, 450, 800)).Clicked += () => popup.SetActive(false);
        // Starts closed, so the opener can be reached by the first click.
        popup.SetActive(false);
        AddButton("opener", Root, m_Place).Clicked += () => popup.SetActive(true);
        var key = m_Place with { Y = 400 };
        AddButton("key", Root, key);

        Host.DoubleClick(m_Place.Center, 0.15);
        // Had the second click counted, it would have hit the shade and closed the popup.
        Assert.True(popup.IsActive);
        // The first click closes the popup and uncovers the opener. The second must not press it,
        // or "opener" would be heard before "key".
        Host.DoubleClick(m_Place.Center, 0.3);
        // Here the first click opens and uncovers nothing, so both count.
        Host.DoubleClick(key.Center, 0.15);
        Host.Click(m_Place.Center);

        Assert.Equal(["opener", "shade", "key", "key", "opener"], Heard);
    }

    [Fact]
    public void Switching_the_event_system_off_ends_a_press_without_a_click()
    {
        var button = AddButton("button", Root, m_Place);
        Host.Press(m_Place.Center);

        Root.Require<EventSystem>().Enabled = false;
        // The release comes after the system is off, so the press must already have been ended by
        // switching it off.
        Host.Release(m_Place.Center);
        Host.Click(m_Place.Center);
        Host.Hit(Key.Enter);

        Assert.Empty(Heard);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_is_dropped_before_it_ends()
    {
        var (source, target) = (new EventTrigger(), new EventTrigger());
        source.DragBegan += _ => Heard.Add("begin");
        source.DragEnded += _ => Heard.Add("end");
        source.Clicked += _ => Heard.Add("click");
        // The dragged object must still be known when the drop arrives, which is before the drag
        // ends.
        target.Dropped += pointer => Heard.Add(pointer.Dragged == source.Object ? "drop" : "stray drop");
        Add(Root, m_Place, new Image(), source);
        Add(Root, m_Place with { Y = 400 }, new Image(), target);

        // Five units stay under the threshold, so this is still a click. The long drag after it
        // gives no click.
        Host.Drag(Middle(source), Middle(source) + new Vector2(5, 0));
        Host.Drag(Middle(source), Middle(target));

        Assert.Equal(["click", "begin", "drop", "end"], Heard);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_button_goes_on_working()
    {
        var button = AddButton("button", Root, m_Place);
        button.Clicked += () => throw new InvalidOperationException("Oops");

        Host.Click(m_Place.Center);
        Host.Click(m_Place.Center);

        Host.ExpectException("Oops");
        // The second entry shows that the first exception did not cut the button off from later
        // clicks.
        Assert.Equal(2, Heard.Count);
    }

    [Fact]
    public void Moving_over_nothing_new_neither_draws_nor_allocates()
    {
        AddButton("button", Root, m_Place);
        Host.MoveTo(m_Place.Center);
        // Lets the highlight finish, so that its frames and allocations stay out of the
        // measurement.
        Host.Run(1);
        var drawn = Host.FramesPresented;
        // Created before the count is taken, as the event might itself allocate. The point is
        // still on the same button.
        var move = new InputEvent.PointerMoved(m_Place.Center + Vector2.One);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Goes straight to the runtime, which keeps the host's helpers out of the measured
        // stretch.
        Host.Runtime.Input.Enqueue(move);
        Host.Runtime.Tick(HeadlessHost.FrameTime);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(drawn, Host.FramesPresented);
    }
}
