/*
 * Tests a box that shows part of a larger content object and lets a finger drag it. `View` makes
 * the content a child of a 200 by 200 box at the origin, and the tests then move fingers and
 * compare the content's position or bounds. `ScrollAxis` and `Upwards` turn distances into a
 * direction on the screen, so the same numbers serve vertical and horizontal views.
 */
using Lullhour.Sprites;
using Lullhour.Touch;
using SkiaSharp;

namespace Lullhour.Tests.Touch;

public sealed class ScrollableViewTests : WorldTest
{
    /// <summary>
    /// With 1000 of content in a box of 200, the centre can lie at most (1000 - 200) / 2 = 400 from
    /// the box's centre, which gives the -400 and 400 below.
    /// </summary>
    private readonly SceneObject m_Content = Node("Content").With(Box(1000, 1000));

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_moves_the_content_after_its_first_steps_and_no_further_than_its_edges(bool isVertical)
    {
        var axis = new ScrollAxis(isVertical);
        var upwards = Upwards(axis);
        View(isVertical);
        Assert.Equal(-400, Lead());

        // The first 12 are spent on recognising the drag and do not move the content. Only the
        // last step of 30 does, from -400 to -370.
        Hold(At(0), At(0) + upwards * 10, At(0) + upwards * 12, At(0) + upwards * 42);
        Assert.Equal(-370, Lead());
        App.MoveTo(At(0) + upwards * 2000);
        Assert.Equal(400, Lead());
        App.MoveTo(At(0));
        Assert.Equal(-400, Lead());

        float Lead() => axis.Upwards * axis.Of(m_Content.Transform);
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Content_whose_collider_lies_off_its_origin_still_meets_both_edges_of_the_box(bool isVertical)
    {
        // The content, 1000 long in a box of 200 at the origin, hangs out on the low or the high side.
        var axis = new ScrollAxis(isVertical);
        var upwards = Upwards(axis);
        (float, float) low = (-900, 100), high = (-100, 900);
        // The collider is shifted before the view is placed, so the position of the object no
        // longer tells where its edges are. The test therefore compares collider bounds and not
        // the transform.
        m_Content.Require<BoxCollider>().Center = new Vector3(150, 150, 0);
        View(isVertical);
        Assert.Equal(isVertical ? low : high, Span());

        Hold(At(0), At(0) + upwards * 12, At(0) + upwards * 2000);
        Assert.Equal(isVertical ? high : low, Span());

        (float, float) Span()
        {
            var bounds = m_Content.Require<Collider>().Bounds;
            return (axis.Of(bounds.Min), axis.Of(bounds.Max));
        }
    }

    [AppTheory]
    [InlineData(40, 110)]
    [InlineData(0.5f, 0)]
    public void A_fast_release_coasts_from_a_limited_speed_and_a_slow_one_does_not(float lastStep, float coasted)
    {
        View();
        // The first 20 only start the drag, so the content moves by the last step alone: -400 + 40
        // + 110 = -250 for the fast release, and -399.5 for the slow one.
        Hold(At(0), At(0, 20), At(0, 20 + lastStep));

        LetGo();
        App.Run(2);

        Assert.Equal(-400 + lastStep + coasted, m_Content.Transform.Position.Y, 0.1f);
    }

    [AppFact]
    public void A_drag_cancels_the_button_it_began_on()
    {
        // The content starts at -400, so a button 400 above its centre lies at the world's origin,
        // right under the finger.
        var button = Node("Button", y: 400).With(Box()).Add<UIButton>();
        m_Content.WithChildren(button.Object);
        View().m_ButtonsToCancelOnMove.Add(button);
        var heard = Listen(button);

        App.Drag(At(0), At(0, 30));

        Assert.Equal(ButtonComponent.ButtonState.ButtonCancel, heard[^1]);
        Assert.DoesNotContain(ButtonComponent.ButtonState.ButtonFire, heard);
    }

    [AppFact]
    public void Content_shorter_than_the_box_takes_no_finger_and_stays_at_the_top_as_it_changes()
    {
        View();
        foreach (var height in (float[])[120, 100, 80])
        {
            m_Content.Require<BoxCollider>().Size = new Vector3(100, height, 0);
            App.Drag(At(0), At(0, 50));
            // The top edge stays at 100, the top of the box: heights of 120, 100 and 80 put the
            // centre at 40, 50 and 60. The drag of 50 must leave no trace.
            Assert.Equal(100 - height / 2, m_Content.Transform.Position.Y);
        }
    }

    [AppFact]
    public void What_sticks_out_is_not_drawn_even_after_a_sprite_switches_or_the_view_moves()
    {
        var sprite = Node("Sprite", y: 300).Add(new PimsySprite { m_AtlasData = Atlas("a", "b") });
        m_Content.WithChildren(sprite.Object);
        var view = View();

        sprite.SwitchSprite("b");
        // The sprite starts at 300 - 400 = -100 and moves with the view to -50, exactly on the
        // box's new lower edge. Its upper part is drawn at -45, and at -55 only the background may
        // show.
        view.Transform.Position = new Vector3(0, 50, 0);
        App.Step();

        Assert.Equal(SKColors.White, App.ColorAt(At(0, -45)));
        Assert.Equal(Screen.Background.ToSkia(), App.ColorAt(At(0, -55)));
    }

    [AppFact]
    public void The_box_can_be_cut_back_to_the_screen()
    {
        var view = new ScrollableView { m_ScrollingObject = m_Content, m_IsClipBoxToScreen = true };
        var bounds = Place(Node("View", 200, -350).With(Box(200, 200), view).WithChildren(m_Content))
            .Require<Collider>().Bounds;

        // Uncut, the box would span 100 to 300 across and -450 to -250 upwards. The screen ends at
        // 225 on the right and at -400 below, so only those two sides move in.
        Assert.Equal((new Vector3(100, -400, 0), new Vector3(225, -250, 0)), (bounds.Min, bounds.Max));
    }

    /// <summary>The way a finger goes on the screen to carry the content towards the top or the left.</summary>
    private static Vector2 Upwards(ScrollAxis axis) => axis.With(Vector3.Zero, axis.Upwards).AsVector2();

    private ScrollableView View(bool isVertical = true) => Place(Node("View").WithChildren(m_Content)
        .With(Box(200, 200), new ScrollableView { m_ScrollingObject = m_Content, m_IsVertical = isVertical }))
        .Require<ScrollableView>();
}
