using System.Diagnostics.CodeAnalysis;

namespace PimsyStudios.PimsyUI.Extensions;

/// <summary>Turns textures into what images show.</summary>
internal static class Texture2DExtensions
{
    /// <summary>A sprite of the whole texture, by default named like it.</summary>
    [return: NotNullIfNotNull(nameof(texture))]
    public static Sprite? ToSprite(this Texture? texture, string? name = null) =>
        texture is null ? null : new TextureSprite(texture) { Name = name ?? texture.Name };
}
