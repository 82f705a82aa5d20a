namespace Lullhour.Tools;

/// <summary>A local archive to compile against; its text is its line in a Gradle script.</summary>
internal sealed record CompileFileDependency(string Name, string Extension)
{
    public CompileFileDependency(string fileName)
        : this(Path.GetFileNameWithoutExtension(fileName), Path.GetExtension(fileName).TrimStart('.'))
    {
    }

    public override string ToString() => $"compile(name: '{Name}', ext:'{Extension}')";
}
