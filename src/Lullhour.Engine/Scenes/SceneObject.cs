namespace Lullhour.Engine.Scenes;

/// <summary>
/// A named node of the scene tree that carries a transform and components. A new object is inert, so that it can be
/// built whole: its hooks first run when it joins the stage or is given a parent that is on it.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> m_Children = [];
    private Scene? m_RootOf;

    public SceneObject(string name) : this(name, new Transform())
    {
    }

    private SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Object = this;
    }

    public string Name { get; set; }

    /// <summary>Decides which cameras see the object; one of <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public Transform Transform { get; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"\"{Name}\" has no rectangle.");

    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order; on a canvas, later ones are drawn over earlier ones.</summary>
    public IReadOnlyList<SceneObject> Children => m_Children;

    /// <summary>The scene this object belongs to, or none while it is still being built.</summary>
    public Scene? Scene => Parent is null ? m_RootOf : Parent.Scene;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while the object is on the stage and it and all above it are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?.m_Children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.m_Children.Remove(this);
            Parent.m_Children.Insert(Math.Clamp(value, 0, Parent.m_Children.Count), this);
            Parent.ChildrenChanged();
        }
    }

    /// <summary>Makes an object for a canvas: one whose transform is a rectangle.</summary>
    public static SceneObject Rect(string name) => new(name, new RectTransform());

    /// <summary>Shows or hides the object and all below it; the hooks run inside the call.</summary>
    public SceneObject SetActive(bool isActive)
    {
        if (isActive == IsActive)
            return this;

        IsActive = isActive;
        RefreshActivity();
        Parent?.ChildrenChanged();
        return this;
    }

    /// <summary>Appends children, which keep their local placement, and answers this object.</summary>
    public SceneObject WithChildren(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>Moves the object under a parent, or with none to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new ArgumentException($"\"{parent.Name}\" cannot hold \"{Name}\".", nameof(parent));

        Attach(parent, parent is null ? Scene : null, keepWorldPlacement);
    }

    /// <summary>Whether this object is the given one or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Finds a descendant by the names on the way to it, separated by "/".</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
            found = found?.m_Children.Find(child => child.Name == name);
        return found;
    }

    /// <summary>This object and all below it, parents first.</summary>
    public List<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        List<SceneObject> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.Add(node);
            foreach (var child in node.m_Children)
            {
                if (includeInactive || child.IsActive)
                    Collect(child);
            }
        }
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void MoveTo(Scene scene) => Attach(null, scene, keepWorldPlacement: Parent is not null);

    internal void Invalidate()
    {
        if (IsActiveInHierarchy)
            Screen.Invalidate();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // Every disable hook runs before any destroy hook, and both still find the tree whole.
        SetActive(false);
        foreach (var node in SelfAndDescendants())
        {
            foreach (var component in node.m_Components.ToArray())
                component.DestroyNow();
            node.IsDestroyed = true;
        }

        Detach();
    }

    private void Attach(SceneObject? parent, Scene? scene, bool keepWorldPlacement)
    {
        var placement = keepWorldPlacement ? Transform.Capture() : null;
        Detach();
        Parent = parent;
        parent?.m_Children.Add(this);
        m_RootOf = scene;
        scene?.m_Roots.Add(this);
        Transform.Reparented(placement);

        if (IsActiveInHierarchy)
        {
            foreach (var node in SelfAndDescendants(includeInactive: false))
                node.Notify(static component => component.OnParentChanged());
        }

        RefreshActivity();
        parent?.ChildrenChanged();
    }

    private void Detach()
    {
        var parent = Parent;
        Invalidate();
        Parent = null;
        m_RootOf?.m_Roots.Remove(this);
        m_RootOf = null;
        parent?.m_Children.Remove(this);
        parent?.ChildrenChanged();
    }

    private void ChildrenChanged()
    {
        Invalidate();
        Notify(static component => component.OnChildrenChanged());
    }

    private void RefreshActivity()
    {
        var isActive = IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? m_RootOf is not null);
        if (isActive == IsActiveInHierarchy)
            return;

        // The whole branch changes before the first hook runs, so no hook sees it half switched.
        List<Component> components = [];
        foreach (var node in SelfAndDescendants(includeInactive: false))
        {
            node.IsActiveInHierarchy = isActive;
            components.AddRange(node.m_Components);
        }

        Screen.Invalidate();
        if (!isActive)
            Runtime.Current.Coroutines.StopOrphans();
        foreach (var component in components)
            component.EnsureCreated();
        foreach (var component in components)
            component.SyncEnabled();
    }
}
