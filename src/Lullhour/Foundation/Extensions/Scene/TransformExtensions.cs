namespace PimsyStudios.Extensions;

/// <summary>Operations on transforms.</summary>
internal static class TransformExtensions
{
    /// <summary>Appends the object and every descendant whose name contains the text, parents first.</summary>
    public static void FindChildrenByName(
        this Transform self, List<SceneObject> children, string name, bool ignoreCase = false)
    {
        var comparison = ignoreCase ? StringComparison.InvariantCultureIgnoreCase : StringComparison.InvariantCulture;
        children.AddRange(self.Object.SelfAndDescendants().Where(node => node.Name.Contains(name, comparison)));
    }

    public static void ResetLocalValues(this Transform self)
    {
        self.LocalScale = Vector3.One;
        self.LocalPosition = Vector3.Zero;
        self.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Sets the local scale so that the world scale becomes the given one.</summary>
    public static void SetLossyScale(this Transform self, Vector3 lossyScale) =>
        self.LocalScale = self.LocalScale.Mul(lossyScale).Div(self.WorldScale);
}
