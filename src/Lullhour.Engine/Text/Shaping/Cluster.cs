namespace Lullhour.Engine.Text;

/// <summary>The smallest piece of shaped text: characters that are drawn as one and never parted.</summary>
/// <param name="Start">The index of the first character.</param>
/// <param name="End">The index after the last character.</param>
/// <param name="Width">How far the pen advances.</param>
/// <param name="Glyphs">Where its glyphs lie in <see cref="ShapedText.Glyphs"/>.</param>
/// <param name="Run">The font, style and direction it shares with its neighbours.</param>
internal readonly record struct Cluster(int Start, int End, float Width, Range Glyphs, TextRun Run);
