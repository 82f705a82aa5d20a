namespace Lullhour.Engine.Graphics;

/// <summary>Which way up a screen is.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
