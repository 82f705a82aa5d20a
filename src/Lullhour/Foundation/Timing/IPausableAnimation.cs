namespace Lullhour.Foundation;

/// <summary>A component whose animation the global pause finds on the stage and freezes if it is playing.</summary>
internal interface IPausableAnimation
{
    bool IsPlaying { get; }

    void Pause();

    void Resume();
}
