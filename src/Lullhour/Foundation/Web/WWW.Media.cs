using System.IO.Compression;

namespace PimsyStudios.Core.Compatibility.LegacyWrappers;

internal sealed partial class WWW
{
    private const int BLANK_TEXTURE_SIZE = 2;

    /// <inheritdoc cref="GetTexture"/>
    public Texture? texture => GetTexture(markNonReadable: false);

    /// <inheritdoc cref="GetTexture"/>
    public Texture? textureNonReadable => GetTexture(markNonReadable: true);

    /// <summary>The body as a bundle of resources, which is a zip archive; null when it is none.</summary>
    public ZipArchive? assetBundle
    {
        get
        {
            try
            {
                return bytes is { } body ? new ZipArchive(new MemoryStream(body)) : null;
            }
            catch (InvalidDataException)
            {
                return null;
            }
        }
    }

    /// <summary>Starts a download and gives its picture at once, which is none: no request ends so soon.</summary>
    public static Texture? GetTextureFromURL(string url) => new WWW(url).texture;

    /// <summary>The body as a new picture, blank when it is none; a non-readable one keeps only its file.</summary>
    public Texture? GetTexture(bool markNonReadable)
    {
        if (bytes is not { } body)
            return null;

        var picture = Texture.Decode(body) ?? new Texture(BLANK_TEXTURE_SIZE, BLANK_TEXTURE_SIZE);
        if (markNonReadable)
            picture.Trim();
        return picture;
    }

    /// <summary>Replaces a texture's picture, and its size, by the body's.</summary>
    public void LoadImageIntoTexture(Texture? tex)
    {
        if (bytes is { } body)
            tex?.TryReplace(body);
    }

    // The rest of the older interface has no counterpart in the HTTP client; it is here so that its callers compile.
    public AudioClip audioClip => GetAudioClip(threeD: true);

    public AudioClip? oggVorbis => null;

    public static string? GetURL(string url) => null;

    public static void INTERNAL_CALL_WWW(WWW self, string url, UInt128 hash, uint crc) =>
        throw new NotImplementedException();

    public AudioClip GetAudioClip(bool threeD, bool stream = false, string? audioType = null) =>
        throw new NotImplementedException();

    public AudioClip GetAudioClipCompressed(bool threeD = true, string? audioType = null) =>
        throw new NotImplementedException();

    public bool enforceWebSecurityRestrictions() => false;

    public void LoadWebPackage()
    {
    }
}
