namespace PimsyStudios.PimsyUI.Layouts;

/// <summary>Operations on rectangles that may be missing.</summary>
internal static class LayoutRectExtensions
{
    public static void SetSize(this RectTransform? rect, Vector2 size) => rect?.Size = size;
}
