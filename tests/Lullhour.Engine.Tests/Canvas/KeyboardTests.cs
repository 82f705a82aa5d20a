/*
 * Checks how the keyboard moves the selection among buttons, presses them, and decides when a
 * focus ring is drawn. The constructor places three buttons that the tests share, and a test adds
 * further buttons, popups or links of its own. Keys and clicks go in through Host. The results
 * come back as the names of pressed buttons in Heard, the selected object in Canvases, or the
 * colour of a pixel on the ring. Steps within a test build on the selection that the earlier steps
 * left, so their order matters.
 */
namespace Lullhour.Engine.Tests.Canvas;

public sealed class KeyboardTests : CanvasFixture
{
    private readonly Button m_TopLeft;
    private readonly Button m_TopRight;
    private readonly Button m_Bottom;

    public KeyboardTests()
    {
        // Added in the reverse of reading order, so a Tab that followed the order of creation
        // would fail. Y grows upwards: the pair at y 600 is the top row.
        m_Bottom = AddButton("bottom", Root, new(50, 100, 100, 50));
        m_TopRight = AddButton("top right", Root, new(250, 600, 100, 50));
        m_TopLeft = AddButton("top left", Root, new(50, 600, 100, 50));
    }

    [Fact]
    public void Tab_goes_round_in_reading_order_past_what_is_disabled_or_off_the_screen()
    {
        // At y 300 this would come between "top right" and "bottom" if Tab did not skip it. The
        // next one ends at y -250, below the screen.
        AddButton("disabled", Root, new(50, 300, 100, 50)).Interactable = false;
        AddButton("slid away", Root, new(50, -300, 100, 50));

        Assert.Equal(["top left", "top right", "bottom", "top left"], Visit(Key.Tab, Key.Tab, Key.Tab, Key.Tab));
        // Tab ended on "top left", so going backwards wraps round to "bottom". Enter and Space
        // then press it once each.
        Host.Hit(Key.Tab, KeyModifiers.Shift);
        Host.Hit(Key.Enter);
        Host.Hit(Key.Space);
        Assert.Equal(["bottom", "bottom"], Heard);
    }

    [Fact]
    public void Arrows_find_the_neighbour_unless_a_link_names_another()
    {
        // With nothing selected, the first arrow picks a starting point instead of moving. The
        // second Right finds no neighbour and leaves the selection where it is.
        Assert.Equal(
            ["top left", "top right", "top right", "bottom", "top left"],
            Visit(Key.Down, Key.Right, Key.Right, Key.Down, Key.Up));

        // Explicit mode replaces the search by position. Right has no link and stays put although
        // "top right" lies there, while Left follows its link to a button that is not on the left
        // at all.
        m_TopLeft.Navigation = new Navigation(NavigationMode.Explicit, Left: m_Bottom);
        Assert.Equal(["top left", "bottom"], Visit(Key.Right, Key.Left));
    }

    [Fact]
    public void The_keyboard_never_reaches_what_a_popup_covers()
    {
        // Selected before the popup exists, so Enter has a covered button to press if covering is
        // ignored.
        m_TopLeft.Select();
        var popup = AddCanvas(new CanvasRoot { SortingOrder = 1 });
        Add(popup, new(0, 0, 450, 800), new Image());
        var confirm = AddButton("confirm", popup, new(150, 350, 100, 50));
        // A link to a covered button must not lead out of the popup either, so Up stays on
        // "confirm".
        confirm.Navigation = new Navigation(NavigationMode.Explicit, Up: m_TopRight);

        Host.Hit(Key.Enter);

        Assert.Empty(Heard);
        Assert.Equal(["confirm", "confirm", "confirm"], Visit(Key.Tab, Key.Tab, Key.Up));
    }

    [Fact]
    public void The_focus_ring_shows_only_while_the_keyboard_is_in_use()
    {
        // "top left" ends at y 650, so this point is 4 above the middle of its top edge, where the
        // ring passes.
        var onRing = new Vector2(100, 654);
        var night = Host.ColorAt(onRing);

        // Starting from the other button lets the Left key be what brings the selection, and the
        // ring, to "top left".
        Host.Click(Middle(m_TopRight));
        Host.Hit(Key.Left);
        Assert.Equal(Root.Require<CanvasRoot>().FocusColor.ToSkia(), Host.ColorAt(onRing));

        Host.Click(Middle(m_TopLeft));
        Assert.Equal(night, Host.ColorAt(onRing));
    }

