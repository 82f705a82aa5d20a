using Lullhour.Native;
using Workers = PimsyStudios.NativeAudioPlayer.Utilities.Workers;

namespace Lullhour.Media;

/// <summary>The player of the library's items, for every screen to drive and to ask. Times are milliseconds.</summary>
internal static class NativeAudioPlayer
{
    public static bool IsPlaying => Worker.IsPlaying;

    public static bool IsRepeating => Worker.IsRepeating;

    /// <summary>The native side's player where it has one, else the engine's own audio.</summary>
    private static INativeAudioPlayerWorker Worker => field ??= NativeSide.Current.AudioPlayer is null
        ? new Workers.Default.NativeAudioPlayerWorker()
        : new Workers.Android.NativeAudioPlayerWorker();

    /// <summary>Readies the player; the game initializer calls this before anything else does.</summary>
    public static void Init() => Worker.Initialize();

    /// <summary>Stops, and loads a file of the streaming assets; a name that leads out of them finds nothing.</summary>
    public static void LoadAudioFile(string filename)
    {
        Worker.Stop();
        Worker.LoadAudioFile(SafePath.Resolve(Application.StreamingAssetsPath, filename) ?? "");
    }

    public static void SetLoops(int loops) => Worker.SetLoops(loops);

    public static void SetTitle(string title) => Worker.SetTitle(title);

    public static void SetArtwork(string url) => Worker.SetArtwork(url);

    public static void PlayPause() => Worker.PlayPause();

    public static void Stop() => Worker.Stop();

    public static void SkipForward() => Worker.SkipForward();

    public static void SkipBackward() => Worker.SkipBackward();

    public static void ToggleRepeat() => Worker.ToggleRepeat();

    public static int GetCurrentTime() => Worker.GetCurrentTime();

    /// <summary>The length of the item; 0 while nothing is loaded.</summary>
    public static int GetDuration() => Worker.GetDuration();

    public static void SetFadeInDuration(float seconds) => Worker.SetFadeInDuration(seconds);

    /// <summary>Sets the volume, from 0 to 1.</summary>
    public static void SetVolume(float volume) => Worker.SetVolume(volume);

    /// <summary>Gives a small buzz, on a device that can.</summary>
    public static void GenerateUIFeedback() => Worker.GenerateUIFeedback();
}
