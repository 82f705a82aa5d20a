using System.Collections;
using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>Something drawn in a rectangle of a canvas. An object carries at most one.</summary>
public abstract class Graphic : CanvasComponent
{
    private Color m_Tint = Color.White;
    private Color m_FadeTarget = Color.White;
    private Coroutine? m_Fade;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>A second colour, multiplied with the first, by which a control shows its state.</summary>
    public Color Tint => m_Tint;

    /// <summary>Whether the pointer stops at this rectangle or passes through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>How far beyond its rectangle the graphic may draw, so that it is not skipped while in sight.</summary>
    protected internal virtual float Overflow => 0;

    /// <summary>
    /// The device rectangle in which drawing it through a matrix at full colour would leave no pixel showing what lies
    /// behind, so that what lies behind need not be drawn there; empty where every pixel may show it.
    /// </summary>
    internal virtual SKRect Hidden(SKRect bounds, SKMatrix toPixels) => SKRect.Empty;

    /// <summary>Fades <see cref="Tint"/> to a colour, on unscaled time.</summary>
    public void CrossFadeColor(Color target, float seconds)
    {
        var isInstant = seconds <= 0 || !IsActiveAndEnabled;
        if (target == m_FadeTarget && !isInstant)
            return;

        m_FadeTarget = target;
        m_Fade?.Stop();
        m_Fade = isInstant ? null : StartCoroutine(Fade(m_Tint, seconds));
        if (isInstant)
            Change(ref m_Tint, target);
    }

    /// <summary>
    /// Draws onto a canvas whose origin is the rectangle's upper left corner, with y down. The colour is
    /// <see cref="Color"/> times <see cref="Tint"/>, faded by the groups above.
    /// </summary>
    protected internal abstract void Draw(SKCanvas canvas, SKRect bounds, Color color);

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        CrossFadeColor(m_FadeTarget, 0);
        Refresh();
    }

    private void Refresh()
    {
        Screen.Invalidate();
        MarkLayoutDirty();
    }

    private IEnumerator Fade(Color from, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            yield return null;
            elapsed += Time.UnscaledDelta;
            Change(ref m_Tint, elapsed < seconds ? Color.Lerp(from, m_FadeTarget, elapsed / seconds) : m_FadeTarget);
        }
    }
}
