namespace Lullhour.Sprites;

/// <summary>One built page of an atlas.</summary>
/// <param name="Wastage">The percentage of its area that no sprite uses.</param>
internal sealed record AtlasBuilderResolutionAtlas(float Wastage, int Width, int Height)
{
    public override string ToString() => $"{Width} x {Height}, {Wastage:F2}% of wastage";
}
