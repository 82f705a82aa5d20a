namespace Lullhour.Engine.Timing;

/// <summary>Turns the time that something has played into a position within its length.</summary>
internal static class Playhead
{
    public static float Position(this WrapMode mode, float played, float length) => length <= 0 ? 0 : mode switch
    {
        WrapMode.Loop => Scalar.Repeat(played, length),
        WrapMode.PingPong => length - Math.Abs(Scalar.Repeat(played, 2 * length) - length),
        _ => Math.Clamp(played, 0, length),
    };
}
