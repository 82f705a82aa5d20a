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

    // The graphics that hide some of what is in sight, from the front, each with the device rectangle that it and
    // those in front of it leave in sight: what lies behind one is drawn only there, and behind one that leaves
    // nothing, such as a screen under an opaque overlay, it is walked but not drawn. The walk has yet to reach the one
    // at the index, and all before it.
    private readonly List<(SceneObject Node, SKRect Left)> m_Covers = [];
    private int m_NextCover;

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
        FindCovers(canvas, root);
        m_Root = root;
        m_NextCover = m_Covers.Count - 1;
        Paint(root.Object, root.Transform.LocalToWorld, 1, canvas.DeviceClipBounds);
        m_Root = null;
        m_Covers.Clear();
    }

    /// <summary>Whether a canvas would leave nothing in sight of what was drawn on the canvas before it.</summary>
    public bool HidesAll(SKCanvas canvas, CanvasRoot root)
    {
        FindCovers(canvas, root);
        var hidesAll = m_Covers.Count > 0 && m_Covers[^1].Left.IsEmpty;
        m_Covers.Clear();
        return hidesAll;
    }

    private static SKRect BoundsOf(RectTransform rect) => SKRect.Create(rect.Width, rect.Height);

    /// <summary>
    /// What is left of a rectangle once another is taken from it, where that is a rectangle; null where the other
    /// takes nothing from it, or leaves more than a rectangle.
    /// </summary>
    private static SKRect? Without(SKRect left, SKRect hidden)
    {
        if (!hidden.IntersectsWith(left))
            return null;
        if (hidden.Contains(left))
            return SKRect.Empty;

        var across = hidden.Left <= left.Left && hidden.Right >= left.Right;
        var down = hidden.Top <= left.Top && hidden.Bottom >= left.Bottom;
        return (across, down) switch
        {
            (true, _) when hidden.Top <= left.Top => left with { Top = hidden.Bottom },
            (true, _) when hidden.Bottom >= left.Bottom => left with { Bottom = hidden.Top },
            (_, true) when hidden.Left <= left.Left => left with { Left = hidden.Right },
            (_, true) when hidden.Right >= left.Right => left with { Right = hidden.Left },
            _ => null,
        };
    }

    private void FindCovers(SKCanvas canvas, CanvasRoot root)
    {
        (m_Canvas, m_WorldToPixels) = (canvas, canvas.TotalMatrix);
        m_Covers.Clear();
        SKRect left = canvas.DeviceClipBounds;
        FindCovers(root.Object, root.Transform.LocalToWorld, ref left);
    }

    private void Paint(SceneObject node, in Matrix4x4 toWorld, float alpha, SKRect sight)
    {
        alpha *= node.Running<CanvasGroup>()?.Alpha ?? 1;
        if (alpha <= 0)
            return;

        if (m_NextCover >= 0 && node == m_Covers[m_NextCover].Node)
            m_NextCover--;
        var isBehind = m_NextCover >= 0;
        var inSight = isBehind ? SKRect.Intersect(sight, m_Covers[m_NextCover].Left) : sight;
        if (inSight.IsEmpty)
        {
            PaintChildren(node, toWorld, alpha, sight);
            return;
        }

        var mask = node.Running<RectMask>();
        if (node.Running<Graphic>() is { } graphic && mask is not Mask { ShowsGraphic: false })
            PaintGraphic(graphic, ToPixels(node.RectTransform, toWorld), alpha, inSight, isClipped: isBehind);
        if (mask is null)
            PaintChildren(node, toWorld, alpha, sight);
        else
            PaintMasked(mask, toWorld, alpha, sight);
        if (node == Canvases.Selected && Canvases.IsKeyboardInUse && node.Running<Selectable>() is { } control)
            PaintFocusRing(control.FocusRect, alpha);
    }

    /// <summary>
    /// Adds, from the front, each graphic that takes a rectangle's worth from what the ones in front of it leave in
    /// sight; none is found through a group that fades or a mask that clips.
    /// </summary>
    private void FindCovers(SceneObject node, in Matrix4x4 toWorld, ref SKRect left)
    {
        if (left.IsEmpty || (node.Running<CanvasGroup>()?.Alpha ?? 1) < 1 || node.Running<RectMask>() is not null)
            return;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.BelongsToParentCanvas())
                FindCovers(child, child.Transform.LocalToParent * toWorld, ref left);
        }

        var graphic = node.Running<Graphic>();
        if (left.IsEmpty || graphic is null || (graphic.Color * graphic.Tint).A < 1)
            return;
        var hidden = graphic.Hidden(BoundsOf(graphic.RectTransform), ToPixels(node.RectTransform, toWorld));
        if (Without(left, hidden) is { } rest)
        {
            m_Covers.Add((node, rest));
            left = rest;
        }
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

    /// <summary>Draws a graphic, only within what is in sight if it is clipped there.</summary>
    private void PaintGraphic(Graphic graphic, SKMatrix toPixels, float alpha, SKRect sight, bool isClipped)
    {
        var (bounds, color) = (BoundsOf(graphic.RectTransform), graphic.Color * graphic.Tint);
        var reach = SKRect.Inflate(bounds, graphic.Overflow, graphic.Overflow);
        if (color.A <= 0 || reach.Width <= 0 || reach.Height <= 0 || !toPixels.MapRect(reach).IntersectsWith(sight))
            return;

        var saved = m_Canvas.Save();
        if (isClipped)
        {
            m_Canvas.ResetMatrix();
            m_Canvas.ClipRect(sight);
        }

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
