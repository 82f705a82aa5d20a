/*
 * Squeezes the button's picture to a narrow width and back, and asks the parent button for the
 * next picture at the narrowest point. StartSpin runs the first animation, whose completion starts
 * the second one back to the full scale, while OnFrame watches the width and calls
 * SetCurrentStatus once for each spin. OnStart must have stored the resting scale before a spin
 * begins, since both animations and StopSpin rely on it.
 */
using eStatus = Lullhour.CrossPromo.MoreAppsService.eMoreAppsButtonStatus;

namespace Lullhour.CrossPromo;

/// <summary>The quick squeeze between two pictures: the next one goes on while the button is narrow.</summary>
internal sealed class MoreAppsUISpinner : Component
{
    /// <summary>
    /// The X scale that the squeeze ends at, and also the width at which OnFrame switches the
    /// picture.
    /// </summary>
    public float m_SpinScaleThreshold = 0.15f;
    public InterpolationAnimation.EaseInOutType m_EaseType = InterpolationAnimation.EaseInOutType.Linear;
    public bool m_CanPause = true;
    public float m_Duration = 0.1f;

    private InterpolationAnimation? m_CurrentAnimation;
    private Vector3 m_OriginalScale;
    private MoreAppsButton? m_MoreAppsButton;
    private bool m_IsSpinning;
    private Vector3 m_TragetScale;

    /// <summary>The component of a type on an object, or none, which is logged.</summary>
    public static T? GetComponentInObject<T>(SceneObject sceneObject) where T : Component
    {
        if (sceneObject.Get<T>() is { } component)
            return component;

        Depimsy.LogException("MoreApps", new InvalidOperationException("Cannot find component"));
        return null;
    }

    public void StartSpin()
    {
        m_TragetScale = new Vector3(m_SpinScaleThreshold, m_OriginalScale.Y, m_OriginalScale.Z);
        Animate(m_TragetScale, OnScaleComplete);
        m_IsSpinning = true;
    }

    public void StopSpin()
    {
        // Without its completion call, or OnScaleComplete would start the animation back just
        // after the spin was stopped.
        m_CurrentAnimation?.StopAnimation(callCompleteDelegate: false);
        m_CurrentAnimation = null;
        Transform.LocalScale = m_OriginalScale;
        m_IsSpinning = false;
    }

    public void OnScaleComplete(SceneObject animatedObject) => Animate(m_OriginalScale, null);

    protected override void OnCreate() => m_MoreAppsButton = Object.GetInParent<MoreAppsButton>();

    protected override void OnStart() => m_OriginalScale = Transform.LocalScale;

    protected override void OnFrame()
    {
        if (!m_IsSpinning || Transform.LocalScale.X > m_SpinScaleThreshold)
            return;

        // Cleared first, so that the frames after this one, still narrow, do not switch the
        // picture again.
        m_IsSpinning = false;
        m_MoreAppsButton?.SetCurrentStatus(eStatus.SWITCH_ICON);
    }

    private void Animate(Vector3 scale, InterpolationAnimation.InterpolationCompleteDelegate? onComplete)
    {
        // Position and angles are passed as they are now, so only the scale moves. Without a
        // manager the animation runs on scaled time.
        var useUnscaledTime = !MoreAppsManager.IsInstanceNull && MoreAppsManager.Instance.UseUnscaledTime;
        m_CurrentAnimation = InterpolationAnimation.InterpolateObject(
            Object, Transform.LocalPosition, Transform.LocalAngles, scale, m_Duration, m_EaseType, onComplete,
            m_CanPause, useUnscaledTime);
        m_CurrentAnimation.StartAnimation();
    }
}
