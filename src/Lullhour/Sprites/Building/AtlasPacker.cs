using SkiaSharp;

namespace Lullhour.Sprites;

/// <summary>Makes an atlas of one page from drawings, while the app runs.</summary>
internal static class AtlasPacker
{
    /// <summary>Sharp in a window of twice the screen's size.</summary>
    private const int PIXELS_PER_UNIT = 2;

    /// <summary>
    /// Clear pixels round each drawing, which give its quad a smooth edge and keep its neighbours out.
    /// </summary>
    private const int MARGIN = 2;

    /// <summary>
    /// Packs drawings, each centred on its object and of a size in world units, and registers the page.
    /// </summary>
    public static PimsySpriteAtlasData Pack(
        string atlasName, params (string Name, Sprite Drawing, Vector2 Size)[] sprites)
    {
        var (cells, page) =
            Shelve([.. sprites.Select(sprite => sprite.Size * PIXELS_PER_UNIT + new Vector2(2 * MARGIN))]);
        var (materialPath, resolution) = ($"Atlases/{atlasName}", new AtlasDataResolution());
        using var surface = SKSurface.Create(new SKImageInfo(page.Width, page.Height));
        foreach (var ((name, drawing, size), cell) in sprites.Zip(cells))
        {
            using var paint = new SKPaint { IsAntialias = true };
            surface.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(
                PIXELS_PER_UNIT, PIXELS_PER_UNIT, cell.Left + MARGIN, cell.Top + MARGIN));
            drawing.Draw(surface.Canvas, SKRect.Create(size.X, size.Y), Color.White, paint);
            resolution.SpriteDataList.Add(name, Describe(name, cell, page, materialPath));
        }

        resolution.SpriteDataList.OnBeforeSerialize();
        var material = new Material { Name = atlasName, MainTexture = new Texture(surface.Snapshot()) };
        Resources.Register(materialPath, () => material);
        return new PimsySpriteAtlasData
        {
            AtlasName = atlasName,
            Sprites = [.. sprites.Select(sprite => sprite.Name)],
            Resolutions = [resolution],
        };
    }

    /// <summary>Sets the cells in rows, the tallest first, and answers their places in the order given.</summary>
    private static (SKRect[] Cells, SKSizeI Page) Shelve(Vector2[] sizes)
    {
        var width = MathF.Max(AssetResolution.DEFAULT_TEXTURE_MAXIMUM_SIZE, sizes.Max(size => size.X));
        var cells = new SKRect[sizes.Length];
        var (left, top, bottom) = (0f, 0f, 0f);
        foreach (var (index, size) in sizes.Index().OrderByDescending(entry => entry.Item.Y))
        {
            if (left + size.X > width)
                (left, top) = (0, bottom);
            cells[index] = SKRect.Create(left, top, size.X, size.Y);
            (left, bottom) = (MathF.Ceiling(cells[index].Right), MathF.Max(bottom, MathF.Ceiling(cells[index].Bottom)));
        }

        return (cells, new SKSizeI((int)MathF.Ceiling(width), (int)bottom));
    }

    private static SpriteData Describe(string name, SKRect cell, SKSizeI page, string materialPath)
    {
        var (size, lowerLeft) =
            (new Vector2(cell.Width, cell.Height), new Vector2(cell.Left, page.Height - cell.Bottom));
        var quad = Mesh.Quad(size / PIXELS_PER_UNIT);
        return new SpriteData
        {
            name = name,
            vertices = quad.Vertices,
            uvs = Array.ConvertAll(quad.Uvs, uv => (lowerLeft + uv * size) / new Vector2(page.Width, page.Height)),
            indices = quad.Triangles,
            material = materialPath,
            anchor = PimsySpriteAtlasBuilderTextureInfo.eSpriteAnchor.MIDDLE_CENTER,
        };
    }
}
