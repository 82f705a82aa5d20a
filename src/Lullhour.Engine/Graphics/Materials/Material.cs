using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>A way of drawing, and the named values that it draws with.</summary>
public sealed class Material(Shader? shader = null)
{
    private readonly Dictionary<string, float> m_Floats = [];
    private readonly Dictionary<string, Color> m_Colors = [];
    private readonly Dictionary<string, Texture?> m_Textures = [];
    private readonly Dictionary<string, Vector2> m_TextureScales = [];
    private readonly Dictionary<string, bool> m_Keywords = [];

    /// <summary>Makes a copy that can be changed without touching the source.</summary>
    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        m_Floats = new(source.m_Floats);
        m_Colors = new(source.m_Colors);
        m_Textures = new(source.m_Textures);
        m_TextureScales = new(source.m_TextureScales);
        m_Keywords = new(source.m_Keywords);
    }

    public string Name { get; set; } = "";

    public Shader Shader
    {
        get;
        set
        {
            if (field != value)
                Screen.Invalidate();
            field = value;
        }
    } = shader ?? Shader.Plain;

    /// <summary>Multiplies whatever is drawn; white until it is set.</summary>
    public Color Color
    {
        get => GetColor(Shader.MainColor);
        set => SetColor(Shader.MainColor, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(Shader.MainTexture);
        set => SetTexture(Shader.MainTexture, value);
    }

    /// <summary>Whether the shader reads a property of that name.</summary>
    public bool HasProperty(string name) => Shader.Properties.Contains(name);

    public float GetFloat(string name, float fallback = 0) => m_Floats.GetValueOrDefault(name, fallback);

    public void SetFloat(string name, float value) => Store(m_Floats, name, value);

    public Color GetColor(string name) => m_Colors.GetValueOrDefault(name, Color.White);

    public void SetColor(string name, Color value) => Store(m_Colors, name, value);

    public Texture? GetTexture(string name) => m_Textures.GetValueOrDefault(name);

    /// <summary>A texture that the shader would never read is not held on to.</summary>
    public void SetTexture(string name, Texture? value)
    {
        if (HasProperty(name))
            Store(m_Textures, name, value);
    }

    /// <summary>How many times a texture fits across the surface on each axis.</summary>
    public Vector2 GetTextureScale(string name) => m_TextureScales.GetValueOrDefault(name, Vector2.One);

    public void SetTextureScale(string name, Vector2 value) => Store(m_TextureScales, name, value);

    public bool HasKeyword(string keyword) => m_Keywords.GetValueOrDefault(keyword);

    /// <summary>Switches a variant of the shader on or off.</summary>
    public void SetKeyword(string keyword, bool isEnabled) => Store(m_Keywords, keyword, isEnabled);

    /// <summary>
    /// Puts whatever is drawn in an area, until the pass is disposed of, through the shader's effect.
    /// </summary>
    public Pass Begin(SKCanvas canvas, Rect area)
    {
        var saved = canvas.Save();
        Shader.Begin(canvas, this, area);
        return new Pass(this, canvas, area, saved);
    }

    private static void Store<T>(Dictionary<string, T> values, string name, T value)
    {
        if (values.TryGetValue(name, out var stored) && EqualityComparer<T>.Default.Equals(stored, value))
            return;

        values[name] = value;
        Screen.Invalidate();
    }

    /// <summary>One drawing with a material.</summary>
    public readonly struct Pass(Material material, SKCanvas canvas, Rect area, int saved) : IDisposable
    {
        public void Dispose()
        {
            material.Shader.Finish(canvas, material, area);
            canvas.RestoreToCount(saved);
        }
    }
}
