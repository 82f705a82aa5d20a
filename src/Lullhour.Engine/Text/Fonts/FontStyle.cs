namespace Lullhour.Engine.Text;

/// <summary>The emphasis a text is set with.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
