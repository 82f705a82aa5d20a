using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>Walks a canvas from back to front and draws what its masks leave in sight.</summary>
internal sealed class CanvasPainter
{
    private const float RingGap = 4;
    private const float RingWidth = 2.5f;
    private const float SquareRingRadius = 8;

    private readonly SKPaint m_Paint = new();
    private SKCanvas m_Canvas = null!;
    private CanvasRoot? m_Root;
    private SKMatrix m_WorldToPixels;
    private long m_Frame;

    // The front-most graphic that hides the whole canvas, and whether the walk has yet to reach it: what comes before
    // it, such as a screen under an opaque overlay, is walked but not drawn.
    private SceneObject? m_Cover;
    private bool m_IsHidden;

    /// <summary>The last frame before this one in which anything was drawn.</summary>
    public long PreviousFrame { get; private set; }

    /// <summary>The paint that all graphics share, as good as new.</summary>
    public SKPaint CleanPaint()
    {
        m_Paint.Reset();
        return m_Paint;
    }

    public void Paint(SKCanvas canvas, CanvasRoot root)
    {
        if (m_Frame != Time.Frame)
            (PreviousFrame, m_Frame) = (m_Frame, Time.Frame);
        (m_Canvas, m_Root, m_WorldToPixels) = (canvas, root, canvas.TotalMatrix);
        m_Cover = FrontCover(root.Object, root.Transform.LocalToWorld, canvas.DeviceClipBounds);
        m_IsHidden = m_Cover is not null;
        Paint(root.Object, root.Transform.LocalToWorld, 1, canvas.DeviceClipBounds);
        (m_Root, m_Cover) = (null, null);
    }

    private static SKRect BoundsOf(RectTransform rect) => SKRect.Create(rect.Width, rect.Height);

    private void Paint(SceneObject node, in Matrix4x4 toWorld, float alpha, SKRect sight)
    {
        alpha *= node.Running<CanvasGroup>()?.Alpha ?? 1;
        if (alpha <= 0)
            return;

        m_IsHidden &= node != m_Cover;
        if (m_IsHidden)
        {
            PaintChildren(node, toWorld, alpha, sight);
            return;
        }

        var mask = node.Running<RectMask>();
        if (node.Running<Graphic>() is { } graphic && mask is not Mask { ShowsGraphic: false })
            PaintGraphic(graphic, ToPixels(node.RectTransform, toWorld), alpha, sight);
        if (mask is null)
            PaintChildren(node, toWorld, alpha, sight);
        else
            PaintMasked(mask, toWorld, alpha, sight);
        if (node == Canvases.Selected && Canvases.IsKeyboardInUse && node.Running<Selectable>() is { } control)
            PaintFocusRing(control.FocusRect, alpha);
    }

