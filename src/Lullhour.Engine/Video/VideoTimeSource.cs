namespace Lullhour.Engine.Video;

/// <summary>What a video's time is counted on.</summary>
public enum VideoTimeSource
{
    AudioClock = 0,
    GameTime = 1,
}
