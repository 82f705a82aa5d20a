namespace Lullhour.Engine;

/// <summary>The app's dice, seeded by the host.</summary>
public sealed class RandomSource(int seed)
{
    /// <summary>The generator in use; keeping it and putting it back later carries its sequence on.</summary>
    public Random State { get; set; } = new(seed);

    /// <summary>A fraction from 0 up to 1.</summary>
    public float Value => State.NextSingle();

    public void Reseed(int newSeed) => State = new Random(newSeed);

    /// <summary>A whole number from <paramref name="min"/> up to, but never, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : State.Next(min, max);

    public float Range(float min, float max) => Scalar.Lerp(min, max, Value);
}
