using System.Text.RegularExpressions;

namespace Lullhour.Tools;

/// <summary>Cuts a Gradle script into blocks and lines. Of the language it knows braces, quotes and comments.</summary>
internal sealed partial class GradleParser
{
    private const string END_OF_LINE = "\n";

    private readonly List<INode> m_Nodes = [];
    private readonly Stack<ScopeNode> m_OpenBlocks = [];

    // Quotes and comments are matched only to be stepped over: a brace or a line break inside one is just text.
    [GeneratedRegex(""""
        """ .*? """
        | ''' .*? '''
        | " (?> \\. | \$\{ [^}\n]* \} | [^"\n] )*? "
        | ' (?> \\. | [^'\n] )*? '
        | // [^\n]*
        | /\* .*? \*/
        | (?<cut> [{}\n] )
        """", RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline)]
    private static partial Regex Tokens { get; }

    /// <summary>The top-level nodes of a script.</summary>
    /// <exception cref="FormatException">A brace is unmatched, or opens a block with no name.</exception>
    public static List<INode> ParseNodes(string text) =>
        text.Length == 0 ? [] : new GradleParser().Parse(text.ReplaceLineEndings(END_OF_LINE) + END_OF_LINE);

    private List<INode> Parse(string script)
    {
        var start = 0;
        foreach (var cut in Tokens.Matches(script).Where(token => token.Groups["cut"].Success))
        {
            var startsLine = start == 0 || script[start - 1] == '\n';
            var text = startsLine ? script[start..cut.Index].TrimStart(' ', '\t') : script[start..cut.Index];
            var isBlank = string.IsNullOrWhiteSpace(text);
            start = cut.Index + 1;

            switch (cut.Value)
            {
                case "{" when isBlank:
                    throw Malformed(cut, "\"{\" must follow the name of its block on the same line.");
                case "{":
                    m_OpenBlocks.Push(new ScopeNode(text.Trim()));
                    break;
                case "}" when m_OpenBlocks.Count == 0:
                    throw Malformed(cut, "\"}\" closes no block.");
                case "}":
                    if (!isBlank)
                        Append(new TextNode(text));
                    Append(m_OpenBlocks.Pop());
                    break;
                case END_OF_LINE when !isBlank || (startsLine && m_OpenBlocks.Count == 0):
                    if (text.TrimEnd(' ', '\t') is not GradleFile.HEADER and var line)
                        Append(new TextNode(line));
                    break;
            }
        }

        return m_OpenBlocks.TryPeek(out var open)
            ? throw new FormatException($"The block \"{open.Name}\" is never closed.")
            : m_Nodes;

        FormatException Malformed(Match cut, string problem) =>
            new($"Line {script.AsSpan(0, cut.Index).Count('\n') + 1}: {problem}");
    }

    private void Append(INode node) => (m_OpenBlocks.TryPeek(out var block) ? block.ChildNodes : m_Nodes).Add(node);
}
