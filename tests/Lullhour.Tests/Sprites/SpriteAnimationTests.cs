/*
 * Plays four-frame clips on a PimsyAnimatedSprite and checks which sprite shows, which frame
 * events are raised and when a clip completes. The constructor places the sprite and hooks up two
 * recorders, m_Completed and m_Passed, which some tests replace with delegates that start another
 * clip. Tests add clips with AddClip, start them by index and move time with Advance, where one
 * unit is one clip frame. The last test drives a PimsyAnimationCurveSprite on the same atlas
 * instead.
 */
using Lullhour.Sprites;
using Lullhour.Tests.Touch;
using eWrapMode = Lullhour.Sprites.PimsySpriteAnimationClip.eWrapMode;

namespace Lullhour.Tests.Sprites;

public sealed class SpriteAnimationTests : WorldTest
{
    private readonly PimsySpriteAtlasData m_Atlas;
    private readonly PimsyAnimatedSprite m_Sprite = new() { m_AnimationData = new() };
    private readonly List<int> m_Completed = [];
    private readonly List<int> m_Passed = [];

    public SpriteAnimationTests()
    {
        // Names equal ids, so the sprites shown can be read as frame numbers.
        m_Atlas = Atlas("0", "1", "2", "3", "4");
        Place(Node("Sprite").With(m_Sprite));
        m_Sprite.m_AnimationCompleteDelegate = (_, id) => m_Completed.Add(id);
        m_Sprite.m_AnimationEventDelegate = (_, _, _, index) => m_Passed.Add(index);
    }

    // A full stop marks the step in which the clip ends.
    [AppTheory]
    [InlineData("LOOP", false, 1, "123012", "0123012")]
    [InlineData("LOOP", false, 2, "2020", "012301230")]
    [InlineData("LOOP", true, 1, "21032", "0321032")]
    [InlineData("ONCE", false, 1, "1233.", "0123")]
    [InlineData("ONCE", true, 1, "210.", "03210")]
    [InlineData("PING_PONG", false, 1, "123210123", "0123210123")]
    [InlineData("PING_PONG_ONCE", false, 1, "1232100.", "0123210")]
    [InlineData("PING_PONG_ONCE", true, 1, "2101233.", "03210123")]
    [InlineData("PING_PONG_ONCE", false, 5, "10.", "010")]
    [InlineData("SINGLE", false, 1, "0.", "0")]
    public void Each_wrap_mode_shows_its_frames_and_raises_the_events_of_those_passed(
        string wrapMode, bool inReverse, int framesPerStep, string shown, string passed)
    {
        // Play raises events before any step is taken: 0 going forward, and 0 then 3 in reverse.
        m_Sprite.Play(AddClip(Enum.Parse<eWrapMode>(wrapMode)), inReverse);

        var seen = "";
        // ONCE takes four steps forward, holding 3 in the last, but in reverse it ends in the
        // third, on reaching 0. PING_PONG_ONCE at 5 frames per step turns back at 3 and lands on
        // 1, raising event 1 alone; the next step ends on 0.
        while (seen.Length < shown.Length)
        {
            Advance(framesPerStep);
            seen += m_Sprite.CurrentSprite + (m_Sprite.CurrentClip is null ? "." : "");
        }

        Assert.Equal(shown, seen);
        Assert.Equal(shown.Count('.'), m_Completed.Count);
        Assert.Equal(passed, string.Concat(m_Passed));
    }

    [AppFact]
    public void A_clip_started_as_another_ends_is_current_and_is_held_by_the_global_pause()
    {
        var (once, loop) = (AddClip(eWrapMode.SINGLE), AddClip(eWrapMode.LOOP));
        m_Sprite.m_AnimationCompleteDelegate = (sprite, _) => sprite.Play(loop);
        m_Sprite.Play(once);
        // The SINGLE clip ends in this step and its delegate starts the loop, which is therefore
        // at frame 0 when the pause comes.
        Advance(1);

        PauseManager.Instance.Pause();
        Advance(1);
        Assert.Equal((eWrapMode.LOOP, "0"), (m_Sprite.AnimationWrapMode, m_Sprite.CurrentSprite));
        PauseManager.Instance.Resume();
        Advance(1);
        Assert.Equal((true, "1"), (m_Sprite.IsPlaying, m_Sprite.CurrentSprite));
    }

