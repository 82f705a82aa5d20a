using Lullhour.Sprites;

namespace Lullhour.Tools;

/// <summary>Shows its camera's picture in grey, which lays bare what stands out only by its hue.</summary>
internal sealed class GrayscaleContrastEffect : Component
{
    public Shader? m_Shader;

    protected override void OnEnable()
    {
        m_Shader ??= Shader.Find(ShaderNames.VALUE_CONTRAST);
        if (m_Shader is null)
            Log.Error("Could not create value-contrast material.");
        else
            Object.Require<Camera>().Effect = new Material(m_Shader);
    }

    protected override void OnDisable() => Object.Require<Camera>().Effect = null;
}
