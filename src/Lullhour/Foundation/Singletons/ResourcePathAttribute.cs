namespace Lullhour.Foundation;

/// <summary>Names the resource that a <see cref="ScriptableSingleton{T}"/> is loaded from.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class ResourcePathAttribute : Attribute
{
    public ResourcePathAttribute(string? path)
    {
        if (string.IsNullOrEmpty(path))
            Log.Error("Invalid path (empty/null).");
        else
            Path = path.StartsWith('/') ? path[1..] : path;
    }

    public string? Path { get; }
}
