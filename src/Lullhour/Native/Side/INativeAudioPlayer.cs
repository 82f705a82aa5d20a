namespace Lullhour.Native;

/// <summary>
/// Plays one long recording at a time, whether or not the app is in front. It never calls back: its state is asked
/// for, as often as every frame, and is answered without waiting. Times are milliseconds.
/// </summary>
internal interface INativeAudioPlayer
{
    bool IsPlaying { get; }

    bool IsRepeating { get; }

    /// <summary>Readies the player; called once, before anything else.</summary>
    void Initialize();

    /// <summary>Takes a file, stopped at its beginning; after a bad one the player holds nothing.</summary>
    void LoadAudioFile(string path);

    /// <summary>Has the loaded file played so many times, end to end, as one item; 0 is once.</summary>
    void SetLoops(int loops);

    void PlayPause();

    /// <summary>Stops, and goes back to the beginning.</summary>
    void Stop();

    void SkipForward();

    void SkipBackward();

    /// <summary>Switches between stopping at the item's end and starting it again.</summary>
    void ToggleRepeat();

    int GetCurrentTime();

    /// <summary>The length of the item; 0 while nothing is loaded.</summary>
    int GetDuration();

    /// <summary>Sets the seconds over which the sound rises whenever it starts.</summary>
    void SetFadeInDuration(float seconds);

    void SetVolume(float volume);

    /// <summary>Sets the speed, as a multiple of the recorded one.</summary>
    void SetPlaybackRate(int rate);
}
