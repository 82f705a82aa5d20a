/*
 * Checks the sizes and positions that layout groups, fitters and grids give their children, and
 * when layout passes run within a frame. The tests build a small tree under Root, step the host so
 * that layout runs, and compare rectangles or heights. Some then change the tree and step again to
 * see that the change is picked up. The last two tests watch the passes themselves through small
 * components at the end of the class, which count calls or write to Heard.
 */
using System.Collections;

namespace Lullhour.Engine.Tests.Canvas;

public sealed class LayoutTests : CanvasFixture
{
    [Theory]
    [InlineData(400, 60, 200, 100)]
    [InlineData(200, 60, 100, 0)]
    [InlineData(160, 60, 60, 0)]
    [InlineData(50, 60, 20, 0)]
    public void A_row_shares_out_spare_room_and_squeezes_down_to_the_minimums(float width, float a, float b, float c)
    {
        // Padding and spacing take 40 of the width. At 400 that leaves 360: 160 goes to the
        // preferred widths 60, 100 and 0, and the spare 200 is split evenly between the two
        // flexible children. At 160 the 120 left covers the minimums of 60 and 20, and the other
        // 40 goes to the second child. At 50 the minimums hold and the row overflows.
        var row = Add(Root, new(0, 0, width, 50), new HorizontalLayoutGroup { Spacing = 10, Padding = 10 });
        Add(row, default, new LayoutElement { MinWidth = 60 });
        Add(row, default, new LayoutElement { MinWidth = 20, PreferredWidth = 100, FlexibleWidth = 1 });
        Add(row, default, new LayoutElement { FlexibleWidth = 1 });
        Host.Step();

        Assert.Equal([new(10, 10, a, 30), new(20 + a, 10, b, 30), new(30 + a + b, 10, c, 30)], Places(row));
    }

    [Fact]
    public void A_change_deep_down_resizes_every_fitted_group_above_it_in_the_same_frame()
    {
        var outer = Add(Root, new(0, 0, 200, 0), new VerticalLayoutGroup { Padding = 5 }, new ContentSizeFitter());
        var inner = Add(outer, default, new VerticalLayoutGroup { Spacing = 10 });
        var leaf = Add(inner, default, new LayoutElement { PreferredHeight = 30 });
        // The padding leaves a width of 190, and the ratio of 2 turns that into a height of 95.
        var picture = Add(inner, default, new AspectRatioFitter { Ratio = 2 });
        // Would add 500 and a further gap if it were counted.
        Add(inner, default, new LayoutElement { PreferredHeight = 500, IgnoresLayout = true });
        Host.Step();
        Assert.Equal(5 + 30 + 10 + 95 + 5, outer.RectTransform.Height);

        leaf.Require<LayoutElement>().PreferredHeight = 70;
        // An inactive child gives up its spacing as well as its height, so the 10 is gone from the
        // sum below.
        picture.SetActive(false);
        Host.Step();
        Assert.Equal(5 + 70 + 5, outer.RectTransform.Height);
    }

    [Fact]
    public void A_preferred_height_set_on_a_group_closes_it_over_its_content()
    {
        var column = Add(Root, new(0, 0, 200, 300), new VerticalLayoutGroup());
        // The element's preferred height of 0 wins over what the group works out from its content,
        // including the child's minimum of 50.
        var section = Add(column, default, new VerticalLayoutGroup(), new LayoutElement { PreferredHeight = 0 });
        Add(section, default, new LayoutElement { MinHeight = 50 });
        Host.Step();

        Assert.Equal(0, section.RectTransform.Height);
    }

    [Fact]
    public void A_grid_wraps_at_its_width_and_follows_the_order_of_its_children()
    {
        // Two cells and a gap come to exactly 210, so the third cell wraps. Rows fill from the
        // top: 100 - 40 = 60, then 60 - 10 - 40 = 10.
        var grid = Add(Root, new(0, 0, 210, 100), new GridLayoutGroup { CellSize = new(100, 40), Spacing = new(10) });
        var cells = Enumerable.Range(0, 3).Select(_ => Add(grid, default)).ToList();
        Host.Step();
        Assert.Equal([new(0, 60, 100, 40), new(110, 60, 100, 40), new(0, 10, 100, 40)], Places(grid));

        // Nothing changes but the order, and that alone must bring a new layout.
        cells[2].SiblingIndex = 0;
        Host.Step();
        Assert.Equal(new Rect(0, 60, 100, 40), cells[2].RectTransform.WorldRect);
    }

