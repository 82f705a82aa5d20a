/*
 * Inverts by subtracting each channel from 1: 0.2 becomes 0.8; alpha stays unless included.
 */
namespace PimsyStudios.PimsyUI.Extensions;

/// <summary>Operations on colours.</summary>
internal static class ColorExtensions
{
    public static Color Invert(this Color color, bool includeAlpha = false) =>
        new(1 - color.R, 1 - color.G, 1 - color.B, includeAlpha ? 1 - color.A : color.A);
}
