/*
 * Exercises scrolling, snapping, looping, tapping and rebuilding of a scroll list. A test calls
 * `Build` first, because `Along` and `AssertAt` read the list it creates, then drags fingers or
 * calls the list directly. `Settle` runs frames until a scroll has ended. `AssertAt` checks one
 * item's place and, from it, the order and spacing of the other shown items, so one call covers
 * the whole visible pool.
 */
using Lullhour.Touch;

namespace Lullhour.Tests.Touch;

public sealed class ScrollListTests : ListTest
{
    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dragging_recycles_a_small_pool_through_the_data_and_stops_at_both_ends(bool isVertical)
    {
        Build(20, isVertical);
        AssertAt(FIRST_PLACE, 0);

        // The drag covers 320, four pitches of 80, so item 4 takes the place item 0 had.
        App.Drag(Along(-150), Along(170));
        AssertAt(FIRST_PLACE, 4);
        // With item 4 at 150, item 5 lies at 70 and item 6 at -10. Item 6 is nearest the centre
        // and so is the current one.
        Assert.Equal((6, 5), (List.CurrentDataItemIndex, List.PreviousDataItemIndex));
        Assert.Equal(["released", "finished"], Events);
        Assert.Equal(7, List.Items.Count(item => item.m_ToBeDisplayed!.IsActive));

        // From item 0 at 150 to item 19 at -150 the list can travel 19 * 80 - 300 = 1220. A pull
        // of 1650 exceeds that either way, so both drags must be stopped by the ends.
        App.Drag(Along(-150), Along(1500));
        AssertAt(-FIRST_PLACE, 19);
        App.Drag(Along(150), Along(-1500));
        AssertAt(FIRST_PLACE, 0);
    }

    [AppTheory]
    [InlineData(9, 0, 0)]
    [InlineData(10.5f, 0, 10.5f)]
    [InlineData(0, 40, 0)]
    [InlineData(40, 24, 0)]
    [InlineData(40, 22, 40)]
    public void Only_a_move_past_the_tolerance_and_near_the_axis_scrolls(float along, float aside, float scrolled)
    {
        Build(20, isVertical: true);

        // A move of 9 is within the tolerance, while 10.5 scrolls by its full length, with no
        // tolerance taken off. A move of 40 along still scrolls with 22 aside but not with 24, so
        // the limit on slant lies between those.
        App.Drag(Along(0), Along(along, aside), frames: 1);

        AssertAt(FIRST_PLACE + scrolled, 0);
    }

    [AppFact]
    public void Leaving_the_list_sideways_leaves_it_where_it_is()
    {
        Build(20, setUp: list => list.SnapItems = true);

        // The first move scrolls by 30. The next goes 90 aside, out of a band that reaches 50 to
        // each side, and cancels the touch, so the later move to 120 is ignored. A cancel does not
        // snap either, although `SnapItems` is on.
        Hold(Along(0), Along(30), Along(30, 90), Along(120));
        LetGo();

        AssertAt(FIRST_PLACE + 30, 0);
        Assert.Equal(["cancelled"], Events);
    }

    [AppTheory]
    [InlineData(0, "released, snapped 3, finished")]
    [InlineData(200, "released, started, snapped 3, finished")]
    public void A_release_snaps_onto_the_centre_even_after_a_sample_that_went_aside(float snapSpeed, string events)
    {
        Build(20, setUp: list => (list.SnapItems, list.SnapSpeed) = (true, snapSpeed));

        // After 70 along, item 3 lies at -20 and item 2 at 60, so item 3 is the one to snap to.
        // The last sample goes mostly aside and must not prevent that. With a snap speed of 0 the
        // list jumps, and no start is reported.
        Hold(Along(0), Along(70), Along(85, 40));
        LetGo();
        Settle();

        AssertAt(0, 3);
        Assert.Equal(events, string.Join(", ", Events));
    }

