using Lullhour.Native;
using Lullhour.Sprites;
using Lullhour.Ui;

namespace Lullhour.Touch;

/// <summary>Drags one object along an axis inside its box collider, and hides whatever sticks out.</summary>
/// <remarks>Its observers are told the <see cref="TouchPhase"/> of each step.</remarks>
internal class ScrollableView : Subject, ITouchable
{
    private const float kMaxSpeed = 300;
    private const float kAutoMoveSpeedTrigger = 50;
    private const float kMouvementTrigger = 10;
    private const float DECELERATION = 400;

    // Moving the content disturbs the last digits of its measurements; that is not a change of size.
    private const float MEASURING_TOLERANCE = 0.01f;

    /// <summary>The content; it needs a collider that bounds it.</summary>
    public required SceneObject m_ScrollingObject;

    public List<UIButton> m_ButtonsToCancelOnMove = [];
    public TouchHandler.Priority m_TouchPriority = TouchHandler.Priority.Interface6;
    public bool m_IsVertical = true;
    public bool m_HandleMultiTouches = true;

    /// <summary>Shrinks the box to what the interface camera sees.</summary>
    public bool m_IsClipBoxToScreen;

    /// <summary>When given, the box is compared with the screen as though this stood at the origin.</summary>
    public Transform? m_ParentRoot;

    public string m_VerticalClipShader = ShaderNames.CLIP_HEIGHT;
    public string m_HorizontalClipShader = ShaderNames.CLIP_WIDTH;
    public string m_VerticalTextClipShader = ShaderNames.CLIP_HEIGHT_TEXT;
    public string m_HoriontalTextClipShader = ShaderNames.CLIP_WIDTH_TEXT;

    private TouchableComponent? m_TouchableComponent;
    private BoxCollider? m_BoxCollider;
    private Vector3 m_ScrollingObjectHalfSize;
    private Vector3 m_ScrollingObjectBoundCenter;
    private Vector3 m_LastPosition;
    private Vector2 m_LastTouchPosition;
    private double m_LastTouchTime;
    private float m_DragSpeed;
    private bool m_IsDragging;
    private bool m_IsAutoMoving;

    private enum Edge
    {
        BottomOrRight = -1,
        TopOrLeft = 1,
    }

    private ScrollAxis Axis => new(m_IsVertical);

    private Transform Content => m_ScrollingObject.Transform;

    private float ViewHalfSize => Axis.Of(m_BoxCollider?.Bounds.Extents ?? Vector3.Zero);

    private bool IsContentLonger => Axis.Of(m_ScrollingObjectHalfSize) > ViewHalfSize;

    public virtual bool OnTouchBegan(TouchEvent touch)
    {
        (m_IsDragging, m_IsAutoMoving, m_DragSpeed) = (false, false, 0);
        m_LastTouchPosition = touch.position;
        NotifyObservers(TouchPhase.Began);
        return IsContentLonger;
    }

    public virtual void OnTouchMoved(TouchEvent touch)
    {
        // Screen distance is applied as world distance, which layouts for dense screens rely on being halved.
        var delta = Axis.Of(touch.position - m_LastTouchPosition);
        if (HardwareManager.Instance.IsRunning4xResolution)
            delta /= 2;
        if (!m_IsDragging && MathF.Abs(delta) <= kMouvementTrigger)
            return;

        var elapsed = (float)(Time.Elapsed - m_LastTouchTime);
        (m_LastTouchPosition, m_LastTouchTime) = (touch.position, Time.Elapsed);
        if (m_IsDragging)
        {
            m_DragSpeed = delta == 0 ? 0 : float.Clamp(delta / elapsed, -kMaxSpeed, kMaxSpeed);
            MoveWithDelta(delta);
            return;
        }

        (m_IsDragging, m_DragSpeed) = (true, 0);
        foreach (var button in m_ButtonsToCancelOnMove.Where(button => button.m_IsEnabled))
            button.CancelButton();
    }

    public virtual void OnTouchEnded(TouchEvent touch)
    {
        m_IsAutoMoving |= MathF.Abs(m_DragSpeed) > kAutoMoveSpeedTrigger;
        m_IsDragging = false;
        NotifyObservers(TouchPhase.Ended);
    }

    /// <summary>Moves the content along the axis, but not so far that it leaves a gap in the box.</summary>
    public void MoveWithDelta(float delta)
    {
        Axis.Place(Content, Axis.Of(Content) + delta);
        if (!IsContentLonger || GetOverhang(Edge.TopOrLeft) < 0)
            SnapTopOrLeft();
        else if (GetOverhang(Edge.BottomOrRight) < 0)
            SnapBottomOrRight();
        NotifyObservers(TouchPhase.Moved);
    }

    public void SnapTopOrLeft() => Snap(Edge.TopOrLeft);

    public void SnapBottomOrRight() => Snap(Edge.BottomOrRight);

