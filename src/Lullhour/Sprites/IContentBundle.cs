namespace Lullhour.Sprites;

/// <summary>Content that arrives while the app runs, and that sprites may take their materials from.</summary>
internal interface IContentBundle
{
    /// <summary>The material of that name, or none.</summary>
    Material? LoadMaterial(string name);
}
