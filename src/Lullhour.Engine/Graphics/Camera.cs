using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>An orthographic view of the world, looking along +z, shown in a part of the screen.</summary>
public sealed class Camera : Component
{
    private float? m_Aspect;

    /// <summary>Half the visible height in world units; by default a world unit is a screen point.</summary>
    public float OrthographicSize { get; set => Change(ref field, value); } = Screen.Height / 2f;

    /// <summary>The visible width over the visible height; that of the viewport until it is set.</summary>
    public float Aspect
    {
        get => m_Aspect ?? ScreenRect.Width / ScreenRect.Height;
        set => Change(ref m_Aspect, value);
    }

    /// <summary>The part of the screen that the camera fills, as fractions of it.</summary>
    public Rect Viewport { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>Cameras draw by rising depth, so the highest is on top.</summary>
    public float Depth { get; set => Change(ref field, value); }

    /// <summary>The <see cref="Layers"/> that the camera sees.</summary>
    public int CullingMask { get; set => Change(ref field, value); } = Layers.Everything;

    /// <summary>The colour that the viewport is filled with first; with none, earlier cameras show through.</summary>
    public Color? ClearColor { get; set => Change(ref field, value); }

    /// <summary>Marks the camera that <see cref="Display.MainCamera"/> gives.</summary>
    public bool IsMain { get; init; }

    /// <summary>When set, the camera draws into this, which stands for the whole screen, instead of onto it.</summary>
    public Texture? TargetTexture { get; set => Change(ref field, value); }

    /// <summary>Recolours the viewport once the camera has drawn, with all that earlier cameras left there.</summary>
    public Material? Effect { get; set => Change(ref field, value); }

    /// <summary>A picture over the whole viewport, behind or in front of all that the camera sees.</summary>
    public CameraPlane? Plane { get; set => Change(ref field, value); }

    /// <summary>The viewport in screen points.</summary>
    public Rect ScreenRect => new(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);

    /// <summary>The part of the world that is visible.</summary>
    public Rect WorldRect
    {
        get
        {
            var extents = new Vector2(OrthographicSize * Aspect, OrthographicSize);
            return new Rect(Transform.Position.AsVector2() - extents, extents * 2);
        }
    }

    /// <summary>Where a world point shows on the screen; z becomes its distance from the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) =>
        new(Map(point.AsVector2(), WorldRect, ScreenRect), point.Z - Transform.Position.Z);

    /// <summary>The world point under a screen point, at a distance from the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float distance = 0) =>
        new(Map(point, ScreenRect, WorldRect), Transform.Position.Z + distance);

    /// <summary>Draws what the camera sees, now, into a texture that stands for the whole screen.</summary>
    public void Render(Texture target) => target.Redraw(Screen.Size, DrawView);

    protected internal override void OnEnable() => Screen.Add(this);

    protected internal override void OnDisable() => Screen.Remove(this);

    /// <summary>Draws what the camera sees onto a canvas whose matrix takes screen points to pixels.</summary>
    internal void Draw(SKCanvas canvas)
    {
        if (TargetTexture is null)
            DrawView(canvas);
        else
            Render(TargetTexture);
    }

    /// <summary>Whether drawing the camera onto the screen would leave nothing of what was there in sight.</summary>
    internal bool HidesAll(SKCanvas canvas)
    {
        if (TargetTexture is not null || Viewport != new Rect(0, 0, 1, 1))
            return false;

        var saved = canvas.Save();
        canvas.ClipRect(ScreenRect.ToSkia());
        LookAtWorld(canvas);
        var hidesAll = Screen.HidesAll(canvas, this);
        canvas.RestoreToCount(saved);
        return hidesAll;
    }

    private void DrawView(SKCanvas canvas)
    {
        var screen = ScreenRect;
        canvas.Save();
        canvas.ClipRect(screen.ToSkia());
        if (ClearColor is { } color)
            canvas.Clear(color.ToSkia());
        if (Plane is { IsNear: false } far)
            far.Draw(canvas, screen);
        canvas.Save();
        LookAtWorld(canvas);
        Screen.DrawRenderers(canvas, this);
        ApplyEffect(canvas);
        canvas.Restore();
        if (Plane is { IsNear: true } near)
            near.Draw(canvas, screen);
        canvas.Restore();
    }

    private void ApplyEffect(SKCanvas canvas)
    {
        using var filter = Effect?.Shader.CreateFilter(Effect);
        if (filter is null)
            return;

        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        canvas.SaveLayer(
            new SKCanvasSaveLayerRec { Paint = paint, Flags = SKCanvasSaveLayerRecFlags.InitializeWithPrevious });
        canvas.Restore();
    }

    /// <summary>Takes a canvas's matrix from screen points to the world that the camera sees.</summary>
    private void LookAtWorld(SKCanvas canvas)
    {
        var (screen, world) = (ScreenRect, WorldRect);
        canvas.Translate(screen.X, screen.Y);
        canvas.Scale(screen.Width / world.Width, screen.Height / world.Height);
        canvas.Translate(-world.X, -world.Y);
    }

    private static Vector2 Map(Vector2 point, Rect from, Rect to) => to.Min + (point - from.Min) / from.Size * to.Size;
}
