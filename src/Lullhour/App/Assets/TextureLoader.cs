using System.Diagnostics.CodeAnalysis;

namespace Lullhour.App;

/// <summary>Loads the pictures of the streaming assets, and stands a placeholder in for any that fails.</summary>
internal static class TextureLoader
{
    private const int MIN_TEXTURE_WIDTH = 1;
    private const int MIN_TEXTURE_HEIGHT = 1;

    private static Texture? m_FallbackTexture;

    // JFIF only: a photograph that begins with EXIF data is not one of the app's pictures.
    private static ReadOnlySpan<byte> JPG_FILE_SIGNATURE => [0xFF, 0xD8, 0xFF, 0xE0];

    private static ReadOnlySpan<byte> PNG_FILE_SIGNATURE => [0x89, 0x50, 0x4E, 0x47];

    /// <summary>A new texture of the picture at a path; failing that, the shared fallback if one is set.</summary>
    public static Texture? GetTexture(string relativePath)
    {
        var location = GetStreamingAssetsUri(relativePath);
        var texture = File.Exists(location) ? LoadTextureFromDisk(relativePath)
            : location.Contains("://") ? Texture.Decode(Http.Get(location).Wait().Bytes)
            : null;
        return texture ?? m_FallbackTexture;
    }

    /// <summary>Whether a picture is a file of the streaming assets, which any thread may read.</summary>
    public static bool IsOnDisk(string relativePath) => File.Exists(GetStreamingAssetsUri(relativePath));

    /// <summary>
    /// Reads a picture's file now and gives the slow decoding, which any thread may run once; like
    /// <see cref="GetTexture"/>, a missing or damaged file gives the fallback.
    /// </summary>
    public static Func<Texture?> ReadFromDisk(string relativePath)
    {
        var data = ReadFile(GetStreamingAssetsUri(relativePath));
        var decode = data is not null && IsValidImageData(data) ? Texture.DecodeLater(data) : null;
        return () => decode?.Invoke() is { } texture && IsValidTexture(texture) ? texture : m_FallbackTexture;
    }

    public static void SetFallbackTexture(Texture? fallbackTexture) => m_FallbackTexture = fallbackTexture;

    /// <summary>The location of a streaming asset; a rooted path stands for itself.</summary>
    public static string GetStreamingAssetsUri(string path) => Path.Combine(Application.StreamingAssetsPath, path);

    private static Texture? LoadTextureFromDisk(string relativePath)
    {
        var texture = LoadTextureFromFile(GetStreamingAssetsUri(relativePath));
        return IsValidTexture(texture) ? texture : null;
    }

    private static Texture? LoadTextureFromFile(string path) =>
        ReadFile(path) is { } data ? LoadTextureFromBytes(data) : null;

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"A picture cannot be read: {error.Message}");
            return null;
        }
    }

    private static Texture? LoadTextureFromBytes(byte[] data) => IsValidImageData(data) ? Texture.Decode(data) : null;

    private static bool IsValidImageData(ReadOnlySpan<byte> data) =>
        StartsWithSequence(data, JPG_FILE_SIGNATURE) || StartsWithSequence(data, PNG_FILE_SIGNATURE);

    private static bool StartsWithSequence(ReadOnlySpan<byte> data, ReadOnlySpan<byte> sequence) =>
        data.StartsWith(sequence);

    private static bool IsValidTexture([NotNullWhen(true)] Texture? texture) =>
        texture is { Width: > MIN_TEXTURE_WIDTH, Height: > MIN_TEXTURE_HEIGHT };
}
