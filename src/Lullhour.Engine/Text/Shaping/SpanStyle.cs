using SkiaSharp;

namespace Lullhour.Engine.Text;

/// <summary>The look of a stretch of text; without a colour of its own it takes the one it is drawn with.</summary>
internal readonly record struct SpanStyle(float Size, FontStyle FontStyle, SKColor? Color = null);
