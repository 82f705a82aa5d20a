using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>
/// A named way of drawing. This one multiplies a texture by a colour; the derived ones add an effect.
/// </summary>
public class Shader : Asset
{
    public const string MainColor = "_Color";
    public const string MainTexture = "_MainTex";

    private const string Folder = "Shaders/";

    /// <param name="properties">What the shader reads beside the main colour and texture.</param>
    public Shader(string name, params string[] properties)
    {
        Name = name;
        Properties = new HashSet<string>([MainColor, MainTexture, .. properties]);
    }

    /// <summary>The shader of a material that was given none.</summary>
    public static Shader Plain { get; } = new("Plain");

    /// <summary>The names of the material properties that this shader reads.</summary>
    public IReadOnlySet<string> Properties { get; }

    /// <summary>The registered shader of that name, or none.</summary>
    public static Shader? Find(string? name) => name == Plain.Name ? Plain : Resources.Load<Shader>(Folder + name);

    /// <summary>Lets <see cref="Find"/> find this shader.</summary>
    public void Register() => Resources.Register(Folder + Name, () => this);

    /// <summary>Narrows a canvas, whose matrix takes world points, to where anything may show.</summary>
    protected internal virtual void Clip(SKCanvas canvas, Material material) { }

    /// <summary>What the shader does to each colour, if anything; the caller disposes of it.</summary>
    protected internal virtual SKColorFilter? CreateFilter(Material material) => null;

    /// <summary>Runs before an area is drawn; a layer opened here is closed after <see cref="Finish"/>.</summary>
    protected internal virtual void Begin(SKCanvas canvas, Material material, Rect area)
    {
        using var filter = CreateFilter(material);
        if (filter is null)
            return;

        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(area.ToSkia(), paint);
    }

    /// <summary>Runs after the area is drawn.</summary>
    protected internal virtual void Finish(SKCanvas canvas, Material material, Rect area) { }
}
