namespace PimsyStudios.Extensions;

/// <summary>Operations on an object and all below it. Materials are changed in each renderer's own copy.</summary>
internal static class GameObjectExtensions
{
    public static void ReplaceShader(this SceneObject self, Shader? originalShader, Shader newShader)
    {
        foreach (var material in OwnMaterials(self, material => material.Shader == originalShader))
            material.Shader = newShader;
    }

    public static void ChangeShaderMainColor(this SceneObject self, Color color)
    {
        foreach (var material in OwnMaterials(self, HasMainColor))
            material.Color = color;
    }

    public static void ChangeShaderMainColorAlpha(this SceneObject self, float alphaValue)
    {
        foreach (var material in OwnMaterials(self, HasMainColor))
            material.Color = material.Color with { A = alphaValue };
    }

    public static void ChangeShaderTextureAt(this SceneObject self, string propertyName, Texture? tex)
    {
        foreach (var material in OwnMaterials(self, material => material.HasProperty(propertyName)))
            material.SetTexture(propertyName, tex);
    }

    public static void ChangeLayersRecursively(this SceneObject self, int layer) =>
        self.SelfAndDescendants().ForEach(node => node.Layer = layer);

    public static void ChangeLayersRecursively(this SceneObject self, string layerName) =>
        self.ChangeLayersRecursively(Layers.Named(layerName));

    /// <summary>The nearest enabled one above the object, never on it; failing that the root's, if any.</summary>
    public static T? GetComponentInParent<T>(this SceneObject self) where T : Component
    {
        T? found = null;
        for (var above = self.Parent; above is not null && found is not { Enabled: true }; above = above.Parent)
            found = above.Get<T>();
        return found;
    }

    private static bool HasMainColor(Material material) => material.HasProperty(Shader.MainColor);

    private static IEnumerable<Material> OwnMaterials(SceneObject root, Func<Material, bool> isAffected) => root
        .SelfAndDescendants()
        .Select(node => node.Get<MaterialRenderer>())
        .Where(renderer => renderer?.SharedMaterial is { } material && isAffected(material))
        .Select(renderer => renderer!.Material);
}
