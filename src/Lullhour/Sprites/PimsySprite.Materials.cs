using Lullhour.Native;

namespace Lullhour.Sprites;

internal partial class PimsySprite
{
    public const float DEFAULT_DPI = 132;
    public const float DEFAULT_SCREEN_SCALE = 1;

    private static float m_CustomScreenScale = -1;

    /// <summary>The app's shaders that bundle materials have asked for, by name.</summary>
    private static readonly Dictionary<string, Shader> ShaderMap = [];

    private AtlasDataResolution? m_Resolution;
    private Material? m_CurrentMaterial;
    private string? m_CurrentMaterialPath;
    private bool m_UsingOriginalMaterial = true;

    /// <summary>The screen's density as atlases count it; assigning a positive one overrides the device's.</summary>
    public static float ScreenScale
    {
        get => m_CustomScreenScale > 0 ? m_CustomScreenScale
            : IsShortOfMemory ? DEFAULT_SCREEN_SCALE
            : Screen.Dpi / DEFAULT_DPI;
        set => m_CustomScreenScale = value > 0 ? value : m_CustomScreenScale;
    }

    /// <summary>
    /// Where materials come from, when not from the app's resources; the atlas's bundle unless given.
    /// </summary>
    public IContentBundle? SourceBundle { get; set; }

    public AtlasDataResolution? Resolution => m_Resolution ??= GetResolution(getDefaultResolution: false);

    private static bool IsShortOfMemory =>
        NativeSide.Current.Device.Model.Contains("iPhone4", StringComparison.OrdinalIgnoreCase);

    /// <summary>The largest resolution that suits the screen and can show the sprite, or else the default.</summary>
    public AtlasDataResolution? GetResolution(bool getDefaultResolution)
    {
        if (m_AtlasData?.Resolutions is not [.., var byDefault] resolutions)
            return null;
        if (getDefaultResolution)
            return byDefault;

        return Enumerable.Reverse(resolutions)
            .Where(CanShowSprite)
            .TakeWhile(resolution => resolution.Scale <= ScreenScale)
            .LastOrDefault(byDefault);
    }

    /// <summary>
    /// Notices whether the renderer was given a replacement material, which later switches then keep.
    /// </summary>
    public void CheckForOriginalMaterial() => m_UsingOriginalMaterial = IsCurrentMaterialOriginal();

    /// <summary>Does nothing: <see cref="Clean"/> and a new build bring the atlas's material back.</summary>
    public void RevertToOriginalMaterial() { }

    public virtual bool IsCurrentMaterialOriginal() =>
        m_AtlasData is null || Renderer.SharedMaterial is not { } inUse ||
        inUse == GetMaterial(GetResolution(getDefaultResolution: true)?.Find(m_CurrentSprite)?.material);

    protected virtual void UpdateMaterial()
    {
        var page = GetMaterial(m_CurrentSpriteData?.material);
        if (Renderer.SharedMaterial is not { } inUse || m_UsingOriginalMaterial)
            Renderer.SharedMaterial = page;
        else if (page is not null && inUse.MainTexture != page.MainTexture)
            (SourceBundle is null ? Renderer.Material : inUse).MainTexture = page.MainTexture;
    }

    private bool CanShowSprite(AtlasDataResolution resolution) =>
        resolution.Find(m_CurrentSprite) is { material: { Length: > 0 } path } && LoadMaterial(path) is not null;

    private Material? GetMaterial(string? path)
    {
        if (path == m_CurrentMaterialPath)
            return m_CurrentMaterial;

        (m_CurrentMaterialPath, m_CurrentMaterial) = (path, path is null ? null : LoadMaterial(path));

        // A bundle brings only the names of its shaders; one that the app lacks stays as it came.
        if (SourceBundle is not null)
            m_CurrentMaterial?.Shader = FindShader(m_CurrentMaterial.Shader.Name) ?? m_CurrentMaterial.Shader;
        return m_CurrentMaterial;
    }

    private static Shader? FindShader(string name)
    {
        if (!ShaderMap.ContainsKey(name) && Shader.Find(name) is { } shader)
            ShaderMap[name] = shader;
        return ShaderMap.GetValueOrDefault(name);
    }

    private Material? LoadMaterial(string path) => (SourceBundle ??= m_AtlasData?.SourceBundle) is { } bundle
        ? bundle.LoadMaterial(Path.GetFileNameWithoutExtension(path))
        : Resources.Load<Material>(path);
}
