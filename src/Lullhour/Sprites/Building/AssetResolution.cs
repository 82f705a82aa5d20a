namespace Lullhour.Sprites;

/// <summary>One resolution that an atlas is to be built at; larger scales sort first.</summary>
/// <remarks>The operators compare scales, while collections tell two settings apart by identity.</remarks>
internal class AssetResolution : IComparable<AssetResolution>
{
    public const int DEFAULT_TEXTURE_MAXIMUM_SIZE = 1024;
    public const int DEFAULT_DICING_SIZE = 64;

    /// <summary>Ignores a value that is not above 0.</summary>
    public float Scale { get; set => field = value > 0 ? value : field; } = 1;

    public int MaxAtlasSize { get; set; } = DEFAULT_TEXTURE_MAXIMUM_SIZE;

    /// <summary>Ignores a value that is not above 1.</summary>
    public int DicingSize { get; set => field = value > 1 ? value : field; } = DEFAULT_DICING_SIZE;

    public bool IsEnabled { get; set; } = true;

    public static bool operator ==(AssetResolution? left, AssetResolution? right) => left?.Scale == right?.Scale;

    public static bool operator !=(AssetResolution? left, AssetResolution? right) => !(left == right);

    public int CompareTo(AssetResolution? other) => other?.Scale.CompareTo(Scale) ?? 1;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();

    public override string ToString() => $"@{Scale}x";
}