    /// <summary>
    /// The last graphic in the order of drawing that would hide all in sight, searched from the front; none is found
    /// through a group that fades or a mask that clips.
    /// </summary>
    private SceneObject? FrontCover(SceneObject node, in Matrix4x4 toWorld, SKRect sight)
    {
        if ((node.Running<CanvasGroup>()?.Alpha ?? 1) < 1 || node.Running<RectMask>() is not null)
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.BelongsToParentCanvas() && FrontCover(child, child.Transform.LocalToParent * toWorld, sight) is { } cover)
                return cover;
        }

        var graphic = node.Running<Graphic>();
        if (graphic is null || (graphic.Color * graphic.Tint).A < 1)
            return null;
        var bounds = BoundsOf(graphic.RectTransform);
        return graphic.Hides(bounds, ToPixels(node.RectTransform, toWorld), sight) ? node : null;
    }

    private void PaintChildren(SceneObject node, in Matrix4x4 toWorld, float alpha, SKRect sight)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.BelongsToParentCanvas())
                Paint(child, child.Transform.LocalToParent * toWorld, alpha, sight);
        }
    }

    private void PaintGraphic(Graphic graphic, SKMatrix toPixels, float alpha, SKRect sight)
    {
        var (bounds, color) = (BoundsOf(graphic.RectTransform), graphic.Color * graphic.Tint);
        var reach = SKRect.Inflate(bounds, graphic.Overflow, graphic.Overflow);
        if (color.A <= 0 || reach.Width <= 0 || reach.Height <= 0 || !toPixels.MapRect(reach).IntersectsWith(sight))
            return;

        var saved = m_Canvas.Save();
        m_Canvas.SetMatrix(toPixels);
        graphic.Draw(m_Canvas, bounds, color with { A = color.A * alpha });
        m_Canvas.RestoreToCount(saved);
    }

    private void PaintMasked(RectMask mask, Matrix4x4 toWorld, float alpha, SKRect sight)
    {
        var (bounds, toPixels) = (BoundsOf(mask.RectTransform), ToPixels(mask.RectTransform, toWorld));
        var stencil = mask is Mask ? mask.Object.Running<Image>() : null;
        var (top, bottom) = (mask.SoftTop, MathF.Max(mask.SoftTop, bounds.Height - mask.SoftBottom));

        // Only the fading bands pay for a layer; the rest, nearly all of a scrolling list, is drawn straight.
        PaintBand(bounds with { Bottom = top }, SKColors.Transparent, SKColors.White);
        PaintBand(bounds with { Top = top, Bottom = bottom }, SKColors.White, SKColors.White);
        PaintBand(bounds with { Top = bottom }, SKColors.White, SKColors.Transparent);

        void PaintBand(SKRect band, SKColor atTop, SKColor atBottom)
        {
            var visible = SKRect.Intersect(sight, toPixels.MapRect(band));
            if (band.Height <= 0 || visible.IsEmpty)
                return;

            var saved = m_Canvas.Save();
            m_Canvas.SetMatrix(toPixels);
            m_Canvas.ClipRect(band);
            var isCutOut = stencil is { Shown: not BoxSprite };
            if (stencil is not null && !isCutOut)
                ClipToCorners(bounds, stencil.OutlineRadius(bounds));
            if (isCutOut || atTop != atBottom)
                m_Canvas.SaveLayer();
            PaintChildren(mask.Object, toWorld, alpha, visible);
            if (atTop != atBottom)
                Fade(band, atTop, atBottom);
            if (isCutOut)
                CutOut(stencil!, bounds);
            m_Canvas.RestoreToCount(saved);
        }
    }

    private void ClipToCorners(SKRect bounds, float radius)
    {
        using var outline = new SKRoundRect(bounds, radius);
        m_Canvas.ClipRoundRect(outline, antialias: radius > 0);
    }

    private void Fade(SKRect band, SKColor atTop, SKColor atBottom)
    {
        using var ramp = SKShader.CreateLinearGradient(
            new SKPoint(0, band.Top), new SKPoint(0, band.Bottom), [atTop, atBottom], SKShaderTileMode.Clamp);
        var paint = KeepingOnly();
        paint.Shader = ramp;
        m_Canvas.DrawPaint(paint);
    }

    private void CutOut(Image stencil, SKRect bounds)
    {
        m_Canvas.SaveLayer(KeepingOnly());
        stencil.Draw(m_Canvas, bounds, Color.White);
    }

    /// <summary>A paint that leaves of the layer only as much as its own alpha covers.</summary>
    private SKPaint KeepingOnly()
    {
        CleanPaint().BlendMode = SKBlendMode.DstIn;
        return m_Paint;
    }

    private void PaintFocusRing(RectTransform rect, float alpha)
    {
        var bounds = BoundsOf(rect);
        var radius = MathF.Max(SquareRingRadius, rect.Object.Running<Image>()?.OutlineRadius(bounds) ?? 0);
        var (margin, color) = (RingGap + RingWidth / 2, m_Root!.FocusColor);
        var toPixels = ToPixels(rect, rect.LocalToWorld);
        var ring = SKRect.Inflate(bounds, margin, margin);

        // A control along the edge of the screen, as a tab of the bar at the bottom, keeps its whole ring in sight.
        var screen = m_Root.RectTransform;
        if (toPixels.TryInvert(out var toLocal))
        {
            var inSight = toLocal.MapRect(ToPixels(screen, screen.LocalToWorld).MapRect(BoundsOf(screen)));
            ring = SKRect.Intersect(ring, inSight) is { IsEmpty: false } kept ? kept : ring;
        }

        m_Canvas.Save();
        m_Canvas.SetMatrix(toPixels);
        BoxSprite.Outline(radius + margin, RingWidth).Draw(m_Canvas, ring, color with { A = color.A * alpha }, CleanPaint());
        m_Canvas.Restore();
    }

    /// <summary>The matrix from a rectangle's own y-down space, with the origin at its upper left, to pixels.</summary>
    private SKMatrix ToPixels(RectTransform rect, in Matrix4x4 toWorld) => m_WorldToPixels
        .PreConcat(toWorld.ToSkia())
        .PreConcat(SKMatrix.CreateScaleTranslation(1, -1, rect.Rect.X, rect.Rect.Max.Y));
}
