using Lullhour.Flow;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;

namespace Lullhour.Screens;

/// <summary>
/// What the flow draws across the screen: the shade under a popup, and the night that covers a long move.
/// </summary>
internal static class Curtains
{
    public static Template Shade { get; } =
        new(() => new SceneObject("Shade").WithChildren(CanvasOf(Box(Theme.Shade).Fill().FadingIn())));

    public static Template Loading { get; } = new(() =>
    {
        var canvas = CanvasOf(Scenery.Backdrop(), Scenery.Moon().Pin(Alignment.MiddleCenter))
            .Keep(out CanvasGroup group);
        var clips = new ClipPlayer(
            new AnimationClip("Start", Theme.Moment, time => group.Alpha = time / Theme.Moment),
            new AnimationClip("Cycle", Theme.Moment, _ => group.Alpha = 1),
            new AnimationClip("End", Theme.Moment, time => group.Alpha = 1 - time / Theme.Moment));
        return new SceneObject("Loading").With(clips, new AnimatedLoadingScreen { m_MinimumLoops = 0 })
            .WithChildren(canvas);
    });
}