    [Fact]
    public void A_grid_can_centre_a_last_row_that_is_not_full()
    {
        var grid = Add(Root, new(0, 0, 320, 100),
            new GridLayoutGroup { CellSize = new(100, 40), Spacing = new(10), Columns = 3, CentersLastRow = true });
        for (var i = 0; i < 4; i++)
            Add(grid, default);
        Host.Step();
        // The lone fourth cell stands at (320 - 100) / 2 = 110.
        Assert.Equal([new(0, 60, 100, 40), new(110, 60, 100, 40), new(220, 60, 100, 40), new(110, 10, 100, 40)], Places(grid));

        // A full last row is where it would be anyway.
        Add(grid, default);
        Add(grid, default);
        Host.Step();
        Assert.Equal([new(0, 10, 100, 40), new(110, 10, 100, 40), new(220, 10, 100, 40)], Places(grid)[3..]);
    }

    [Fact]
    public void Observers_hear_of_real_passes_only()
    {
        // One observer sits on the column's parent and the other in a sibling of the column, so
        // only the first is above the change.
        var (above, beside) = (Root.Add(new Observer()), new Observer());
        var column = Add(Root, new(0, 0, 200, 0), new VerticalLayoutGroup(), new ContentSizeFitter());
        var element = Add(column, default, new LayoutElement()).Require<LayoutElement>();
        Add(Root, default, beside);
        // Lets the passes of building the tree die down before the counts are set to zero.
        Host.Step(10);
        (above.Passes, beside.Passes) = (0, 0);

        element.PreferredHeight = 40;
        element.PreferredWidth = 40;
        // Two changes in one frame make a single pass, and the nine further frames add none.
        Host.Step(10);

        Assert.Equal((1, 0), (above.Passes, beside.Passes));
        AssertAtRest();
    }

    [Fact]
    public void A_change_that_a_late_hook_makes_is_laid_out_before_its_frame_is_drawn()
    {
        var column = Add(Root, new(0, 0, 200, 0), new VerticalLayoutGroup(), new ContentSizeFitter());
        column.Add(new Witness(Heard));
        var element = Add(column, default, new LayoutElement()).Require<LayoutElement>();
        var grower = column.Add(new LateGrower(element, Heard));
        Host.Step();
        Heard.Clear();

        // Started before the step, it waits until the end of that same frame and so has the last
        // word in Heard.
        grower.StartCoroutine(AfterDrawing());
        grower.IsArmed = true;
        Host.Step();

        // The three entries come from different components, but they share one list, which makes
        // their order comparable.
        Assert.Equal(["late", "layout", "drawn"], Heard);

        IEnumerator AfterDrawing()
        {
            yield return Wait.EndOfFrame;
            Heard.Add(Screen.IsDirty ? "not drawn" : "drawn");
        }
    }

    /// <summary>
    /// World rectangles in child order. They equal the local ones here because the groups sit at
    /// the origin of Root.
    /// </summary>
    private static Rect[] Places(SceneObject group) => [.. group.Children.Select(c => c.RectTransform.WorldRect)];

    private sealed class Witness(List<string> heard) : Component, ILayoutObserver
    {
        public void OnLayoutCompleted() => heard.Add("layout");
    }

    private sealed class LateGrower(LayoutElement element, List<string> heard) : Component
    {
        public bool IsArmed { get; set; }

        protected internal override void OnLateFrame()
        {
            if (!IsArmed)
                return;

            // Disarmed before the change, so that later frames do not repeat it.
            IsArmed = false;
            heard.Add("late");
            element.PreferredHeight = 40;
        }
    }

    private sealed class Observer : Component, ILayoutObserver
    {
        public int Passes { get; set; }

        public void OnLayoutCompleted() => Passes++;
    }
}
