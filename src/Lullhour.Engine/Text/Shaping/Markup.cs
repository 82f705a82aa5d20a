/*
 * Strips the tags from rich text and records a style for each UTF-16 unit that remains. PairedTags
 * first picks the tags that are valid and properly nested; Parse then copies the text between
 * them, keeping a stack of styles whose top applies to the copied stretch. Tags that were not
 * picked are copied like other text.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Lullhour.Engine.Text;

/// <summary>Reads the tags of rich text; a tag that is unknown, malformed or unpaired stays in the text.</summary>
internal static partial class Markup
{
    /// <summary>Gives the text without its tags, and the style of each character that is left.</summary>
    public static (string Text, SpanStyle[] Styles) Parse(string markup, SpanStyle plain)
    {
        var text = new StringBuilder();
        var styles = new List<SpanStyle>();
        var open = new Stack<SpanStyle>([plain]);
        var position = 0;
        foreach (var tag in PairedTags(markup))
        {
            CopyUpTo(tag.Index);
            position += tag.Length;
            if (IsClosing(tag))
                open.Pop();
            else
                open.Push(Apply(tag, open.Peek()).GetValueOrDefault());
        }

        CopyUpTo(markup.Length);
        return (text.ToString(), [.. styles]);

        void CopyUpTo(int end)
        {
            text.Append(markup, position, end - position);
            styles.AddRange(Enumerable.Repeat(open.Peek(), end - position));
            position = end;
        }
    }

    private static IEnumerable<Match> PairedTags(string markup)
    {
        var paired = new List<Match>();
        var open = new Stack<Match>();
        foreach (Match tag in Tag().Matches(markup))
        {
            // A closing tag pairs only with the innermost open one. In "<b><i>x</b>" the open i
            // blocks b, so all three tags stay in the text.
            if (!IsClosing(tag) && Apply(tag, default) is not null)
                open.Push(tag);
            else if (IsClosing(tag) && open.TryPeek(out var opening) && NameOf(opening) == NameOf(tag))
                paired.AddRange(open.Pop(), tag);
        }

        // Inner pairs are completed before outer ones, but Parse must meet the tags in reading
        // order.
        return paired.OrderBy(tag => tag.Index);
    }

    private static SpanStyle? Apply(Match tag, SpanStyle style) => (NameOf(tag), tag.Groups["value"].Value) switch
    {
        ("b", "") => style with { FontStyle = style.FontStyle | FontStyle.Bold },
        ("i", "") => style with { FontStyle = style.FontStyle | FontStyle.Italic },
        ("color", var value) when ParseColor(value) is { } color => style with { Color = color },
        ("size", var value) when float.TryParse(value, CultureInfo.InvariantCulture, out var size)
            && size is > 0f and < 1000f => style with { Size = size },
        _ => null,
    };

    /// <summary>
    /// "#FF000080" becomes "#80FF0000", a half-transparent red. A name that is not known yields
    /// null, which leaves its tag in the text.
    /// </summary>
    private static SKColor? ParseColor(string value)
    {
        // Tags write the opacity last; Skia reads it first.
        if (value is ['#', _, _, _, _, _, _, _, _])
            value = $"#{value[7..]}{value[1..7]}";
        if (value.StartsWith('#'))
            return SKColor.TryParse(value, out var parsed) ? parsed : null;

        var named = System.Drawing.Color.FromName(value);
        return named.IsKnownColor ? new SKColor((uint)named.ToArgb()) : null;
    }

    private static string NameOf(Match tag) => tag.Groups["name"].Value.ToLowerInvariant();

    private static bool IsClosing(Match tag) => tag.ValueSpan[1] == '/';

    [GeneratedRegex("""</(?<name>\w+)>|<(?<name>\w+)(="?(?<value>[#\w.]+)"?)?>""")]
    private static partial Regex Tag();
}
