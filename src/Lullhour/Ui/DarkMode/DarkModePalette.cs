/*
 * Chooses at each read, so a user must read again after a change of look.
 */
namespace Lullhour.Ui;

/// <summary>A colour for each look.</summary>
internal sealed class DarkModePalette : Component
{
    public Color LightModeColor { get; init; }

    public Color DarkModeColor { get; init; }

    public Color CurrentColor => DarkModeManager.DarkModeEnabled ? DarkModeColor : LightModeColor;
}
