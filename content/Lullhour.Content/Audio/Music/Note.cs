namespace Lullhour.Content;

/// <summary>A key held for a while: in beats as it is written, in seconds once it is performed.</summary>
internal readonly record struct Note(double Start, double Length, int Key, double Velocity = 0)
{
    public double End => Start + Length;
}
