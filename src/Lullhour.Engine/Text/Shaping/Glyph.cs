namespace Lullhour.Engine.Text;

/// <summary>One shape of a typeface, and its offset (y-down) from where its cluster meets the baseline.</summary>
internal readonly record struct Glyph(ushort Id, float X, float Y);
