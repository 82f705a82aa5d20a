using SkiaSharp;

namespace Lullhour.Engine.Text;

/// <summary>What characters must share to be shaped together.</summary>
internal sealed record TextRun(Typeface Typeface, SpanStyle Style, bool Thicken, byte BidiLevel)
{
    public bool IsRightToLeft => BidiLevel % 2 == 1;

    public SKFont CreateFont() => Typeface.AtSize(Style.Size, Thicken, Style.FontStyle.HasFlag(FontStyle.Italic));
}
