namespace Lullhour.App;

/// <summary>How module initializers make their scene objects.</summary>
internal static class InitializerUtility
{
    /// <summary>One copy of each template that is there, in order.</summary>
    public static SceneObject[] Instantiate(IEnumerable<Template?>? targets) =>
        [.. (targets ?? []).OfType<Template>().Select(template => template.Instantiate())];

    /// <summary>Makes objects outlive every scene.</summary>
    public static void DontDestroyOnLoad(IEnumerable<SceneObject?>? targets)
    {
        foreach (var target in (targets ?? []).OfType<SceneObject>())
            Stage.Persist(target);
    }

    /// <summary>
    /// The component of a fresh copy of the template at a resource path; none when there is no template.
    /// </summary>
    public static T? CreateResourceInstance<T>(string? path) where T : class =>
        Resources.Load<Template>(path)?.Instantiate().Get<T>();
}