    [AppTheory]
    [InlineData(1, 8, true, "0 9 8")]
    [InlineData(8, 5, true, "7 6 5")]
    [InlineData(8, 1, true, "9 0 1")]
    [InlineData(2, 0, false, "3 4 5 6 7 8 9 0")]
    [InlineData(1, -1, true, "0 9")]
    [InlineData(8, 10, true, "9 0")]
    public void A_loopable_list_travels_the_shorter_way_when_asked(int from, int to, bool closest, string passed)
    {
        Build(10, setUp: list => (list.IsLoopable, list.SnapItems, list.FirstItemAtBegin) = (true, true, false));
        // Done before the observer is registered, so the starting item is not among the recorded
        // selections.
        List.SnapToItem(from);
        AssertAt(0, from);
        List<int> selected = [];
        List.RegisterObserver(new Listener(args =>
        {
            if (args is BaseItemController.eNotifyState.ITEM_SELECTED)
                selected.Add(List.CurrentDataItemIndex);
        }));

        // The index wraps over ten items: -1 means 9 and 10 means 0. From 1 to 8 the shorter way
        // is three steps back through 0 and 9. Without `closest`, going from 2 to 0 runs forward
        // through eight items.
        List.ScrollTo(600, to, closest);
        Settle();

        Assert.Equal(passed, string.Join(' ', selected));
        AssertAt(0, selected[^1]);
    }

    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scroll_of_several_items_a_frame_still_stops_on_its_target(bool isVertical)
    {
        Build(40, isVertical, list => list.SnapItems = true);

        // At 60 frames a second this is about 283 a frame, or three and a half items. Item 13 is
        // 890 from the centre, so the fourth frame would carry it past unless the scroll ends on
        // its target.
        List.ScrollTo(17_000, "13");
        Settle();

        AssertAt(0, 13);
    }

    [AppFact]
    public void After_a_rebuild_a_scroll_starts_from_where_the_list_is()
    {
        Build(20);
        App.Drag(Along(-100), Along(100));

        List.SnapToItem("18");
        AssertAt(-FIRST_PLACE, 19);
        List.ScrollTo(60, 3);
        // One frame at 60 a second moves the list by 1, from -150 to -151. A scroll that began
        // from a position remembered before the snap would show up here as a jump.
        App.Step();

        AssertAt(-FIRST_PLACE - 1, 19);
    }

    [AppFact]
    public void A_loop_runs_until_it_is_stopped_and_holds_while_the_app_is_paused()
    {
        Build(10, setUp: list => list.IsLoopable = true);
        List.ScrollBehaviour!.IsHandlingPauseManager = true;

        List.ScrollLoop(10 * PITCH, upward: true);
        // The speed is one full round of ten items a second, so 60 frames bring the list back to
        // its start. The 10 paused frames add nothing, the next 6 add one pitch of 80, and the 10
        // after the stop add nothing again.
        App.Step(60);
        PauseManager.Instance.Pause();
        App.Step(10);
        PauseManager.Instance.Resume();
        App.Step(6);
        List.StopScroll();
        App.Step(10);

        AssertAt(FIRST_PLACE, 1);
        Assert.Equal(["finished"], Events);
    }

    [AppFact]
    public void Items_that_fit_are_spread_evenly_and_neither_scroll_nor_mind_being_asked_to()
    {
        Build(3);

        App.Drag(Along(0), Along(100));
        List.ScrollToNext();
        List.ScrollTo(100, "nothing");
        List.SnapToItem(3);

        // Three items of 60 leave 220 of the 400 free. Shared among four gaps that is 55, which
        // replaces the fixed padding of 20.
        Assert.Equal((false, false, 55), (List.IsScrollable, List.IsScrolling, List.PaddingPerItem));
        Assert.Equal([-100, 15, 130], List.ItemContainers.Select(container => container.Transform.Position.X));
        Assert.Contains("Invalid index to scroll to", App.LoggedAt(LogLevel.Warning));
    }

