namespace PimsyStudios.Rendering.ColorRamps;

/// <summary>Gives a renderer a copy of its material that holds a colour ramp, until it is disabled.</summary>
internal sealed class DynamicColorRamp : Component
{
    public string m_TexturePropertyName = RampShader.Ramp;

    /// <summary>The renderer on this object unless given.</summary>
    public MaterialRenderer? m_Renderer;

    private Material? m_NewMaterial;
    private Material? m_SourceMaterial;

    public ColorRampResource? Resource { get; init; }

    public Texture? Texture => Resource?.GetTexture();

    /// <summary>Applies the ramp as it is now; enabling the component again does not do so by itself.</summary>
    public void UpdateMaterial()
    {
        if (Enabled && m_Renderer is not null && m_TexturePropertyName.Length > 0)
            SetMaterialTexture(m_Renderer, m_TexturePropertyName, Texture);
    }

    protected override void OnCreate()
    {
        m_Renderer ??= Object.Get<MaterialRenderer>();
        UpdateMaterial();
    }

    protected override void OnDisable()
    {
        if (m_Renderer is null || m_SourceMaterial is null || m_Renderer.Material == m_SourceMaterial)
            return;

        m_Renderer.Material = m_SourceMaterial;
        (m_NewMaterial, m_SourceMaterial) = (null, null);
    }

    /// <summary>
    /// Gives the renderer its own copy of its material the first time, then the texture to the copy, which keeps it
    /// only when its shader reads a texture of that name.
    /// </summary>
    private void SetMaterialTexture(MaterialRenderer renderer, string propertyName, Texture? texture)
    {
        if (m_NewMaterial is null)
        {
            m_SourceMaterial = renderer.Material;
            renderer.Material = m_NewMaterial = new Material(m_SourceMaterial);
        }

        m_NewMaterial.SetTexture(propertyName, texture);
    }
}
