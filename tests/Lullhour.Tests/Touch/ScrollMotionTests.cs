/*
 * Covers what a scroll list does after the finger lifts in its two other modes: coasting with
 * `MOMENTUM` and turning one page at a time with `ONESLIDE`. The tests build the list through
 * `ListTest`, release a drag at a chosen speed, let the motion settle and check which item came to
 * rest where. `BuildPager` holds the settings shared by the paging tests.
 */
using static Lullhour.Touch.ScrollItemController.eScrollBehaviour;

namespace Lullhour.Tests.Touch;

public sealed class ScrollMotionTests : ListTest
{
    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flung_list_coasts_as_far_as_its_deceleration_allows(bool isVertical)
    {
        Build(40, isVertical, list => list.ScrollBehaviourType = MOMENTUM);

        // 40 a frame, measured over the last move and the release, is 1200 a second: 15 frames and 154 of coasting.
        App.Drag(Along(-100), Along(60), frames: 4);
        Assert.True(List.IsScrollingMomentum);
        Settle();

        // Item 0 would end at 150 + 160 + 154.17; item 4 lies four pitches behind it, at 144.17.
        AssertAt(FIRST_PLACE + 160 + 154.17f - 4 * PITCH, 4);
        Assert.Equal(["released", "finished"], Events);
    }

    [AppFact]
    public void Coasting_ends_at_a_touch_or_at_the_last_item_and_never_follows_a_sideways_sample()
    {
        // The list can travel 11 * 80 - 300 = 580. The drags below cover far less, so the
        // deceleration has to be low enough for coasting to reach the last item.
        Build(12, setUp: list => (list.ScrollBehaviourType, list.Decceleration) = (MOMENTUM, 100));

        // The last sample goes 5 along and 30 aside, so the release must not start any coasting.
        Hold(Along(0), Along(40), Along(45, 30));
        LetGo();
        Assert.False(List.IsScrolling);

        App.Drag(Along(0), Along(80), frames: 2);
        Hold(Along(0));
        Assert.False(List.IsScrolling);
        App.MoveTo(Along(60));
        LetGo();
        Settle();

        AssertAt(-FIRST_PLACE, 11);
        Assert.Equal("finished", Events[^1]);
    }

    [AppFact]
    public void A_spin_goes_once_round()
    {
        Build(10, setUp: list =>
            (list.ScrollBehaviourType, list.IsLoopable, list.SnapItems, list.FirstItemAtBegin) =
                (MOMENTUM, true, true, false));

        List.Scroll360Momentum();
        App.Run(0.2);
        // Without this check halfway, a list that never moved would pass, since a full round ends
        // on the item it began with.
        Assert.NotEqual(0, List.CurrentDataItemIndex);
        Settle();

        AssertAt(0, 0);
    }

    // The selection changes after 40; a slow drag pages from 28.
    [AppTheory]
    [InlineData(false, 5, 30, 1, 6)]
    [InlineData(true, 5, -24, 1, 4)]
    [InlineData(false, 5, 32, 16, 6)]
    [InlineData(false, 5, -32, 16, 4)]
    [InlineData(true, 5, 32, 16, 6)]
    [InlineData(true, 5, -32, 16, 4)]
    [InlineData(false, 5, 24, 16, 5)]
    [InlineData(true, 5, -24, 16, 5)]
    [InlineData(true, 5, 170, 2, 7)]
    [InlineData(false, 0, -100, 50, 0)]
    [InlineData(true, 11, 100, 50, 11)]
    public void One_slide_pages_on_a_flick_or_a_long_enough_drag(
        bool isVertical, int from, float distance, int frames, int expected)
    {
        BuildPager(isVertical);
        List.SnapToItem(from);

        // A short drag in one frame pages by its speed. Over 16 frames, 32 is only 120 a second,
        // under the threshold of 500, so its length decides: 32 pages and 24 falls back. A drag of
        // 170 has already passed two items and ends there, with no extra page.
        App.Drag(Along(0), Along(distance), frames);
        Settle();

        AssertAt(0, expected);
    }

    [AppFact]
    public void A_flick_past_the_first_page_ends_with_no_scroll()
    {
        BuildPager(isVertical: false);

        App.Drag(Along(0), Along(-35), frames: 1);

        AssertAt(0, 0);
        Assert.Equal(["released"], Events);
    }

    private void BuildPager(bool isVertical) => Build(12, isVertical, list =>
    {
        (list.ScrollBehaviourType, list.AreLimitItemsCentered, list.FirstItemAtBegin) = (ONESLIDE, true, false);
        (list.SnapItems, list.VelocityThreshold, list.ScrollThreshold) = (true, 500, 0.2f);
    });
}
