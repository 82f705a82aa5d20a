namespace Lullhour.Tools;

/// <summary>A named block of a Gradle script.</summary>
internal sealed class ScopeNode(string name) : INode
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public List<INode> ChildNodes { get; } = [];

    public IReadOnlyList<string> Lines =>
        [$"{Name} {{\n", .. ChildNodes.SelectMany(child => child.Lines).Select(Indent), "}\n"];

    public INode? this[string name] => GetChildNodeByName(ChildNodes, name);

    /// <summary>The first block with the name or line that begins with it, or null.</summary>
    public static INode? GetChildNodeByName(IEnumerable<INode> children, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(children);
        return children.FirstOrDefault(child => IsNamed(child, name));
    }

    public void AppendText(string? line)
    {
        if (!string.IsNullOrEmpty(line))
            ChildNodes.Add(new TextNode(line));
    }

    public void AppendNode(INode? node)
    {
        if (node is not null)
            ChildNodes.Add(node);
    }

    /// <summary>Removes every block with the name and every line that begins with it.</summary>
    public void RemoveNode(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            ChildNodes.RemoveAll(child => IsNamed(child, name));
    }

    private static bool IsNamed(INode node, string name) => node switch
    {
        ScopeNode scope => scope.Name == name,
        TextNode text => text.Value.AsSpan().Trim().StartsWith(name),
        _ => false,
    };

    private static string Indent(string line) =>
        StringUtility.IsNullOrWhiteSpace(line) ? "\n" : StringUtility.GetIndent(1) + line;
}
