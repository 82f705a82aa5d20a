namespace Lullhour.Touch;

/// <summary>Makes the object that stands for a list item once it is dropped into the scene.</summary>
internal class ScrollItemAssetManager : Component
{
    /// <summary>The resource folder that holds a template for each item id.</summary>
    public string m_TemplatePath = "";

    public bool m_UseDefaultLoadDropItem = true;

    /// <summary>The manager created last.</summary>
    public static ScrollItemAssetManager? Instance { get; private set; }

    public virtual SceneObject? LoadDropItem(string itemId) =>
        m_UseDefaultLoadDropItem && m_TemplatePath.Length > 0 &&
        Resources.Load<Template>($"{m_TemplatePath}/{itemId}") is { } template
            ? template.Instantiate()
            : null;

    protected override void OnCreate() => Instance = this;
}
