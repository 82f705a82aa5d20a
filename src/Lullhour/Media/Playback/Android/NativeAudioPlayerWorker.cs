/*
 * Forwards playback calls to the player obtained from NativeSide, holding nothing but that
 * reference. Initialize must come first, since the other forwarding members reach the player
 * through a property that throws while the reference is null. Title, artwork and feedback calls do
 * nothing.
 */
using Lullhour.Media;
using Lullhour.Native;

namespace PimsyStudios.NativeAudioPlayer.Utilities.Workers.Android;

/// <summary>Passes each call to the native side's player, which shows no title or artwork and cannot buzz.</summary>
internal sealed class NativeAudioPlayerWorker : INativeAudioPlayerWorker
{
    private INativeAudioPlayer? m_PlayerClass;

    public bool IsPlaying => Player.IsPlaying;

    public bool IsRepeating => Player.IsRepeating;

    /// <summary>
    /// Throws before Initialize and again after Destroy, so a call out of order fails with a clear
    /// message rather than a null reference.
    /// </summary>
    private INativeAudioPlayer Player =>
        m_PlayerClass ?? throw new InvalidOperationException("The native audio player is not initialized.");

    public void Initialize()
    {
        // The field is set first because the next line reads it through Player; if the native side
        // has no player, that line throws.
        m_PlayerClass = NativeSide.Current.AudioPlayer;
        Player.Initialize();
    }

    /// <summary>Lets go of the native player.</summary>
    public void Destroy() => m_PlayerClass = null;

    public void LoadAudioFile(string path) => Player.LoadAudioFile(path);

    public void SetLoops(int loops) => Player.SetLoops(loops);

    public void PlayPause() => Player.PlayPause();

    public void Stop() => Player.Stop();

    public void SkipForward() => Player.SkipForward();

    public void SkipBackward() => Player.SkipBackward();

    public void ToggleRepeat() => Player.ToggleRepeat();

    public int GetCurrentTime() => Player.GetCurrentTime();

    public int GetDuration() => Player.GetDuration();

    public void SetFadeInDuration(float seconds) => Player.SetFadeInDuration(seconds);

    /// <summary>
    /// Values outside 0 to 1 are brought to the nearer end before they cross over: 1.4 is sent as
    /// 1, and -0.2 as 0.
    /// </summary>
    public void SetVolume(float volume) => Player.SetVolume(Scalar.Clamp01(volume));

    public void SetPlaybackRate(int rate) => Player.SetPlaybackRate(rate);

    public void SetTitle(string title) { }

    public void SetArtwork(string url) { }

    public void GenerateUIFeedback() { }
}
