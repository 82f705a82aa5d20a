namespace Lullhour.Content;

/// <summary>The draws that performances and sounds are made of.</summary>
internal static class RandomExtensions
{
    public static double Between(this Random random, double low, double high) =>
        low + (high - low) * random.NextDouble();

    /// <summary>A frequency between two others, every octave being as likely as the next.</summary>
    public static double Pitch(this Random random, double low, double high) =>
        low * Math.Pow(high / low, random.NextDouble());
}
