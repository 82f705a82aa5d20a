using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>
/// The screen: a fixed portrait area, measured in points from its lower left, that is drawn as large as fits into
/// whatever surface the host has.
/// </summary>
public sealed class Display
{
    private readonly List<Camera> m_Cameras = [];
    private readonly List<Renderer> m_Renderers = [];

    public int Width => 450;

    public int Height => 800;

    public Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or system bar covers, which in a window is all of it.</summary>
    public Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>The points per inch of the phone that the screen stands for.</summary>
    public float Dpi => 160;

    public ScreenRotation Rotation { get; } = new();

    /// <summary>The colour behind everything, and around the screen on a surface of another shape.</summary>
    public Color Background
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Color.Rgb(0x14133A);

    /// <summary>Whether something has changed since the last drawing.</summary>
    public bool IsDirty { get; private set; } = true;

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public IReadOnlyList<Camera> Cameras => Sorted(m_Cameras, static (a, b) => a.Depth > b.Depth);

    /// <summary>The first enabled camera that is marked as the main one, or none.</summary>
    public Camera? MainCamera => m_Cameras.Find(static camera => camera.IsMain);

    /// <summary>The enabled renderers, in the order in which each camera draws them.</summary>
    public IReadOnlyList<Renderer> Renderers => Sorted(m_Renderers, static (a, b) => a.SortingOrder == b.SortingOrder
        ? a.Transform.Position.Z < b.Transform.Position.Z
        : a.SortingOrder > b.SortingOrder);

    /// <summary>Says that what is seen has changed, so that this frame is drawn.</summary>
    public void Invalidate() => IsDirty = true;

    /// <summary>The matrix that takes screen points to the pixels of a surface.</summary>
    public SKMatrix PointsToPixels(SKSizeI surface)
    {
        var scale = Math.Min((float)surface.Width / Width, (float)surface.Height / Height);
        var left = MathF.Round((surface.Width - Width * scale) / 2);
        var top = MathF.Round((surface.Height - Height * scale) / 2);
        return SKMatrix.CreateScaleTranslation(scale, -scale, left, top + Height * scale);
    }

    /// <summary>Draws the whole screen as it is now.</summary>
    public void Draw(SKCanvas canvas, SKSizeI surface)
    {
        canvas.Save();
        canvas.Concat(PointsToPixels(surface));
        DrawInPoints(canvas);
        canvas.Restore();
    }

    /// <summary>Draws the whole screen as it is now, stretched over a texture.</summary>
    public void Snapshot(Texture target) => target.Redraw(Size, DrawInPoints);

    internal void Present(IPlatform platform)
    {
        if (!IsDirty)
            return;

        IsDirty = false;
        platform.Present(this);
    }

    /// <summary>Draws what a camera sees, or with none the overlays.</summary>
    internal void DrawRenderers(SKCanvas canvas, Camera? camera)
    {
        var renderers = Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!IsDrawn(renderers[i], camera))
                continue;

            var saved = canvas.Save();
            try
            {
                renderers[i].Draw(canvas);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }

            canvas.RestoreToCount(saved);
        }
    }

    internal void Add(Camera camera) => Changed(m_Cameras).Add(camera);

    internal void Remove(Camera camera) => Changed(m_Cameras).Remove(camera);

    internal void Add(Renderer renderer) => Changed(m_Renderers).Add(renderer);

    internal void Remove(Renderer renderer) => Changed(m_Renderers).Remove(renderer);

    /// <summary>
    /// An insertion sort: stable, free of allocation, and quick on a list that is nearly always in order.
    /// </summary>
    private static List<T> Sorted<T>(List<T> items, Func<T, T, bool> comesAfter)
    {
        for (var i = 1; i < items.Count; i++)
        {
            for (var j = i; j > 0 && comesAfter(items[j - 1], items[j]); j--)
                (items[j - 1], items[j]) = (items[j], items[j - 1]);
        }

        return items;
    }

    private void DrawInPoints(SKCanvas canvas)
    {
        // Clearing a dense display costs a millisecond, which is saved where a picture over all of it hides it anyway.
        if (!IsBackgroundHidden(canvas))
            canvas.Clear(Background.ToSkia());
        canvas.ClipRect(SKRect.Create(Width, Height));
        var cameras = Cameras;
        for (var i = 0; i < cameras.Count; i++)
            cameras[i].Draw(canvas);
        DrawRenderers(canvas, camera: null);
    }

    /// <summary>
    /// Whether what a camera or the overlays draw onto the screen would leave nothing in sight of what was drawn
    /// there before.
    /// </summary>
    internal bool HidesAll(SKCanvas canvas, Camera? camera)
    {
        var renderers = Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (IsDrawn(renderers[i], camera) && renderers[i].HidesAll(canvas))
                return true;
        }

        return false;
    }

    private static bool IsDrawn(Renderer renderer, Camera? camera) =>
        camera is null ? renderer.IsOverlay : renderer.IsSeenBy(camera);

    private bool IsBackgroundHidden(SKCanvas canvas)
    {
        // A surface of another shape shows the background round the screen.
        if (!canvas.TotalMatrix.MapRect(SKRect.Create(Width, Height)).Contains(canvas.DeviceClipBounds))
            return false;

        var cameras = Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].HidesAll(canvas))
                return true;
        }

        return HidesAll(canvas, camera: null);
    }

    private List<T> Changed<T>(List<T> list)
    {
        Invalidate();
        return list;
    }
}
