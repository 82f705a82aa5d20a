namespace Lullhour.Content;

internal static class Curve
{
    /// <summary>Rises from 0 to 1 along half a cosine, level at both ends, and stays at 1 beyond.</summary>
    public static double Ease(double part) => part < 1 ? 0.5 - 0.5 * Math.Cos(Math.PI * part) : 1;
}
