using Lullhour.Engine.Video;

namespace PimsyStudios.Videos.Output.Video;

/// <summary>Hands a video's pictures to a texture property of a renderer's material.</summary>
internal abstract class RendererVideoTarget : VideoTarget
{
    public Renderer? m_Renderer;
    public string m_PropertyName = Shader.MainTexture;

    public override VideoRenderMode RenderMode => VideoRenderMode.MaterialOverride;

    public Renderer? TargetMaterialRenderer => m_Renderer;

    public string TargetMaterialProperty { get => m_PropertyName; set => m_PropertyName = value; }

    protected Renderer? GetRenderer() => m_Renderer;
}
