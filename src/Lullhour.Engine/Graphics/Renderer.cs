using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>A component that draws. Renderers are drawn by rising sorting order, then from far to near.</summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set => Change(ref field, value); }

    /// <summary>The box around what is drawn, in the world.</summary>
    public virtual Bounds Bounds => new(Transform.Position, Vector3.Zero);

    /// <summary>Whether this is drawn in screen points over everything, instead of through a camera.</summary>
    public virtual bool IsOverlay => false;

    public virtual bool IsSeenBy(Camera camera) => !IsOverlay && Layers.Holds(camera.CullingMask, Object.Layer);

    /// <summary>Whether drawing it onto a canvas would leave nothing in sight of what was drawn there before.</summary>
    protected internal virtual bool HidesAll(SKCanvas canvas) => false;

    /// <summary>Draws onto a canvas whose matrix takes world points, with y up, to pixels.</summary>
    protected internal abstract void Draw(SKCanvas canvas);

    protected internal override void OnEnable() => Screen.Add(this);

    protected internal override void OnDisable() => Screen.Remove(this);
}
