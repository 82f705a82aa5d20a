namespace Lullhour.Native;

/// <summary>A stretch of a page's text in one style, and where it leads if it is a link.</summary>
internal readonly record struct WebSpan(string Text, FontStyle Style = default, string? Link = null);
