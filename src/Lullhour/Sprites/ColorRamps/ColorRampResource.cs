namespace PimsyStudios.Rendering.ColorRamps;

/// <summary>A gradient kept as a small texture, for shaders that look colours up by position.</summary>
internal sealed class ColorRampResource : Asset
{
    private Texture? m_Texture;

    public Gradient? Gradient { get; set; }

    public int Width { get; set => field = int.Max(value, 1); } = 256;

    public int Height { get; set => field = int.Max(value, 1); } = 1;

    public Texture? Texture => GetTexture();

    /// <summary>Paints the gradient as it is now, into the same texture for as long as the size stays.</summary>
    public Texture? GetTexture()
    {
        if (Gradient is null)
            return null;

        if (m_Texture is null || m_Texture.Width != Width || m_Texture.Height != Height)
            m_Texture = new Texture(Width, Height);
        GradientToTexture(Gradient, m_Texture);
        return m_Texture;
    }

    /// <summary>Paints every row of a texture with the gradient from left to right.</summary>
    private static void GradientToTexture(Gradient gradient, Texture texture) =>
        texture.SetPixels(ExtrudeColors(RasterizeGradient(gradient, texture.Width), texture.Height));

    private static Color[] RasterizeGradient(Gradient gradient, int width)
    {
        var row = new Color[width];
        for (var t = 0f; t < 1; t += 1f / width)
            row[int.Min((int)MathF.Round(t * width, MidpointRounding.ToEven), width - 1)] = gradient.Evaluate(t);
        return row;
    }

    private static Color[] ExtrudeColors(Color[] row, int height) =>
        [.. Enumerable.Repeat(row, height).SelectMany(colors => colors)];
}
