using System.Diagnostics.CodeAnalysis;

namespace Lullhour.Tools;

/// <summary>One line of a Gradle script.</summary>
internal sealed class TextNode : INode
{
    private string m_Value;

    public TextNode(string text) => SetValue(text);

    /// <summary>The line, with exactly one line break at its end.</summary>
    public string Value
    {
        get => m_Value;
        set => SetValue(value);
    }

    public IReadOnlyList<string> Lines => [m_Value];

    public INode? this[string name] => null;

    [MemberNotNull(nameof(m_Value))]
    public void SetValue(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        m_Value = text.Trim('\r', '\n') + "\n";
    }

    /// <summary>Whether the line begins with this whole word: "applicationId" is not "applicationIdSuffix".</summary>
    public bool HasKey(string key)
    {
        var line = m_Value.AsSpan().TrimStart();
        return line.StartsWith(key)
            && !(line[key.Length..] is [var next, ..] && (char.IsLetterOrDigit(next) || next is '_' or '.'));
    }
}
