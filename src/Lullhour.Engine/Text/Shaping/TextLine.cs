namespace Lullhour.Engine.Text;

/// <summary>The clusters that one line shows.</summary>
/// <param name="Start">The first cluster.</param>
/// <param name="End">The cluster after the last.</param>
/// <param name="Width">The width of the line, its ellipsis included.</param>
/// <param name="Size">The largest font size on the line.</param>
/// <param name="SplitsWord">The line ends inside a word that is too long for any line.</param>
/// <param name="HasEllipsis">The line was cut short.</param>
internal readonly record struct TextLine(
    int Start, int End, float Width, float Size, bool SplitsWord = false, bool HasEllipsis = false);
