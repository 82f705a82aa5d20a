namespace Pimsy.Hardware;

/// <summary>The part of the screen that no notch or system bar covers, as insets and sizes.</summary>
internal static class ScreenSafeArea
{
    public static (int X, int Y) Insets => GetInsets();

    public static (int X, int Y) Size => GetSize();

    public static Vector2 NormalizedInsets => GetNormalizedInsets();

    public static Vector2 NormalizedSize => GetNormalizedSize();

    public static (int X, int Y) SymmetricInsets => GetSymmetricInsets();

    public static Vector2 NormalizedSymmetricInsets => GetNormalizedSymmetricInsets();

    public static Vector2 NormalizedSymmetricSize => GetNormalizedSymmetricSize();

    public static Rect GetSafeArea() => Screen.SafeArea;

    /// <summary>The left and bottom insets, in whole pixels.</summary>
    public static (int X, int Y) GetInsets() => Truncate(GetSafeArea().Min);

    public static (int X, int Y) GetSize() => Truncate(GetSafeArea().Size);

    public static Vector2 GetNormalizedInsets() => Normalize(Insets);

    public static Vector2 GetNormalizedSize() => GetSafeArea().Size / Screen.Size;

    /// <summary>The larger of the two insets on each axis, which keeps a layout centred.</summary>
    public static (int X, int Y) GetSymmetricInsets() =>
        Truncate(Vector2.Max(GetSafeArea().Min, Screen.Size - GetSafeArea().Max));

    public static Vector2 GetNormalizedSymmetricInsets() => Normalize(SymmetricInsets);

    public static Vector2 GetNormalizedSymmetricSize() => Vector2.One - 2 * NormalizedSymmetricInsets;

    private static (int X, int Y) Truncate(Vector2 value) => ((int)value.X, (int)value.Y);

    private static Vector2 Normalize((int X, int Y) pixels) => new Vector2(pixels.X, pixels.Y) / Screen.Size;
}
