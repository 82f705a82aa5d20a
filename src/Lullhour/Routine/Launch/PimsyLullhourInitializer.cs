using System.Collections;
using Lullhour.App;
using Lullhour.Media;
using Lullhour.Telemetry;
using static Lullhour.Routine.RoutinePreferences;

namespace Pimsy.ProjectTemplate.Initialization;

/// <summary>What the app itself sets up, once every module has started.</summary>
internal sealed class PimsyLullhourInitializer : GameInitializer
{
    private const string FALLBACK_IMAGE = "Images/Fallback/Fallback.png";
    private const string KEY_MEMBER = "KEY";
    private const int NEVER_LAUNCHED = -3;

    /// <summary>Plays the item that a shortcut names, or pauses it when it is the one playing.</summary>
    public static void PLHShortcutsHandler(string activityType, string activityKey)
    {
        Log.Info($"PLHShortcutsHandler: {activityType} - {activityKey}");
        if (activityType != SiriShortcuts.PLAY_MEDIA_ACTIVITY)
        {
            Log.Info($"Unknown Activity Type: {activityType}");
            return;
        }

        if (ContentManager.GetHashtableForKey(activityKey) is not { } entry)
        {
            Log.Info($"Couldn't get MediaData for: {activityKey}");
            return;
        }

        Log.Info($"Got MediaData for: {activityKey}");
        entry[KEY_MEMBER] = activityKey;
        MediaPlayer.SetMediaInfo(MediaInfoFromHashtable(entry));
        NativeAudioPlayer.PlayPause();
    }

    /// <summary>The item of a content-map entry that carries its own key; the empty item for none.</summary>
    public static MediaInfo MediaInfoFromHashtable(Hashtable? hash) =>
        MediaInfo.From(hash?[KEY_MEMBER] as string ?? "", hash);

    protected override void InitializeGame()
    {
        TextureLoader.SetFallbackTexture(TextureLoader.GetTexture(FALLBACK_IMAGE));
        DataServerClient.GetJSONFileForKey("ABTestLocations", TelemetryHelper.OnABTestLocationsReceived);
        SeedFirstRun();
        SiriShortcuts.Instance.ShortcutHandler += PLHShortcutsHandler;
        NativeAudioPlayer.Init();
    }

    private static void SeedFirstRun()
    {
        if (Preferences.GetInt(TOTAL_NB_SONGS_PLAYED, NEVER_LAUNCHED) != NEVER_LAUNCHED)
            return;

        Frequency = DEFAULT_FREQUENCY;
        Preferences.SetInt(TOTAL_NB_SONGS_PLAYED, 0);
        Preferences.Save();
    }
}
