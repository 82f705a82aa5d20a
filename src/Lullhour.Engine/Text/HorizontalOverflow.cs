namespace Lullhour.Engine.Text;

/// <summary>What becomes of a line that is wider than its box.</summary>
public enum HorizontalOverflow
{
    /// <summary>It continues on the next line.</summary>
    Wrap,

    /// <summary>It runs past the edge.</summary>
    Overflow,

    /// <summary>It is cut short and ends in "…".</summary>
    Ellipsis,
}
