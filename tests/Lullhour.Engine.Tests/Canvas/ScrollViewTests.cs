/*
 * Checks a scroll view's movement by wheel, drag, flick, arrow keys and scrollbar. The constructor
 * builds a viewport 300 high over ten rows of 100, so Offset runs from 0 at the top to 700 at the
 * end. The tests act through Host, run time on for the motion to settle, then read Offset or the
 * clicks in Heard.
 */
namespace Lullhour.Engine.Tests.Canvas;

public sealed class ScrollViewTests : CanvasFixture
{
    private static readonly Vector2 m_Inside = new(100, 300);

    private readonly ScrollView m_View;
    private readonly List<Button> m_Rows;

    public ScrollViewTests()
    {
        var viewport = Add(Root, new(0, 200, 200, 300), new RectMask());
        // The content's top, -700 + 1000 = 300, meets the viewport's top, so the view starts with
        // row 0 in sight.
        var content = Add(viewport, new(0, -700, 200, 1000));
        m_Rows = [.. Enumerable.Range(0, 10).Select(i => AddButton($"{i}", content, new(0, 900 - i * 100, 200, 100)))];
        var track = Add(Root, new(200, 200, 20, 300), new Image());
        var bar = track.Add(new Scrollbar { Handle = Add(track, new(0, 0, 20, 0)).RectTransform });
        m_View = Root.Add(new ScrollView { Content = content.RectTransform, Scrollbar = bar });
        Host.Step();
    }

    [Fact]
    public void The_wheel_glides_within_the_ends_and_comes_to_rest()
    {
        Host.TurnWheel(m_Inside, -1);
        Host.TurnWheel(m_Inside, -1);
        Host.Run(1);
        Assert.Equal(144, m_View.Offset, 0.02f);

        Host.TurnWheel(m_Inside, -50);
        Host.Run(1);
        // Fifty notches ask for far more than the 700 there is. The end of the content is position
        // 0.
        Assert.Equal(0, m_View.NormalizedPosition, 0.001f);
        AssertAtRest();
    }

    [Fact]
    public void A_flick_that_starts_on_a_row_coasts_on_and_clicks_nothing()
    {
        Host.Drag(m_Inside, m_Inside + new Vector2(0, 90));
        // Read at the release, so the range below measures the coasting alone.
        var letGoAt = m_View.Offset;
        Host.Run(3);

        Assert.InRange(m_View.Offset, letGoAt + 30, 700);
        Assert.Empty(Heard);
        AssertAtRest();
    }

    [Fact]
    public void Pulled_past_its_end_it_resists_and_springs_back()
    {
        Host.Press(m_Inside);
        Host.MoveTo(m_Inside - new Vector2(0, 200));
        // Pulled by 200 but moved by 100 at most. Negative offsets lie before the start.
        Assert.InRange(m_View.Offset, -100, -10);

        Host.Release(m_Inside - new Vector2(0, 200));
        Host.Run(2);
        Assert.Equal(0, m_View.Offset, 0.02f);
        AssertAtRest();
    }

    [Fact]
    public void What_is_scrolled_out_of_sight_is_out_of_the_pointers_reach_but_not_of_the_keyboards()
    {
        // Row 3 starts at y 100 to 200, just below the viewport but still on the screen.
        Host.Click(Middle(m_Rows[3]));
        Assert.Empty(Heard);

        // Row 7 starts below the screen, so the click after this can hit it only if the view
        // followed the selection.
        for (var i = 0; i < 8; i++)
            Host.Hit(Key.Down);
        Host.Run(1);
        Host.Click(Middle(m_Rows[7]));
        Assert.Equal(["7"], Heard);
    }

    [Fact]
    public void The_scrollbar_is_dragged_from_where_it_was_grabbed_and_leaves_when_everything_fits()
    {
        // The handle is 300 / 1000 of the track, 90 long, and can travel 210. Dragging it 105 is
        // half of that, hence half of 700.
        Host.Drag(new(210, 490), new(210, 385));
        Assert.Equal(350, m_View.Offset, 0.1f);

        m_View.Content.Height = 200;
        Host.Run(2);
        Assert.Equal(0, m_View.Offset, 0.02f);
        Assert.False(m_View.Scrollbar!.Object.IsActive);
    }
}
