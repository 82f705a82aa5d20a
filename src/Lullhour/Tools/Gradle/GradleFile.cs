using System.Diagnostics.CodeAnalysis;

namespace Lullhour.Tools;

/// <summary>A Gradle build script as a tree of blocks and lines, to be read, changed and written back.</summary>
internal sealed class GradleFile
{
    /// <summary>The first line of an exported script; reading drops it, which marks the script as edited.</summary>
    public const string HEADER = "// Exported with the Android project. Remove this line to keep your changes.";

    private readonly Dictionary<string, INode> m_RootNodes = [];
    private List<INode> m_Nodes = [];

    /// <summary>The last top-level block of that name, or null; a new node replaces it at the script's end.</summary>
    [DisallowNull]
    public INode? this[string name]
    {
        get => m_RootNodes.GetValueOrDefault(name);
        set
        {
            if (m_RootNodes.TryGetValue(name, out var replaced))
                m_Nodes.Remove(replaced);
            m_RootNodes[name] = value;
            m_Nodes.Add(value);
        }
    }

    /// <inheritdoc cref="Parse"/>
    public void Read(string filePath)
    {
        if (!File.Exists(filePath))
            throw new FileNotFoundException(null, filePath);

        Parse(File.ReadAllText(filePath));
    }

    /// <summary>Replaces the model by that of a script.</summary>
    /// <exception cref="FormatException">Its braces do not make blocks; the model stays as it was.</exception>
    public void Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        m_Nodes = GradleParser.ParseNodes(text);
        m_RootNodes.Clear();
        foreach (var scope in m_Nodes.OfType<ScopeNode>())
            m_RootNodes[scope.Name] = scope;
    }

    public void Write(string filePath) => AtomicFile.Write(filePath, ToString());

    /// <summary>The node at a path such as "android.defaultConfig", or null when a later step is missing.</summary>
    /// <exception cref="KeyNotFoundException">The first step names no top-level block.</exception>
    public INode? GetNodeByPath(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var names = path.Split('.');
        return names.Skip(1).Aggregate((INode?)m_RootNodes[names[0]], (node, name) => node?[name]);
    }

    /// <summary>Rewrites the key's line in the block at the path, or adds one; without the block, nothing.</summary>
    public void SetValueForKey(string scopePath, string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentException.ThrowIfNullOrEmpty(value);
        if (GetNodeByPath(scopePath) is not ScopeNode scope)
            return;

        var line = $"{key} {value}";
        if (scope.ChildNodes.OfType<TextNode>().FirstOrDefault(text => text.HasKey(key)) is { } existing)
            existing.Value = line;
        else
            scope.AppendText(line);
    }

    public override string ToString() => string.Concat(m_Nodes.SelectMany(node => node.Lines)).Trim('\r', '\n');
}
