/*
 * Treats the x and y scale of the renderer's transform as the size to fit a video to, and writes
 * the fitted size back there, leaving z as it was.
 */
namespace PimsyStudios.Videos.Output.Video;

/// <summary>Shows a video on a mesh, which is scaled to the video.</summary>
internal sealed class MeshRendererVideoTarget : RendererVideoTarget
{
    public Transform? m_Transform;

    public override Vector2 GetTargetSize() =>
        m_Transform is null ? Vector2.Zero : new Vector2(m_Transform.LocalScale.X, m_Transform.LocalScale.Y);

    public override void SetScaledSize(Vector2 size) =>
        m_Transform?.LocalScale = new Vector3(size.X, size.Y, m_Transform.LocalScale.Z);

    protected override void OnCreate()
    {
        if (GetRenderer() is { } renderer)
            m_Transform = renderer.Transform;
    }
}
