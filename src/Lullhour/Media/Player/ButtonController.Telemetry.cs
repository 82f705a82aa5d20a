using System.Globalization;
using PimsyStudios.Telemetry;

namespace Lullhour.Media;

internal sealed partial class ButtonController
{
    public const string MINI_PLAYER_KEY = "mini";

    /// <summary>The player never says that an item has ended; a position that falls by more than this tells of it.</summary>
    private static readonly TimeSpan JUMP_BACK = TimeSpan.FromSeconds(30);

    /// <summary>The full panels that follow the player, the foremost last.</summary>
    private static readonly List<ButtonController> m_FullPanels = [];

    /// <summary>Which panel the reports say that they come from.</summary>
    public string m_TelemetryPlayerKey = "big";

    private string Progress => ((int)(m_Slider.Value * 100)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Reports a press of play or pause, or the end of the item; of all panels only one reports an end.</summary>
    public void PlayPauseTelemetry(bool fromRepeat)
    {
        if (fromRepeat && m_FullPanels.LastOrDefault() != this)
            return;

        var (item, isPlaying) = (MediaPlayer.GetMediaInfo(), NativeAudioPlayer.IsPlaying);
        PimsyTelemetry.LogEvent(isPlaying ? "PlaySong" : "StopSong", new()
        {
            ["songId"] = item.Key ?? "",
            ["category"] = item.ContentType ?? "",
            ["replay_active"] = NativeAudioPlayer.IsRepeating.ToString(),
            ["current_progress"] = Progress,
            ["song_length"] = SongLength(CultureInfo.InvariantCulture),
            ["music_player"] = m_TelemetryPlayerKey,
            ["reason"] = (fromRepeat, isPlaying) switch
            {
                (false, true) => "play",
                (false, false) => "pause",
                (true, true) => "repeat",
                (true, false) => "songComplete",
            },
        });
    }

    public void SkipForwardTelemetry() => LogSkip("FastForward");

    public void SkipBackwardTelemetry() => LogSkip("FastBackward");

    private static string SongLength(CultureInfo culture) => (NativeAudioPlayer.GetDuration() / 1000.0).ToString(culture);

    private void LogSkip(string eventName) => PimsyTelemetry.LogEvent(eventName, new()
    {
        ["songId"] = MediaPlayer.GetMediaInfo().Key ?? "",
        ["current_progress"] = Progress,
        ["song_length"] = SongLength(CultureInfo.CurrentCulture),
    });
}