    [AppFact]
    public void A_clip_started_by_a_frame_event_is_not_ended_in_the_place_of_the_old_one()
    {
        var (first, second) = (AddClip(eWrapMode.ONCE), AddClip(eWrapMode.ONCE));
        m_Sprite.Play(first);
        m_Sprite.m_AnimationEventDelegate = (sprite, _, _, index) =>
        {
            if (index == 2)
                sprite.Play(second);
        };

        // Covers the whole first clip at once. Frame 2 starts the second clip on the way, and the
        // rest of the step must neither move that clip nor complete it.
        Advance(4);

        Assert.Equal((true, "0"), (m_Sprite.IsPlaying, m_Sprite.CurrentSprite));
        Assert.Empty(m_Completed);
    }

    [AppFact]
    public void A_missing_clip_completes_at_once_and_stops_the_one_before()
    {
        // Frame 99 is held to the last frame, 3, which stays on show after the stop.
        m_Sprite.PlayFromFrame(AddClip(eWrapMode.LOOP), frame: 99);

        m_Sprite.Play("missing");
        // An id without a clip is stored, but raises no second completion.
        m_Sprite.ClipId = 7;
        Advance(2);

        Assert.Equal([-1], m_Completed);
        Assert.Equal((false, "3", 7), (m_Sprite.IsPlaying, m_Sprite.CurrentSprite, m_Sprite.ClipId));
    }

    [AppFact]
    public void The_started_callback_may_choose_another_clip_and_a_ratio_jumps_within_it()
    {
        var (asked, chosen) = (AddClip(eWrapMode.ONCE), AddClip(eWrapMode.LOOP));
        m_Sprite.m_AnimationStartedDelegate = (sprite, _) => sprite.ClipId = chosen;
        m_Sprite.Play(asked);

        // Ratio 1 is the very end of the clip, still shown as frame 3. Half a frame more wraps to
        // 0, which shows that the chosen loop is playing and not the ONCE clip.
        m_Sprite.SetRatio(1);
        Assert.Equal("3", m_Sprite.CurrentSprite);
        Advance(0.5f);
        Assert.Equal((true, "0"), (m_Sprite.IsPlaying, m_Sprite.CurrentSprite));
    }

    /// <summary>
    /// Halves round to the even id: 2.5 gives 2 and 3.5 gives 4. The renderer is on at 0.5 and off
    /// at 0.4.
    /// </summary>
    [AppTheory]
    [InlineData(2.5f, 0.5f, "2", true)]
    [InlineData(3.5f, 0.4f, "4", false)]
    public void Keyframed_numbers_are_applied_late_in_the_frame(
        float id, float visibility, string shown, bool isVisible)
    {
        var sprite = Place(Node("Curve")).Add(new PimsyAnimationCurveSprite { m_AtlasData = m_Atlas });
        sprite.IsAnimatingSpriteId = sprite.IsAnimatingAlpha = sprite.IsAnimatingRenderer = true;

        (sprite.m_AnimationSpriteId, sprite.m_IsRendererEnabled, sprite.m_Alpha) = (id, visibility, 0.25f);
        App.Step();

        Assert.Equal(
            (shown, isVisible, 0.25f), (sprite.CurrentSprite, sprite.Renderer.Enabled, sprite.SpriteMesh!.Colors[0].A));
    }

    // Sixteenths of a second add up without rounding, so clip times land exactly on whole frames.
    private void Advance(float frames) => App.Skip(TimeSpan.FromSeconds(frames / 16));

    private int AddClip(eWrapMode wrapMode)
    {
        var clips = m_Sprite.m_AnimationData!.m_AnimationClips;
        var frames = Enumerable.Range(0, 4)
            .Select(id => new PimsySpriteAnimationFrame(m_Atlas, id) { TriggerEvent = true });
        clips.Add(new PimsySpriteAnimationClip
        {
            ClipFrames = [.. frames],
            FPS = 16,
            WrapMode = wrapMode,
        });
        // The index serves as the clip's id in Play and ClipId.
        return clips.Count - 1;
    }
}
