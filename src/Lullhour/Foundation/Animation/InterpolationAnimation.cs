using System.Collections;

namespace Lullhour.Foundation;

/// <summary>
/// Moves, turns and scales an object (or zooms a camera) to a target, once. It lives on a child of what it animates,
/// and so ends silently with it.
/// </summary>
internal sealed partial class InterpolationAnimation : Component
{
    private const float SAME_PLACE_SQUARED = 1e-10f;

    private readonly Pose m_Target;
    private readonly float m_Duration;
    private readonly EaseInOutType m_EaseInOutType;
    private InterpolationCompleteDelegate? m_InterpolationCompleteDelegate;
    private SceneObject? m_AnimatedObj;
    private Camera? m_AnimatedCamera;
    private bool m_IsUsingUnscaledTime;
    private bool m_IsStarted;
    private bool m_IsStopped;

    private InterpolationAnimation(Pose target, float duration, EaseInOutType easeInOutType) =>
        (m_Target, m_Duration, m_EaseInOutType) = (target, duration, easeInOutType);

    public delegate void InterpolationCompleteDelegate(SceneObject animatedObject);

    /// <summary>Whether position and angles are in the parent's space, not the world's; set before starting.</summary>
    public bool IsLocal { get; set; } = true;

    public bool IsPaused { get; private set; }

    public bool CanPause { get; private set; }

    /// <summary>Prepares the animation of an object; <see cref="StartAnimation"/> runs it.</summary>
    public static InterpolationAnimation InterpolateObject(
        SceneObject animatedObject, Vector3 newPosition, Vector3 newAngle, Vector3 newScale, float duration,
        EaseInOutType easeType, InterpolationCompleteDelegate? onComplete,
        bool canPause = true, bool useUnscaleTime = false) =>
        CreateCompanion(animatedObject).Add(
            new InterpolationAnimation(new Pose(newPosition, newAngle, newScale), duration, easeType)
            {
                m_InterpolationCompleteDelegate = onComplete,
                m_AnimatedObj = animatedObject,
                m_IsUsingUnscaledTime = useUnscaleTime,
                CanPause = canPause,
            });

    /// <summary>Prepares the animation of a camera; <see cref="StartAnimation"/> runs it.</summary>
    public static InterpolationAnimation InterpolateCamera(
        Camera animatedCamera, Vector3 newPosition, Vector3 newAngle, float newSize, float duration,
        EaseInOutType easeType, InterpolationCompleteDelegate? onComplete, bool canPause = true) =>
        CreateCompanion(animatedCamera.Object).Add(
            new InterpolationAnimation(new Pose(newPosition, newAngle, new Vector3(newSize)), duration, easeType)
            {
                m_InterpolationCompleteDelegate = onComplete,
                m_AnimatedObj = animatedCamera.Object,
                m_AnimatedCamera = animatedCamera,
                CanPause = canPause,
            });

    /// <summary>Starts, at most once; on an inactive object nothing runs and nothing completes.</summary>
    public void StartAnimation()
    {
        if (m_IsStarted)
            return;

        m_IsStarted = true;
        if (m_AnimatedObj is not null && Object.IsActiveInHierarchy)
            StartCoroutine(Animate(m_AnimatedObj.Transform));
    }

    /// <summary>Ends a started animation where it stands.</summary>
    public void StopAnimation(bool callCompleteDelegate = true)
    {
        if (!m_IsStarted || m_IsStopped)
            return;

        m_IsStopped = true;
        InterpolateObjectEnd(callCompleteDelegate);
    }

    /// <summary>Holds or continues; an animation that cannot pause ignores the former.</summary>
    public void Pause(bool paused) => IsPaused = paused && CanPause;

    protected override void OnDestroy() => LetGo();

    private static SceneObject CreateCompanion(SceneObject animated)
    {
        var companion = new SceneObject($"{animated.Name}_interpolation");
        companion.SetParent(animated);
        return companion;
    }

    private IEnumerator Animate(Transform transform)
    {
        yield return null;

        var start = ReadPose(transform);
        var hasWayToGo = m_Duration > 0 && start.DiffersFrom(m_Target);
        var elapsed = 0f;
        var ratio = 0f;
        while ((hasWayToGo && ratio < 1) || (IsPaused && m_AnimatedCamera is null))
        {
            if (!IsPaused)
            {
                elapsed += m_IsUsingUnscaledTime ? Time.UnscaledDelta : Time.Delta;
                ratio = GetInterpolationRatio(0, m_Duration, elapsed, m_EaseInOutType);
                WritePose(transform, start.Toward(m_Target, ratio));
            }

            yield return null;
        }

        WritePose(transform, m_Target);
        InterpolateObjectEnd(callCompleteDelegate: true);
    }

    private Pose ReadPose(Transform transform) => new(
        IsLocal ? transform.LocalPosition : transform.Position,
        GetUniversalAngles(IsLocal ? transform.LocalAngles : transform.Rotation.ToAngles(), m_Target.Degrees),
        m_AnimatedCamera is null ? transform.LocalScale : new Vector3(m_AnimatedCamera.OrthographicSize));

    private void WritePose(Transform transform, Pose pose)
    {
        if (IsLocal)
            (transform.LocalPosition, transform.LocalAngles) = (pose.Position, pose.Degrees);
        else
            (transform.Position, transform.Rotation) = (pose.Position, Angles.ToRotation(pose.Degrees));

        if (m_AnimatedCamera is null)
            transform.LocalScale = pose.Size;
        else
            m_AnimatedCamera.OrthographicSize = pose.Size.X;
    }

    private void InterpolateObjectEnd(bool callCompleteDelegate)
    {
        // Let go first, so that a callback which stops this animation is not called again.
        var (onComplete, animated) = (m_InterpolationCompleteDelegate, m_AnimatedObj);
        LetGo();
        Object.Destroy();
        if (callCompleteDelegate && animated is not null)
            onComplete?.Invoke(animated);
    }

    private void LetGo()
    {
        StopAllCoroutines();
        m_InterpolationCompleteDelegate = null;
        m_AnimatedObj = null;
        m_AnimatedCamera = null;
        CanPause = true;
    }

    /// <summary>What is animated; the size is an object's scale, or a camera's zoom on every axis.</summary>
    private readonly record struct Pose(Vector3 Position, Vector3 Degrees, Vector3 Size)
    {
        public bool DiffersFrom(Pose other) =>
            Vector3.DistanceSquared(Position, other.Position) >= SAME_PLACE_SQUARED
            || Vector3.DistanceSquared(Degrees, other.Degrees) >= SAME_PLACE_SQUARED
            || Vector3.DistanceSquared(Size, other.Size) >= SAME_PLACE_SQUARED;

        public Pose Toward(Pose target, float ratio) => new(
            GetInterpolationVector3(Position, target.Position, ratio),
            GetInterpolationVector3(Degrees, target.Degrees, ratio),
            GetInterpolationVector3(Size, target.Size, ratio));
    }
}
