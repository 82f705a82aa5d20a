namespace Lullhour.Engine.Text;

/// <summary>A typeface to set text in; the system's fonts stand in for the characters it lacks.</summary>
public sealed class Font
{
    internal Font(string name, Typeface typeface, FontLibrary library)
    {
        Name = name;
        Typeface = typeface;
        Library = library;
    }

    public string Name { get; }

    /// <summary>The heavier cut for bold text; without one, this font's strokes are thickened.</summary>
    public Font? Bold { get; set; }

    internal Typeface Typeface { get; }

    internal FontLibrary Library { get; }

    public override string ToString() => Name;
}
