namespace Lullhour.Engine.Text;

/// <summary>What becomes of the lines that do not fit their box's height; the first line is always shown.</summary>
public enum VerticalOverflow
{
    /// <summary>They run past the edge.</summary>
    Overflow,

    /// <summary>They are dropped.</summary>
    Truncate,

    /// <summary>They are dropped, and the last line shown ends in "…".</summary>
    Ellipsis,
}
