/*
 * Extends the panel's slide so that each stage reaches the button as a status. Show and Hide
 * report the start of a slide, and InterpolationCompleteDelegate reports its end and sets the
 * button's visibility to match.
 */
using Lullhour.Touch;
using eStatus = Lullhour.CrossPromo.MoreAppsService.eMoreAppsButtonStatus;

namespace Lullhour.CrossPromo;

/// <summary>The button's slide in and out, which tells the button where it is; it cannot be tapped while it moves.</summary>
internal sealed class MoreAppsButtonUIPanel : UIPanel
{
    public eSlideAxis m_CustomSlideAxis = eSlideAxis.HORIZONTAL;
    public MoreAppsButton? m_MoreAppsButton;

    public enum eSlideAxis
    {
        HORIZONTAL = 0,
        VERTICAL = 1,
    }

    public override void Show(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        base.Show(playSFX, canPause, useUnscaledTime);
        m_MoreAppsButton?.SetCurrentStatus(eStatus.SLIDING_IN);
        // Switches the touch button off through the IsVisible setter until
        // InterpolationCompleteDelegate turns it on again.
        m_MoreAppsButton?.IsVisible = false;
    }

    public override void Hide(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        base.Hide(playSFX, canPause, useUnscaledTime);
        m_MoreAppsButton?.SetCurrentStatus(eStatus.SLIDING_OUT);
    }

    public override void HideImmediate(bool stopAnimation = true)
    {
        base.HideImmediate(stopAnimation);
        // Reports the final state directly, without a SLIDING_OUT before it.
        m_MoreAppsButton?.SetCurrentStatus(eStatus.HIDDEN);
    }

    protected override void InterpolationCompleteDelegate(SceneObject animatedObject)
    {
        base.InterpolationCompleteDelegate(animatedObject);
        // IsHidden tells which way the finished slide went. The status goes out first, so
        // listeners hearing DISPLAYED still find IsVisible false.
        m_MoreAppsButton?.SetCurrentStatus(IsHidden ? eStatus.HIDDEN : eStatus.DISPLAYED);
        m_MoreAppsButton?.IsVisible = !IsHidden;
    }
}
