namespace Lullhour.Tools;

/// <summary>A piece of a Gradle script: a line or a block.</summary>
internal interface INode
{
    /// <summary>The node's text, each line ending in a line break.</summary>
    IReadOnlyList<string> Lines { get; }

    /// <summary>The child of that name, or null.</summary>
    INode? this[string name] { get; }
}
