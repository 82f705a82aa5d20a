namespace Lullhour.Engine.Timing;

/// <summary>What a tween or a clip does on reaching its end.</summary>
public enum WrapMode
{
    Once,
    Loop,
    PingPong,
}
