/*
 * Drives a NativeAudioSource that is created in the scene at the first load. Loading only
 * remembers the path; PlayPause is what opens the file and starts it. The path and the repeat
 * setting are kept here rather than in the source, so they outlast it. Without a live source,
 * playback calls do nothing and times read as 0.
 */
using Lullhour.Media;

namespace PimsyStudios.NativeAudioPlayer.Utilities.Workers.Default;

/// <summary>Plays through the engine's audio, where there is no native player. It stops rather than pauses.</summary>
internal sealed class NativeAudioPlayerWorker : INativeAudioPlayerWorker
{
    private const string DEBUG_TAG = "NativeAudioPlayerWorker";

    private NativeAudioSource? m_NativeAudioSource;
    private string m_AudioPath = "";

    public bool IsPlaying => Source is { IsPlaying: true };

    public bool IsRepeating { get; private set; }

    /// <summary>None before the first load, and once it has gone with its scene.</summary>
    private NativeAudioSource? Source => m_NativeAudioSource is { IsDestroyed: false } ? m_NativeAudioSource : null;

    public void Initialize() { }

    public void LoadAudioFile(string path)
    {
        Trace($"LoadAudioFile {path}");
        // A live source is reused, so a second load adds no second object to the stage.
        m_NativeAudioSource = Source ?? Stage.Add(new SceneObject("NativeAudioSource")).Add<NativeAudioSource>();
        // A new source knows nothing of a repeat chosen earlier, so the setting is applied at each
        // load.
        m_NativeAudioSource.Loop(IsRepeating);
        m_AudioPath = NativeAudioSource.FILE_SCHEME + path;
    }

    public void PlayPause()
    {
        // Stopping keeps no position. The next press loads the file again and plays it from the
        // start.
        if (IsPlaying)
            Source?.Stop();
        else
            Source?.LoadAudioFile(m_AudioPath);
        Trace($"PLAYPAUSE: {IsPlaying}");
    }

    public void Stop()
    {
        Source?.Stop();
        Trace("STOP");
    }

    public void SkipForward()
    {
        Trace("SKIP FORWARD");
        Source?.SkipForward();
    }

    public void SkipBackward()
    {
        Trace("SKIP BACK");
        Source?.SkipBackward();
    }

    public void ToggleRepeat()
    {
        // The flag flips even without a source; the next load passes it on.
        IsRepeating = !IsRepeating;
        Source?.Loop(IsRepeating);
        Trace($"TOGGLE REPEAT: {IsRepeating}");
    }

    /// <summary>
    /// The source counts whole seconds and callers expect milliseconds, so 12.7 seconds is reported
    /// as 12000.
    /// </summary>
    public int GetCurrentTime() => (Source?.GetCurrentTime() ?? 0) * 1000;

    public int GetDuration() => (Source?.GetDuration() ?? 0) * 1000;

    /// <summary>
    /// The settings from here on are only traced and do not change how the source plays.
    /// </summary>
    public void SetLoops(int loops) => Trace($"SET LOOPS: {loops}");

    public void SetTitle(string title) => Trace($"SetTitle {title}");

    public void SetArtwork(string url) => Trace($"SetArtwork {url}");

    public void SetPlaybackRate(int rate) => Trace($"SET PLAYBACK RATE: {rate}");

    public void SetFadeInDuration(float seconds) => Trace($"SET FADE IN DURATION: {seconds}");

    public void SetVolume(float volume) => Trace($"Setting volume to {volume}");

    public void GenerateUIFeedback() => Depimsy.Log(DEBUG_TAG, "Native Audio Player Worker: Bzzzzzt!");

    private static void Trace(string message) =>
        Depimsy.Log(DEBUG_TAG, $"Native Audio Player Default Worker: {message}");
}
