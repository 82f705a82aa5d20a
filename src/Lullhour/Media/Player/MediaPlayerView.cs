using Lullhour.Flow;

namespace Lullhour.Media;

/// <summary>The full player as a view of its own, which slides up over the library when the mini player is tapped.</summary>
internal sealed class MediaPlayerView : View
{
    public RectTransform m_Panel = null!;

    public static void Close() => FlowManager.Instance.TriggerAction(FlowManager.FLOW_ACTION_CLOSE);

    protected override void StartOpeningSequence() =>
        StartCoroutine(m_Panel.SlideTo(Vector2.Zero, Curve.EaseInOut, base.StartOpeningSequence));

    protected override void StartClosingSequence() =>
        StartCoroutine(m_Panel.SlideTo(ContentView.FULL_PLAYER_HIDDEN_POSITION, Curve.EaseInOut, base.StartClosingSequence));
}
