namespace PimsyStudios.PimsyUI.Extensions;

/// <summary>Operations on colours of one byte a channel.</summary>
internal static class Color32Extensions
{
    public static Color32 Invert(this Color32 color, bool includeAlpha = false) =>
        new((byte)~color.R, (byte)~color.G, (byte)~color.B, includeAlpha ? (byte)~color.A : color.A);
}
