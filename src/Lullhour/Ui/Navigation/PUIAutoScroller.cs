/*
 * Subscribes to the buttons found below it at creation and keeps that list, so destruction
 * unsubscribes the same ones. A selection outside the padded screen area becomes a target between
 * 0 and 1, and a tween moves the scroller there from its current position. Without a scroller
 * below, selections are ignored.
 */
using PimsyStudios.PimsyUI.Utilities;

namespace PimsyStudios.PimsyUI;

/// <summary>Scrolls to a button or toggle below it that is selected while near or beyond the screen's edge.</summary>
internal sealed class PUIAutoScroller : Component
{
    private const float SCROLLER_HEIGHT_SCALER = 0.75f;

    public Ease m_EaseType = Ease.OutQuad;
    public float m_AnimationDuration = 0.5f;
    public float m_EdgePadding = 100;

    private List<IPUIButton> m_SelectableElements = [];
    private PUIScrollRect? m_Scroller;
    private Tween? m_Scroll;

    protected override void OnCreate()
    {
        m_Scroller = Object.GetInChildren<PUIScrollRect>();
        // Inactive buttons are included because the search runs once; a button added later is not
        // followed.
        m_SelectableElements = Object.GetAllInChildren<IPUIButton>(includeInactive: true);
        m_SelectableElements.ForEach(element => element.Selected += OnSelected);
    }

    protected override void OnDestroy() => m_SelectableElements.ForEach(element => element.Selected -= OnSelected);

    private void OnSelected(IPUIButton button)
    {
        if (m_Scroller is not { } scroller || button is not Component { Transform.Position: var position }
            || ScreenUtility.IsPointOnScreen(position, -m_EdgePadding))
        {
            return;
        }

        // The scroll view counts from the top, and this target from the bottom.
        var content = scroller.Content;
        // In content 1000 high, a button 300 above the bottom gives 300 / 750 = 0.4, so end is
        // 0.6; from 750 up it is 0, the top.
        var end = 1 - Scalar.Clamp01((position.Y - content.WorldRect.Y) / (content.Height * SCROLLER_HEIGHT_SCALER));
        var start = scroller.NormalizedPosition;
        // Two running tweens would both write the position.
        m_Scroll?.Stop();
        m_Scroll = Tweens.Play(Object, new Tween(
            m_AnimationDuration, t => scroller.NormalizedPosition = float.Lerp(start, end, t))
        {
            Ease = m_EaseType,
        });
    }
}