    [Fact]
    public void A_control_along_the_edge_of_the_screen_keeps_its_ring_inside_it()
    {
        var along = AddButton("along the bottom", Root, new(150, 0, 100, 50));
        // One unit above the bottom of the screen and inside the button. A ring drawn around the
        // outside would fall off the screen here.
        var onEdge = new Vector2(200, 1);
        var unfocused = Host.ColorAt(onEdge);

        // Nothing lies below it, so the arrow only shows where the keyboard is.
        along.Select();
        Host.Hit(Key.Down);
        Host.Step();

        Assert.Same(along.Object, Canvases.Selected);
        // Rules out a button that had the ring's colour at this point all along, which would make
        // the next check prove nothing.
        Assert.NotEqual(unfocused, Host.ColorAt(onEdge));
        Assert.Equal(Root.Require<CanvasRoot>().FocusColor.ToSkia(), Host.ColorAt(onEdge));
    }

    [Fact]
    public void Going_back_by_key_shows_the_ring_on_what_a_click_left_selected()
    {
        var onRing = new Vector2(100, 654);
        var night = Host.ColorAt(onRing);

        // A click leaves the button selected with no ring, where Enter would press it unseen.
        Host.Click(Middle(m_TopLeft));
        Assert.Equal(night, Host.ColorAt(onRing));
        Host.Hit(Key.Escape);
        Assert.Equal(Root.Require<CanvasRoot>().FocusColor.ToSkia(), Host.ColorAt(onRing));
    }

    [Fact]
    public void The_keyboard_picks_up_where_the_pointer_left_off_or_at_what_a_screen_offered()
    {
        // The app's own buttons let the selection go once they are tapped.
        m_TopRight.Clicked += () => Canvases.Select(null);
        Host.Click(Middle(m_TopRight));
        // The selection is gone, yet Enter presses "top right" again, since the pointer last used
        // it.
        Host.Hit(Key.Enter);
        Host.Click(Middle(m_TopRight));
        // For the same reason the arrow selects "top right" first and does not move on to
        // "bottom".
        Host.Hit(Key.Down);
        Assert.Equal("top right", Canvases.Selected?.Name);

        Host.Click(Middle(m_TopRight));
        // An offer outranks the place where the pointer left off, so Space presses "bottom".
        Canvases.Offer(m_Bottom.Object);
        Host.Hit(Key.Space);

        // A control that the screen chose itself goes, as a player that the back key puts away.
        Host.Click(Middle(m_TopRight));
        Canvases.Select(m_Bottom.Object);
        Host.Hit(Key.Escape);
        // Switching off the selected control sends the selection back to "top right", the last one
        // clicked.
        m_Bottom.Object.SetActive(false);
        Host.Step();

        Assert.Equal(["top right", "top right", "top right", "top right", "bottom", "top right"], Heard);
        Assert.Equal("top right", Canvases.Selected?.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_shut_by_its_own_button_gives_the_keyboard_back_to_what_opened_it(bool byPointer)
    {
        var panel = AddCanvas(new CanvasRoot { SortingOrder = 1 });
        Add(panel, new(0, 0, 450, 800), new Image());
        var close = AddButton("close", panel, new(150, 350, 100, 50));
        panel.SetActive(false);
        m_TopRight.Clicked += () =>
        {
            panel.SetActive(true);
            close.Select();
        };
        close.Clicked += () => panel.SetActive(false);
        // The pointer run starts with nothing selected, so the way back must be learnt from the
        // click itself.
        if (!byPointer)
            m_TopRight.Select();

        foreach (var control in (Button[])[m_TopRight, close])
        {
            if (byPointer)
                Host.Click(Middle(control));
            else
                Host.Hit(control == m_TopRight ? Key.Enter : Key.Space);
        }

        Host.Step();
        // Shutting the panel removed the selected "close". Enter therefore lands on "top right",
        // which opens the panel again and selects "close", hence the final state.
        Host.Hit(Key.Enter);
        Assert.Equal(["top right", "close", "top right"], Heard);
        Assert.Equal(("close", true), (Canvases.Selected?.Name, Canvases.IsKeyboardInUse));
    }

    /// <summary>
    /// Hits the keys in turn and notes the selected name after each one, or null when nothing is
    /// selected.
    /// </summary>
    private List<string?> Visit(params Key[] keys) => [.. keys.Select(key =>
    {
        Host.Hit(key);
        return Canvases.Selected?.Name;
    })];
}
