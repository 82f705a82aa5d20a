/*
 * Copies the parent's SizeDelta height at each rectangle change and keeps its own width.
 */
namespace Lullhour.Settings;

/// <summary>Keeps its rectangle as tall as its parent's.</summary>
internal sealed class UIScaleToParent : Component
{
    private RectTransform? m_RectTransform;

    protected override void OnRectChanged()
    {
        // Does nothing unless both transforms are rectangles.
        if ((m_RectTransform ??= Object.Transform as RectTransform) is { } rect && Object.Parent?.Transform is RectTransform parent)
            rect.SizeDelta = rect.SizeDelta with { Y = parent.SizeDelta.Y };
    }
}
