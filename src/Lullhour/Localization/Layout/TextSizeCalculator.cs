namespace Lullhour.Localization;

/// <summary>Measures texts as one world text would show them, character by character.</summary>
internal sealed class TextSizeCalculator
{
    private readonly WorldText m_TextMesh;
    private readonly Dictionary<char, float> m_CharacterDict = [];

    public TextSizeCalculator(WorldText textMesh)
    {
        m_TextMesh = textMesh;
        Reset();
    }

    /// <summary>The width of the text being shown.</summary>
    public float Width => GetTextWidth(m_TextMesh.Text);

    /// <summary>The height of the text being shown.</summary>
    public float Height => m_TextMesh.Bounds.Size.Y;

    /// <summary>Gives the width of a text's widest line at the current character size.</summary>
    public float GetTextWidth(string text)
    {
        Reset();
        return text.Split('\n').Max(line => line.Sum(WidthOf));
    }

    /// <summary>Forgets every width, and measures the blank as the room it adds between two letters.</summary>
    public void Reset()
    {
        m_CharacterDict.Clear();
        m_CharacterDict[' '] = Measure("a a") - 2f * WidthOf('a');
    }

    private float WidthOf(char character) => m_CharacterDict.TryGetValue(character, out var width)
        ? width
        : m_CharacterDict[character] = Measure(character.ToString());

    private float Measure(string text)
    {
        var shown = m_TextMesh.Text;
        m_TextMesh.Text = text;
        var width = m_TextMesh.Bounds.Size.X;
        m_TextMesh.Text = shown;
        return width;
    }
}
