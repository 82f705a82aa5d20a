namespace Lullhour.Engine.Scenes;

/// <summary>A recipe from which any number of like objects can be made.</summary>
public sealed class Template(Func<SceneObject> build)
{
    /// <summary>Builds a copy that stays inert until it is given a place.</summary>
    public SceneObject Build() => build();

    /// <summary>Builds a copy and brings it to life under a parent, or with none in the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = Build();
        if (parent is null)
            return Stage.Add(copy);

        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Instantiates a copy and answers its component of that kind.</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : class => Instantiate(parent).Require<T>();
}
