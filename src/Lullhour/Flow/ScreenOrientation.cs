namespace Lullhour.Flow;

/// <summary>The ways in which the native side says the device is held.</summary>
internal enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}
