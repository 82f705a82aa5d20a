namespace Lullhour.Engine.Scenes;

/// <summary>The stage: knows how each scene is built, holds the loaded ones and finds things in them.</summary>
public sealed partial class SceneManager
{
    private readonly OrderedDictionary<string, Func<IEnumerable<SceneObject>>> m_Builders = [];
    private readonly List<Scene> m_Loaded = [];
    private readonly Scene m_Persistent = new("Persistent", -1);

    internal SceneManager() => ActiveScene = m_Persistent;

    /// <summary>The scene that new objects join.</summary>
    public Scene ActiveScene { get; set; }

    public IReadOnlyList<Scene> LoadedScenes => m_Loaded;

    /// <summary>The names of the registered scenes, in the order of their indices.</summary>
    public IReadOnlyList<string> SceneNames => m_Builders.Keys;

    /// <summary>The top objects of every loaded scene, and the persistent ones.</summary>
    public IEnumerable<SceneObject> Roots => m_Loaded.Prepend(m_Persistent).SelectMany(scene => scene.Roots);

    /// <summary>Says how the scene of that name is built; a name registered again keeps its index.</summary>
    public void Register(string name, Func<IEnumerable<SceneObject>> build) => m_Builders[name] = build;

    public void Register(string name, Func<SceneObject> build) => Register(name, () => [build()]);

    /// <summary>
    /// Builds a scene whole and brings it to life; one that cannot be built is logged and gives none.
    /// </summary>
    public Scene? Load(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (Build(name) is not { } roots)
            return null;

        if (mode == LoadSceneMode.Single)
        {
            foreach (var replaced in m_Loaded.ToArray())
                Unload(replaced);
        }

        var scene = new Scene(name, m_Builders.IndexOf(name));
        m_Loaded.Add(scene);
        if (ActiveScene == m_Persistent)
            ActiveScene = scene;
        foreach (var root in roots)
            root.MoveTo(scene);
        return scene;
    }

    /// <summary>Loads a scene early in the next frame, so that its start hooks run before a waiter resumes.</summary>
    public SceneLoad LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var load = new SceneLoad();
        Runtime.Current.Post(() =>
        {
            load.Scene = Load(name, mode);
            load.IsDone = true;
        });
        return load;
    }

    /// <summary>Takes a scene off the stage; its objects are destroyed at the end of the frame.</summary>
    public void Unload(Scene scene)
    {
        if (!m_Loaded.Remove(scene))
            return;

        scene.IsLoaded = false;
        if (ActiveScene == scene)
            ActiveScene = m_Loaded.FirstOrDefault(m_Persistent);
        m_Doomed.Enqueue(() => DestroyRoots(scene));
    }

    /// <summary>The first loaded scene of that name, or none.</summary>
    public Scene? FindScene(string name) => m_Loaded.Find(scene => scene.Name == name);

    /// <summary>Brings a built object to life in the active scene.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.MoveTo(ActiveScene);
        return root;
    }

    /// <summary>Makes an object outlive every scene, bringing it to life if it was not yet.</summary>
    public SceneObject Persist(SceneObject root)
    {
        root.MoveTo(m_Persistent);
        return root;
    }

    /// <summary>The first active object of that name, or none.</summary>
    public SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(node => node.Name == name);

    /// <summary>Every component of a kind on an active object.</summary>
    public List<T> FindAll<T>() where T : class => [.. ActiveObjects().SelectMany(node => node.Components).OfType<T>()];

    /// <summary>Builds a scene's objects and leaves them inert; a failure is logged and gives none.</summary>
    public SceneObject[]? Build(string name)
    {
        if (!m_Builders.TryGetValue(name, out var build))
        {
            Log.Error($"There is no scene named \"{name}\".");
            return null;
        }

        try
        {
            return [.. build()];
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    private IEnumerable<SceneObject> ActiveObjects() =>
        Roots.Where(root => root.IsActive).SelectMany(root => root.SelfAndDescendants(includeInactive: false));
}
