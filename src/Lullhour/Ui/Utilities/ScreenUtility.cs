using Lullhour.Ui;

namespace PimsyStudios.PimsyUI.Utilities;

/// <summary>The screen's size in the units of the interface camera, as it was when first asked for.</summary>
internal static class ScreenUtility
{
    private static Vector2? m_Size;

    public static float ScreenWidth => Size.X;

    public static float ScreenHeight => Size.Y;

    public static float HalfScreenWidth => ScreenWidth / 2;

    public static float HalfScreenHeight => ScreenHeight / 2;

    private static Vector2 Size => m_Size ??= Measure();

    public static void UpdateDimensions() => m_Size = Measure();

    /// <summary>Whether a world point is on the screen grown by a margin, or with a negative one shrunk.</summary>
    public static bool IsPointOnScreen(Vector3 point, float edgeBuffer) =>
        MathF.Abs(point.X) <= HalfScreenWidth + edgeBuffer && MathF.Abs(point.Y) <= HalfScreenHeight + edgeBuffer;

    private static Vector2 Measure() => CameraManager.Instance.GUICamera?.WorldRect.Size ?? Screen.Size;
}