    [AppFact]
    public void The_pool_follows_the_data_as_it_shrinks_and_grows()
    {
        Build(12);
        var data = List.ScrollData!;
        var all = data.ComponentList.ToList();

        data.ComponentList.RemoveRange(2, 10);
        // Editing the data list does not by itself change the pool; the reset makes the list read
        // it again, and two items then need only two containers.
        List.ResetScrollController();
        App.Step();
        Assert.Equal(2, List.ItemContainers.Count);

        data.ComponentList.AddRange(all[2..]);
        List.ResetScrollController();
        // Asking for 50 containers yields 12, since there are only 12 items to show.
        List.AdjustNbItemContainer(50);
        List.Initialize(force: true);
        List.SnapToItem(11);
        App.Step();

        Assert.Equal(12, List.ItemContainers.Count);
        AssertAt(-FIRST_PLACE, 11);
    }

    [AppFact]
    public void A_list_with_nothing_in_its_tray_stands_still_at_real_positions()
    {
        Build(4, setUp: list =>
        {
            (list.UseFixedSpacing, list.EvenlySpaceNonScrollable) = (false, false);
            list.Object.GetAllInChildren<ScrollDataItem>().ForEach(item => item.ShowInTray = false);
        });

        Assert.Equal((0, false), (List.PaddingPerItem, List.IsScrollable));
        // With no item counted in the tray there is nothing to share the spacing among; a division
        // by zero would surface here as an infinite or undefined position.
        Assert.All(List.ItemContainers, container => Assert.True(float.IsFinite(container.Transform.Position.X)));
    }

    [AppFact]
    public void An_item_is_tapped_only_by_a_lone_finger_that_lifts_on_it()
    {
        var click = Resources.Load<AudioClip>("Audio/SFX/button");
        Build(20, setUp: list => list.Object.GetAllInChildren<ScrollDataItem>().ForEach(item => item.m_SFXTap = click));

        // Item 1 lies at 70. The first touch on it is cancelled before the lift. The second lifts
        // 40 aside, still inside the band but off a face that reaches only 30, so neither may tap
        // or make a sound.
        Hold(Along(70));
        TouchManager.Instance.CancelAllTouches();
        LetGo();
        App.Drag(Along(70), Along(70, 40));
        Assert.Equal(0, App.Record(0.2).Max());
        Assert.DoesNotContain("tap 1", Events);

        Events.Clear();
        App.Click(Along(70));
        Assert.True(App.Record(0.2).Max() > 0.01f);
        Assert.Equal(["tap 1"], Events);
    }

    [AppFact]
    public void A_button_inside_an_item_fires_unless_the_finger_scrolled_the_list()
    {
        var fired = 0;
        Build(20, setUp: list =>
        {
            list.DetectButtonsInItemContainer = true;
            list.Object.Find("Data/001/Face")!.Add<UIButton>().ButtonFiredResponse += () => fired++;
        });

        App.Click(Along(70));
        // The finger starts on the same button but scrolls the list by 50, so both counts must
        // stay at one from the click before.
        App.Drag(Along(70), Along(120));

        Assert.Equal((1, 1), (fired, Events.Count(happened => happened == "fire")));
    }

    [AppFact]
    public void Data_is_ordered_by_name_can_be_rearranged_and_highlights_an_item_when_it_is_shown()
    {
        Build(9, setUp: list => list.Object.Find("Data/000")!.SiblingIndex = 5);
        var (data, items) = (List.ScrollData!, List.Items.ToList());

        // Item 8 is outside the pool of seven, so the highlight has to wait. It takes effect after
        // the rearranged list shows the item at its front.
        data.HighlightItem("8");
        Assert.False(items[8].ItemIsHighlighted);
        data.InsertBefore(items[8], items[1]);
        data.InsertAfter(items[0], items[2]);
        // A reference item that is not in the data sends the moved item to the end. The order goes
        // from 012345678 to 081234567, then 812034567, then 812045673.
        data.InsertBefore(items[3], new ScrollDataItem { ItemId = "unknown" });
        List.ResetScrollController();

        Assert.Equal("812045673", string.Concat(List.Items.Select(item => item.ItemId)));
        Assert.Equal([items[8]], items.Where(item => item.ItemIsHighlighted));
        Assert.Equal((-1, 0), (data.GetIndex("unknown"), List.GetItemIndexByItemId("unknown")));
    }
}
