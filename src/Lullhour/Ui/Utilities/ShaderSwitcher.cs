using PimsyStudios.Extensions;

namespace Lullhour.Ui;

/// <summary>
/// Has its object and all below it drawn another way, and again whenever something changes that back.
/// </summary>
internal sealed class ShaderSwitcher : Component
{
    public required string m_OriginalShaderName;
    public required string m_NewShaderName;
    public Color m_MainColor = Color.White;

    protected override void OnStart() => Switch();

    protected override void OnLateFrame()
    {
        if (Object.Get<MaterialRenderer>()?.Material is { } material
            && (material.Shader.Name != m_NewShaderName || material.Color != m_MainColor))
        {
            Switch();
        }
    }

    private void Switch()
    {
        if (Shader.Find(m_NewShaderName) is { } shader)
            Object.ReplaceShader(Shader.Find(m_OriginalShaderName), shader);
        Object.ChangeShaderMainColor(m_MainColor);
    }
}
