/*
 * Checks placement in a hierarchy, anchored rectangles, and animation over scaled time. The first
 * two tests set local values, attach or resize a parent, and read world values back without a
 * step. The last one steps the host and compares a tween and a clip at the halfway point and after
 * their end.
 */
namespace Lullhour.Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_child_follows_its_parent_or_keeps_its_place_in_the_world()
    {
        var parent = new SceneObject("parent");
        (parent.Transform.LocalPosition, parent.Transform.LocalScale) = (new(100, 0, 0), new(2));
        parent.Transform.LocalAngles = new(0, 0, 90);
        var (follower, stayer) = (new SceneObject("follower"), new SceneObject("stayer"));
        follower.Transform.LocalPosition = stayer.Transform.LocalPosition = new(10, 0, 0);

        follower.SetParent(parent);
        stayer.SetParent(parent, keepWorldPlacement: true);

        // The local (10, 0, 0) is doubled to 20, turned by 90 degrees onto y, and moved by 100 in
        // x.
        Assert.Equal(0, Vector3.Distance(new(100, 20, 0), follower.Transform.Position), 0.001f);
        Assert.Equal(0, Vector3.Distance(new(10, 0, 0), stayer.Transform.Position), 0.001f);
        // To keep its place, the child has to undo the parent's turn: -90 degrees, reported as
        // 270.
        Assert.Equal(270, stayer.Transform.LocalAngles.Z, 0.01f);
        Assert.Equal(Vector3.One, stayer.Transform.WorldScale);
    }

    [Fact]
    public void A_rectangle_stretches_between_its_anchors_when_its_parent_is_resized()
    {
        var bar = SceneObject.Rect("bar").RectTransform;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new(0, 1), new(1, 1), new(0, 1));
        // Distances from the anchored corners: 10 in from the left, 30 from the right, and 50 down
        // from the top edge.
        bar.SetOffsets(new(10, -50), new(-30, 0));
        var page = SceneObject.Rect("page").WithChildren(bar.Object).RectTransform;

        page.Size = new(400, 200);

        // The page reaches from -200 to 200 and from -100 to 100, so the bar runs from -190 to
        // 170, 360 wide, and fills the top 50.
        Assert.Equal(new Rect(-190, 50, 360, 50), bar.WorldRect);
        bar.LocalPosition -= new Vector3(0, 25, 0);
        Assert.Equal(new Vector2(10, -25), bar.AnchoredPosition);
    }

    [Fact]
    public void Tweens_and_clips_follow_scaled_time_and_end_exactly()
    {
        float tweened = 0, posed = 0, cues = 0;
        var clip = new AnimationClip("Rise", 1, time => posed = time) { Cues = [(0.4f, () => cues++)] };
        var player = Stage.Add(new SceneObject("player")).Add(new ClipPlayer(clip) { PlaysOnCreate = true });
        Tweens.Play(player.Object, new Tween(1, ratio => tweened = ratio) { Ease = Ease.InQuad });
        Time.Scale = 0.5f;

        // Sixty steps are one second, halved by the time scale: the clip stands at 0.5 and the
        // quadratic tween at 0.5² = 0.25.
        m_Host.Step(60);
        Assert.Equal(0.25f, tweened, 0.01f);
        Assert.Equal(0.5f, posed, 0.01f);

        // 130 steps make about 1.08 scaled seconds. Both must stop at exactly 1, with the cue at
        // 0.4 fired once.
        m_Host.Step(70);
        Assert.Equal((1, 1, 1, false), (tweened, posed, cues, player.IsPlaying));
        // Inputs outside 0 to 1 are held at the ends; 3 × 0.25² - 2 × 0.25³ gives 0.15625.
        Assert.Equal([0, 0.15625f, 0.5f, 1], new[] { -1, 0.25f, 0.5f, 2 }.Select(Curve.EaseInOut.Evaluate));
    }
}
