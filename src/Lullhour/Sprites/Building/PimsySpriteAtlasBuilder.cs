namespace Lullhour.Sprites;

/// <summary>Records how a set of pictures is to be packed into an atlas, and what the last packing produced.</summary>
internal sealed class PimsySpriteAtlasBuilder : Component
{
    public const int DEFAULT_PVRTC_EXTRA_PADDING = 9;
    public const int DEFAULT_MAX_VERTICES_COUNT = 2;
    public const float DEFAULT_COLOR_TOLERANCE = 0.02f;
    public const float DEFAULT_ALPHA_TOLERANCE = 0.05f;
    public const int DEFAULT_TEXTURE_MAXIMUM_SIZE = AssetResolution.DEFAULT_TEXTURE_MAXIMUM_SIZE;

    // The settings as older builders held them; they are read only to be moved into the settings record.
    public eShaderType m_ShaderType = eShaderType.BLEND_ALPHA;
    public Shader? m_CustomShader;
    public bool m_FixBilinearFiltering = true;
    public int m_BilinearFilteringPassCount = 1;
    public float m_ScaleFactor = 1;
    public ePackingAlgorithm m_PackAlgorithms = ePackingAlgorithm.BOTTOM_LEFT_RULE;
    public bool m_UsePVRTC_ExtraPadding;
    public int m_PVRTC_ExtraPadding = DEFAULT_PVRTC_EXTRA_PADDING;
    public bool m_UseDicing;
    public bool m_NormalizeVertices;
    public int m_MaxVerticesCount = DEFAULT_MAX_VERTICES_COUNT;
    public bool m_DetectIdentical;
    public float m_ColorTolerance = DEFAULT_COLOR_TOLERANCE;
    public float m_AlphaTolerance = DEFAULT_ALPHA_TOLERANCE;
    public bool m_CanCreateMultipleAtlases = true;
    public eTextureCompression m_AtlasCompression;
    public bool m_AutoSyncFiles = true;
    public bool m_UseResolutionInName = true;

    /// <summary>One for each page.</summary>
    public Material[]? m_AtlasMaterials;

    public Texture[]? m_AtlasTextures;

    public enum eShaderType
    {
        PRE_MULTIPLIED_ALPHA,
        BLEND_ALPHA,
        CUSTOM,
    }

    public enum eTextureCompression
    {
        UNCOMPRESSED,
        REDUCED_16BIT,
        COMPRESSED,
    }

    /// <summary>The rules by which the MaxRects method may choose a free rectangle.</summary>
    [Flags]
    public enum ePackingAlgorithm
    {
        BEST_AREA_FIT = 1,
        BEST_LONG_SIDE_FIT = 2,
        BEST_SHORT_SIDE_FIT = 4,
        BOTTOM_LEFT_RULE = 8,
    }

    public PimsySpriteAtlasBuilderTextureListContainer TextureInfoContainer { get; set; } = new();

    public List<PimsySpriteAtlasBuilderTextureListContainer> TextureGroupInfoContainers { get; set; } = [new()];

    public List<AtlasBuilderResolution> Resolutions { get; set; } = [];

    public PimsySpriteAtlasBuildSettings Settings { get; set; } = new();

    public int FinalAtlasWidth { get; set; }

    public int FinalAtlasHeight { get; set; }

    public float FinalAtlasWastage { get; set; }

    public PimsySpriteAtlasData? AtlasData { get; set; }

    public int NumberOfAtlases => m_AtlasTextures?.Length ?? 0;

    /// <summary>Readies a new builder, which has no older settings to take over.</summary>
    public void Initialize()
    {
        if (Resolutions.Count == 0)
            Resolutions.Add(new AtlasBuilderResolution());
        Settings.IsInitialized = true;
    }

    /// <summary>Runs before the builder is stored: moves the older settings into the record, once.</summary>
    public void CheckSettingsFormat()
    {
        if (Settings.IsInitialized)
            return;

        Settings.ShaderType = m_ShaderType;
        Settings.CustomShader = m_CustomShader;
        Settings.FixBilinearFiltering = m_FixBilinearFiltering;
        Settings.BilinearFilteringPassCount = m_BilinearFilteringPassCount;
        Settings.ScaleFactor = m_ScaleFactor;
        Settings.PackAlgorithms = m_PackAlgorithms;
        Settings.UsePVRTC_ExtraPadding = m_UsePVRTC_ExtraPadding;
        Settings.PVRTC_ExtraPadding = m_PVRTC_ExtraPadding;
        Settings.UseDicing = m_UseDicing;
        Settings.NormalizeVertices = m_NormalizeVertices;
        Settings.MaxVerticesCount = m_MaxVerticesCount;
        Settings.DetectIdentical = m_DetectIdentical;
        Settings.ColorTolerance = m_ColorTolerance;
        Settings.AlphaTolerance = m_AlphaTolerance;
        Settings.CanCreateMultipleAtlases = m_CanCreateMultipleAtlases;
        Settings.AtlasCompression = m_AtlasCompression;
        Settings.AutoSyncFiles = m_AutoSyncFiles;
        Settings.UseResolutionInName = m_UseResolutionInName;
        Settings.IsInitialized = true;
    }
}
