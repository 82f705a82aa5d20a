namespace Lullhour.Settings;

/// <summary>On a portrait screen, makes its rectangle taller in step with the screen's aspect, and as wide as its parent.</summary>
internal sealed class AspectRatioHeightScaler : Component
{
    public static bool IsEqualToScreenOrientation() => Screen.Width < Screen.Height;

    protected override void OnCreate()
    {
        if (IsEqualToScreenOrientation() && Object.Transform is RectTransform rect)
            rect.SizeDelta = new Vector2(0, rect.SizeDelta.Y * Screen.Height / (float)Screen.Width);
    }
}
