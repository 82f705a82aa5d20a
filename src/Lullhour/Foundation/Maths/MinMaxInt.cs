namespace Lullhour.Foundation;

/// <summary>A range of whole numbers to draw from or blend across.</summary>
internal record struct MinMaxInt(int Min, int Max)
{
    /// <summary>A number from <see cref="Min"/> up to, but never, <see cref="Max"/>, unless they are equal.</summary>
    public readonly int GetRandomValue() => Chance.Range(Min, Max);

    public readonly float Lerp(float ratio) => Scalar.Lerp(Min, Max, ratio);
}
