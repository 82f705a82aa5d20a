namespace Lullhour.Sprites;

/// <summary>Shows one sprite of an atlas as a mesh, tinted through its vertices.</summary>
internal partial class PimsySprite : Component
{
    private const int NO_LEGACY_ID = -1;

    // What the sprite starts with; afterwards the properties change these and rebuild it.
    public PimsySpriteAtlasData? m_AtlasData;
    public string? m_CurrentSprite;
    public Color m_Color = Color.White;
    public bool m_UseVertexColor = true;

    /// <summary>The alpha last asked for; a clip may write it for a <see cref="PimsyAnimationCurveSprite"/>.</summary>
    public float m_Alpha = 1;

    /// <summary>
    /// The sprite's index in a scene from before sprites went by name; it is not built until migrated.
    /// </summary>
    public int m_SpriteId = NO_LEGACY_ID;

    private SpriteData? m_CurrentSpriteData;
    private Mesh? m_Mesh;
    private Color[]? m_MeshColors;

    public MeshRenderer Renderer => field ??= Object.GetOrAdd<MeshRenderer>();

    public PimsySpriteAtlasData? AtlasData
    {
        get => m_AtlasData;
        set
        {
            if (Change(ref m_AtlasData, value))
                Refresh(checkForOriginalMaterial: true);
        }
    }

    public string? CurrentSprite
    {
        get => m_CurrentSprite;
        set
        {
            if (Change(ref m_CurrentSprite, value))
                Refresh(checkForOriginalMaterial: false);
        }
    }

    /// <summary>The shown sprite's place in the atlas; an id that the atlas lacks changes nothing.</summary>
    public int SpriteId
    {
        get => GetSpriteIdFromName(m_CurrentSprite);
        set => CurrentSprite = m_AtlasData?.Sprites.ElementAtOrDefault(value) ?? m_CurrentSprite;
    }

    public Mesh? SpriteMesh
    {
        get
        {
            EnsureBuilt();
            return m_Mesh;
        }
    }

    public List<SpriteData> SpriteDataList => m_AtlasData?.SpriteDataList ?? [];

    /// <summary>Without vertex colours the tint has no effect.</summary>
    public bool UseVertexColor
    {
        get => m_UseVertexColor;
        set
        {
            if (!Change(ref m_UseVertexColor, value))
                return;

            Clean();
            Build(checkForOriginalMaterial: true);
        }
    }

    /// <summary>The tint.</summary>
    public Color color
    {
        get => m_Color;
        set
        {
            if (!Change(ref m_Color, value))
                return;

            m_Alpha = value.A;
            UpdateColors();
        }
    }

    public float Alpha
    {
        get => m_Alpha;
        set => SetAlpha(m_Alpha = value);
    }

    /// <summary>A name that the atlas lacks gives 0, so that its first sprite stands in.</summary>
    public int GetSpriteIdFromName(string? name) => int.Max(m_AtlasData?.Sprites.IndexOf(name ?? "") ?? 0, 0);

    public virtual void SwitchSprite(string name) => SpriteId = GetSpriteIdFromName(name);

    /// <summary>Changes the atlas; the old picture stays until a sprite of the new one is chosen.</summary>
    public virtual void SwitchCollection(PimsySpriteAtlasData? atlas)
    {
        if (atlas != m_AtlasData)
            (m_AtlasData, m_CurrentSprite, m_Resolution, m_SpriteId) = (atlas, null, null, NO_LEGACY_ID);
        SourceBundle = atlas?.SourceBundle;
    }

    public void SwitchCollectionAndSprite(PimsySpriteAtlasData? atlas, int spriteId)
    {
        SwitchCollection(atlas);
        SpriteId = spriteId;
    }

    public void SwitchCollectionAndSprite(PimsySpriteAtlasData? atlas, string name)
    {
        SwitchCollection(atlas);
        SpriteId = GetSpriteIdFromName(name);
    }

    public virtual void SetAlpha(float alpha)
    {
        m_Color = m_Color with { A = alpha };
        UpdateColors();
    }

    /// <summary>Chooses the resolution afresh and rebuilds.</summary>
    public virtual void Refresh(bool checkForOriginalMaterial)
    {
        m_Resolution = null;
        Build(checkForOriginalMaterial);
    }

    /// <param name="checkForOriginalMaterial">Notices a replacement material on the renderer, and keeps it.</param>
    public virtual void Build(bool checkForOriginalMaterial)
    {
        if (m_SpriteId != NO_LEGACY_ID)
            return;

        PreBuild();
        if (m_AtlasData is null || m_CurrentSpriteData is not { vertices: { } vertices } data)
            return;

        Renderer.Mesh = m_Mesh ??= new Mesh();
        (m_Mesh.Vertices, m_Mesh.Uvs, m_Mesh.Triangles) = (vertices, data.uvs, data.indices);
        if (m_UseVertexColor && m_MeshColors?.Length != vertices.Length)
            m_MeshColors = new Color[vertices.Length];
        UpdateColors();

        if (checkForOriginalMaterial)
            CheckForOriginalMaterial();
        UpdateMaterial();
    }

    /// <summary>Returns the sprite to its unbuilt state.</summary>
    public virtual void Clean()
    {
        (m_Mesh, m_MeshColors, m_Resolution) = (null, null, null);
        (Renderer.Mesh, Renderer.SharedMaterial) = (null, null);
    }

    /// <summary>Forgets the atlas and its material, and if asked frees the pixels of the page.</summary>
    public virtual void Unload(bool resourceUnload)
    {
        if (resourceUnload)
            m_CurrentMaterial?.MainTexture?.Trim();
        (m_AtlasData, m_Resolution, m_CurrentSpriteData) = (null, null, null);
        (m_CurrentMaterial, m_CurrentMaterialPath) = (null, null);
    }

    /// <summary>Migrates a legacy id to the sprite's name, which is how sprites are stored.</summary>
    public virtual void OnBeforeSerialize()
    {
        if (m_SpriteId >= 0 && m_AtlasData is { CreatedVersion.Length: > 0 })
            (m_CurrentSprite, m_SpriteId) = (m_AtlasData.GetSpriteDataByIndex(m_SpriteId).name, NO_LEGACY_ID);
    }

    protected virtual void PreBuild()
    {
        if (m_AtlasData is null)
            return;

        m_CurrentSprite = m_AtlasData.Sprites.ElementAtOrDefault(SpriteId) ?? m_CurrentSprite;
        m_CurrentSpriteData = Resolution?.Find(m_CurrentSprite);
    }

    protected virtual void UpdateColors()
    {
        if (m_Mesh is null || m_MeshColors is null)
            return;

        Array.Fill(m_MeshColors, m_Color);
        m_Mesh.Colors = m_MeshColors;
    }

    protected override void OnCreate() => EnsureBuilt();

    protected override void OnDestroy() =>
        (m_AtlasData, m_CurrentMaterialPath, m_MeshColors, m_Resolution, m_Mesh) = (null, null, null, null, null);

    private void EnsureBuilt()
    {
        if (m_Mesh is not { Uvs.Length: > 0 })
            Build(checkForOriginalMaterial: true);
    }
}
