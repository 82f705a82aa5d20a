namespace Lullhour.Engine.Storage;

/// <summary>
/// What ships with the app, found by a path without extension: things registered in code, and the files of the
/// resource folder.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Lazy<object>> m_Registered = [];
    private readonly Dictionary<Type, (string[] Extensions, Func<string, object?> Load)> m_Loaders = [];
    private readonly Dictionary<(Type, string), WeakReference<object>> m_LoadedFiles = [];

    internal ResourceLibrary(string root)
    {
        Root = Path.GetFullPath(root);
        AddLoader(File.ReadAllText, ".json", ".xml", ".txt");
        AddLoader(Texture.Load, ".png", ".jpg");
        AddLoader<Sprite>(
            file => Texture.Load(file) is { } texture ? new TextureSprite(texture) : null, ".png", ".jpg");
    }

    /// <summary>The resource folder.</summary>
    public string Root { get; }

    /// <summary>Whether pictures or sounds may have fallen out of use since the host last collected them.</summary>
    public bool IsReleaseDue { get; set; }

    /// <summary>Asks the host to free what nothing uses any more, at a moment when that will not be seen.</summary>
    public void ReleaseUnused() => IsReleaseDue = true;

    /// <summary>Says how a resource is made; that happens once, when it is first asked for.</summary>
    public void Register(string path, Func<object> create) => m_Registered[path] = new Lazy<object>(create);

    /// <summary>Says how files with these extensions become a <typeparamref name="T"/>.</summary>
    public void AddLoader<T>(Func<string, T?> loadFile, params string[] extensions) where T : class =>
        m_Loaders[typeof(T)] = (extensions, loadFile);

    /// <summary>The resource at a path, or none when it is missing, unreadable or of another kind.</summary>
    public T? Load<T>(string? path) where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (!m_Registered.TryGetValue(path, out var registered) || registered.Value is not T resource)
            return LoadFile<T>(path);

        if (resource is Asset asset)
        {
            if (asset.Name.Length == 0)
                asset.Name = Path.GetFileName(path);
            asset.Enable();
        }

        return resource;
    }

    /// <summary>The paths of the files of one kind that lie directly in a folder, in order of name.</summary>
    public IEnumerable<string> FilesIn<T>(string folder) where T : class =>
        SafePath.Resolve(Root, folder) is { } found && Directory.Exists(found)
        && m_Loaders.TryGetValue(typeof(T), out var loader)
            ? Directory.EnumerateFiles(found)
                .Where(file => loader.Extensions.Contains(Path.GetExtension(file)))
                .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}")
                .Order(StringComparer.Ordinal)
            : [];

    private T? LoadFile<T>(string path) where T : class
    {
        // Held weakly: a picture or a sound is shared while anything uses it, and freed when nothing does.
        if (m_LoadedFiles.TryGetValue((typeof(T), path), out var held) && held.TryGetTarget(out var shared))
            return (T)shared;
        if (!m_Loaders.TryGetValue(typeof(T), out var loader))
            return null;

        var file = loader.Extensions.Select(extension => SafePath.Resolve(Root, path + extension))
            .FirstOrDefault(File.Exists);
        try
        {
            if (file is null || loader.Load(file) is not T loaded)
                return null;

            m_LoadedFiles[(typeof(T), path)] = new WeakReference<object>(loaded);
            return loaded;
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            Log.Error($"The resource \"{path}\" cannot be read: {error.Message}");
            return null;
        }
    }
}