    /// <summary>Measures the content again and clips all of it at the box's present edges.</summary>
    public virtual void Refresh()
    {
        if (m_BoxCollider is null)
            return;

        UpdateBoundingBox();
        UpdateClipingShader(
            Content, GetViewEdge(Edge.TopOrLeft), GetViewEdge(Edge.BottomOrRight),
            Shader.Find(m_IsVertical ? m_VerticalClipShader : m_HorizontalClipShader),
            Shader.Find(m_IsVertical ? m_VerticalTextClipShader : m_HoriontalTextClipShader));
        m_LastPosition = Transform.Position;
    }

    protected virtual void UpdateBoundingBox()
    {
        if (m_IsClipBoxToScreen)
            ClipBoxToScreen();
        (m_ScrollingObjectHalfSize, m_ScrollingObjectBoundCenter) = MeasureContent();
    }

    protected virtual void ClipBoxToScreen()
    {
        if (m_BoxCollider is not { } box || CameraManager.Instance.GUICamera is not { } camera)
            return;

        var center = Transform.Position - (m_ParentRoot?.Position ?? Vector3.Zero) + box.Center;
        var overflow = new Vector3(
            Overflow(center.X, box.Size.X / 2, camera.OrthographicSize * camera.Aspect),
            Overflow(center.Y, box.Size.Y / 2, camera.OrthographicSize),
            0);
        box.Center -= overflow / 2;
        box.Size -= Vector3.Abs(overflow);

        static float Overflow(float middle, float half, float limit) =>
            middle - half < -limit ? middle - half + limit : MathF.Max(middle + half - limit, 0);
    }

    protected virtual void UpdateClipingShader(
        Transform root, float clipPosTopOrLeft, float clipPosBottomOrRight, Shader? shader, Shader? textShader)
    {
        foreach (var renderer in root.Object.GetAllInChildren<MaterialRenderer>(includeInactive: true))
        {
            var material = renderer.Material;
            material.Shader = (renderer is WorldText ? textShader : null) ?? shader ?? material.Shader;
            material.SetFloat(ClipShader.Top, clipPosTopOrLeft);
            material.SetFloat(ClipShader.Bottom, clipPosBottomOrRight);

            // Or the sprite's next switch would bring back the atlas's material, which does not clip.
            renderer.Object.Get<PimsySprite>()?.CheckForOriginalMaterial();
        }
    }

    protected override void OnStart()
    {
        m_TouchableComponent =
            TouchableComponent.Register(this, m_TouchPriority, swallowsTouches: false, m_HandleMultiTouches);
        m_BoxCollider = Object.Get<BoxCollider>();
        UpdateBoundingBox();
        SnapTopOrLeft();
        Refresh();
    }

    protected override void OnFrame()
    {
        if (m_IsAutoMoving)
            Coast();
        if (Transform.Position != m_LastPosition)
            Refresh();

        var (halfSize, center) = MeasureContent();
        if (Vector3.Distance(halfSize, m_ScrollingObjectHalfSize) > MEASURING_TOLERANCE ||
            Vector3.Distance(center, m_ScrollingObjectBoundCenter) > MEASURING_TOLERANCE)
        {
            (m_ScrollingObjectHalfSize, m_ScrollingObjectBoundCenter) = (halfSize, center);
            Refresh();
            MoveWithDelta(0);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_TouchableComponent?.Dispose();
    }

    private void Coast()
    {
        var slowed = m_DragSpeed - (m_DragSpeed >= 0 ? DECELERATION : -DECELERATION) * Time.Delta;
        m_IsAutoMoving = slowed * m_DragSpeed > 0;
        m_DragSpeed = m_IsAutoMoving ? slowed : 0;
        if (m_IsAutoMoving)
            MoveWithDelta(Time.Delta * m_DragSpeed);
    }

    private (Vector3 HalfSize, Vector3 Center) MeasureContent() =>
        m_ScrollingObject.Get<Collider>() is { Bounds: var bounds }
            ? (bounds.Extents, bounds.Center - Content.Position)
            : default;

    private float GetViewEdge(Edge edge) =>
        Axis.Of(Transform.Position + (m_BoxCollider?.Center ?? Vector3.Zero)) + (int)edge * Axis.Upwards * ViewHalfSize;

    // The collider's offset from the content's origin counts the same way on both axes; only the half-size turns.
    private float GetContentEdge(Edge edge) => Axis.Of(Content) + Axis.Of(m_ScrollingObjectBoundCenter) +
        (int)edge * Axis.Upwards * Axis.Of(m_ScrollingObjectHalfSize);

    /// <summary>How far the content sticks out past one edge of the box; negative when it leaves a gap there.</summary>
    private float GetOverhang(Edge edge) => (int)edge * Axis.Upwards * (GetContentEdge(edge) - GetViewEdge(edge));

    private void Snap(Edge edge)
    {
        if (m_BoxCollider is null)
            return;

        m_IsAutoMoving = false;
        var along = Axis.Of(Content) + GetViewEdge(edge) - GetContentEdge(edge);
        Content.Position = Axis.With(Transform.Position with { Z = Content.Position.Z }, along);
    }
}
