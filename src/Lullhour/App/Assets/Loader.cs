using System.Collections;

namespace ResourceAssetLoader;

/// <summary>
/// Makes objects from the templates that its list names by key, so that a scene need not build them itself.
/// </summary>
internal class Loader : Component
{
    public List<sAssetKeyValuePair> m_AssetPathList = [];

    /// <summary>Whether the list comes from its XML resource.</summary>
    public bool m_SaveToXML;

    public PathHandler m_PathHandler = new();

    private Dictionary<string, string?> m_AssetPaths = [];

    public bool DeactivateGeneratedObjectOnLoad { get; set; }

    public string XMLPath => m_PathHandler.GeneratePath(Object);

    /// <summary>Brings the template at a path to life, and answers the object or its component of a kind.</summary>
    public static T? LoadAsset<T>(string assetPath) where T : class
    {
        if (Resources.Load<Template>(assetPath)?.Instantiate() is { } instance)
            return instance as T ?? instance.Get<T>();

        Log.Error("Resource doesn't exist in this path " + assetPath);
        return null;
    }

    /// <summary>Puts an object and everything below it on a layer, the inactive ones included.</summary>
    public static void SetLayerRecursive(SceneObject gameObject, int layer) =>
        gameObject.ChangeLayersRecursively(layer);

    /// <summary>The resource that a key names, as it is.</summary>
    public virtual T? GetAsset<T>(string key) where T : class => Resources.Load<T>(PathOf(key));

    /// <summary>Loads the first entry of the list.</summary>
    public virtual SceneObject? LoadAndAssignAssetAsChildren(
        Transform? parentTransform,
        bool ForcePrefabToParentScaleAndPosition = false,
        bool isLocalPosition = false,
        bool setLayerRecursive = false) =>
        LoadAndAssignAssetAsChildren(
            m_AssetPathList.FirstOrDefault().key,
            parentTransform,
            ForcePrefabToParentScaleAndPosition,
            isLocalPosition,
            setLayerRecursive);

    /// <summary>Makes a key's object under a parent; with no parent it is destroyed again.</summary>
    /// <param name="ForcePrefabToParentScaleAndPosition">Puts the object exactly where its parent is.</param>
    /// <param name="isLocalPosition">Takes the template's position as measured from the parent.</param>
    /// <param name="setLayerRecursive">Puts the object, and all below it, on the parent's layer.</param>
    public virtual SceneObject? LoadAndAssignAssetAsChildren(
        string? key,
        Transform? parentTransform,
        bool ForcePrefabToParentScaleAndPosition = false,
        bool isLocalPosition = false,
        bool setLayerRecursive = false)
    {
        var force = ForcePrefabToParentScaleAndPosition;
        var instance = Make(key, parentTransform, (force, force, force), isLocalPosition, setLayerRecursive);
        if (parentTransform is null)
            instance?.Destroy();
        return instance;
    }

    /// <summary>The same, with the position, the rotation and the scale each reset or not.</summary>
    public virtual SceneObject? LoadAndAssignAssetAsChildren2(
        string? key,
        Transform? parentTransform,
        bool ForceToParentPosition = false,
        bool ForceToParentRotation = false,
        bool ForceToParentScale = false,
        bool isLocalPosition = false,
        bool setLayerRecursive = false) =>
        ForceToParentPosition == ForceToParentRotation && ForceToParentRotation == ForceToParentScale
            ? LoadAndAssignAssetAsChildren(
                key, parentTransform, ForceToParentPosition, isLocalPosition, setLayerRecursive)
            : Make(
                key,
                parentTransform,
                (ForceToParentPosition, ForceToParentRotation, ForceToParentScale),
                isLocalPosition,
                setLayerRecursive);

    /// <summary>
    /// A routine that does the same over two frames: one to fetch the template and one to make the object.
    /// </summary>
    public virtual IEnumerator LoadAndAssignAssetAsChildrenAsync(
        string? key,
        Transform? parentTransform,
        Action<string, SceneObject?>? onAssetLoaded,
        bool ForcePrefabToParentScaleAndPosition = false,
        bool isLocalPosition = false,
        bool setLayerRecursive = false)
    {
        if (string.IsNullOrEmpty(key) || onAssetLoaded is null)
            yield break;

        if (m_AssetPaths.ContainsKey(key))
        {
            yield return null;
            GetAsset<Template>(key);
            yield return null;
        }

        onAssetLoaded(
            key,
            LoadAndAssignAssetAsChildren(
                key, parentTransform, ForcePrefabToParentScaleAndPosition, isLocalPosition, setLayerRecursive));
    }

    /// <summary>
    /// Reads the list from its resource; the keys in use stay those that the loader was created with.
    /// </summary>
    public string? LoadPaths()
    {
        var failure = m_PathHandler.LoadPaths(Object);
        if (failure is null)
            m_AssetPathList = m_PathHandler.AssetPathList;
        return failure;
    }

    public string? SavePaths()
    {
        m_PathHandler.AssetPathList = [.. m_AssetPathList];
        return m_PathHandler.SavePaths(Object);
    }

    public string? CleanOldXML() => m_PathHandler.DeletePaths(Object);

    protected override void OnCreate()
    {
        if (m_SaveToXML)
            LoadPaths();
        m_AssetPaths = m_AssetPathList.ConvertLoaderAssetKeyValuePairToDictionary();
    }

    private string? PathOf(string? key) =>
        m_AssetPaths.TryGetValue(key ?? "", out var path) ? (path ?? "").Split('.')[0] : null;

    private SceneObject? Make(
        string? key,
        Transform? parent,
        (bool Position, bool Rotation, bool Scale) reset,
        bool isLocalPosition,
        bool setLayerRecursive)
    {
        if (string.IsNullOrEmpty(key) || PathOf(key) is not { } path
            || LoadAsset<SceneObject>(path) is not { } instance)
            return null;

        AssignAssetAsChildren(instance, parent, reset, isLocalPosition, setLayerRecursive);
        return DeactivateGeneratedObjectOnLoad ? instance.SetActive(false) : instance;
    }

    /// <summary>Places a new object under its parent, where it is in the world unless told otherwise.</summary>
    private static void AssignAssetAsChildren(
        SceneObject returnObject,
        Transform? parentTransform,
        (bool Position, bool Rotation, bool Scale) reset,
        bool isLocalPosition,
        bool setLayerRecursive)
    {
        var placement = returnObject.Transform;
        var position = placement.Position;
        returnObject.SetParent(parentTransform?.Object, keepWorldPlacement: true);
        if (setLayerRecursive && parentTransform is not null)
            SetLayerRecursive(returnObject, parentTransform.Object.Layer);
        if (isLocalPosition || reset.Position)
            placement.LocalPosition = reset.Position ? Vector3.Zero : position;
        if (reset.Rotation)
            placement.LocalRotation = Quaternion.Identity;
        if (reset.Scale)
            placement.LocalScale = Vector3.One;
    }
}
