namespace Lullhour.Foundation;

/// <summary>A range of fractions to draw from or blend across.</summary>
internal record struct MinMaxFloat(float Min, float Max)
{
    public readonly float GetRandomValue() => Chance.Range(Min, Max);

    public readonly float Lerp(float ratio) => Scalar.Lerp(Min, Max, ratio);
}
