/*
 * Creates the shaders and registers each under a constant from ShaderNames, which has to happen
 * before anything looks one up by name.
 */
using Lullhour.Sprites;

namespace Lullhour.Screens;

/// <summary>The ways of drawing that the app looks up by name.</summary>
internal static class Shaders
{
    public static void Register()
    {
        // One class may serve several names: the clip shaders differ only in name and axis, the
        // mask shaders in name and the texture property they are given.
        Shader[] shaders =
        [
            new ClipShader(ShaderNames.CLIP_HEIGHT, isVertical: true),
            new ClipShader(ShaderNames.CLIP_WIDTH, isVertical: false),
            new ClipShader(ShaderNames.CLIP_HEIGHT_TEXT, isVertical: true),
            new ClipShader(ShaderNames.CLIP_WIDTH_TEXT, isVertical: false),
            new GrayscaleShader(ShaderNames.GRAYSCALE),
            new GrayscaleShader(ShaderNames.VALUE_CONTRAST),
            new RampShader(ShaderNames.COLOR_RAMP),
            new MaskShader(ShaderNames.MASKED_IMAGE, "_SrcTex"),
            new MaskShader(ShaderNames.MASKED_BUTTON, "_MaskTex"),
        ];
        foreach (var shader in shaders)
            shader.Register();
    }
}
