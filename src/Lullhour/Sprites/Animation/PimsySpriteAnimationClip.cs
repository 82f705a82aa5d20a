namespace Lullhour.Sprites;

/// <summary>Frames to show one after the other at a steady rate.</summary>
internal sealed class PimsySpriteAnimationClip
{
    public const float DEFAULT_FPS = 24;

    public enum eWrapMode
    {
        LOOP,
        ONCE,
        PING_PONG,
        PING_PONG_ONCE,
        SINGLE,
    }

    public List<PimsySpriteAnimationFrame> ClipFrames { get; init; } = [];

    public string ClipName { get; set; } = "";

    public float FPS { get; set; } = DEFAULT_FPS;

    public eWrapMode WrapMode { get; set; }

    /// <summary>For custom behaviours; the built-in ones do not read it.</summary>
    public int LoopIndexStart { get; set; }

    /// <inheritdoc cref="LoopIndexStart"/>
    public int NumberOfFrameToIncrementBy { get; set; } = 1;

    /// <summary>In seconds.</summary>
    public float ClipLength => ClipFrames.Count / FPS;
}
