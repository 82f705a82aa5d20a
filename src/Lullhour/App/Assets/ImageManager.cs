namespace Lullhour.App;

/// <summary>
/// Takes pictures of what a camera sees, and keeps pictures in files. A file system's failures reach the caller.
/// </summary>
internal static class ImageManager
{
    public static readonly Color CLEAR_COLOR = Color.Clear;

    /// <summary>
    /// Renders a camera once, on <see cref="CLEAR_COLOR"/>, into the destination or into a new texture.
    /// </summary>
    /// <param name="respectAspect">Gives the camera the texture's shape, for good.</param>
    /// <param name="renderTexturePath">Names a texture under "Textures/" that the camera goes on drawing into.</param>
    public static Texture? RenderToTexture(
        Camera? cameraToRender,
        int textureWidth,
        int textureHeight,
        Texture? destination = null,
        bool respectAspect = false,
        string? renderTexturePath = null)
    {
        if (cameraToRender is null)
            return destination;

        if (respectAspect)
            cameraToRender.Aspect = (float)textureWidth / textureHeight;
        cameraToRender.TargetTexture = renderTexturePath is null
            ? null
            : Resources.Load<Texture>("Textures/" + renderTexturePath);
        var target = cameraToRender.TargetTexture ?? new Texture(textureWidth, textureHeight);
        cameraToRender.Render(target);

        destination ??= new Texture(textureWidth, textureHeight);
        for (var y = 0; y < Math.Min(textureHeight, Math.Min(target.Height, destination.Height)); y++)
        {
            for (var x = 0; x < Math.Min(textureWidth, Math.Min(target.Width, destination.Width)); x++)
                destination.SetPixel(x, y, target.GetPixel(x, y));
        }

        Resources.ReleaseUnused();
        return destination;
    }

    public static void SaveTextureToDisk(string directory, string filename, Texture texture) =>
        AtomicFile.Write(Locate(directory, filename), texture.EncodePng());

    /// <summary>None for a missing file, and a blank texture for one that holds no picture.</summary>
    public static Texture? LoadTextureFromDisk(string directory, string filename) =>
        File.Exists(Locate(directory, filename))
            ? Texture.Decode(File.ReadAllBytes(Locate(directory, filename))) ?? new Texture(1, 1)
            : null;

    public static void DeleteFileFromDisk(string directory, string filename)
    {
        if (File.Exists(Locate(directory, filename)))
            File.Delete(Locate(directory, filename));
    }

    public static void RenameFileFromDisk(
        string oldDirectory, string oldFilename, string newDirectory, string newFilename)
    {
        if (File.Exists(Locate(oldDirectory, oldFilename)))
            File.Move(Locate(oldDirectory, oldFilename), Locate(newDirectory, newFilename));
    }

    private static string Locate(string directory, string filename) =>
        directory + Path.DirectorySeparatorChar + filename;
}
