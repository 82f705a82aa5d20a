/*
 * Turns the manager's timers into JSON and back, and keeps the text in SaveManager beside a salted
 * MD5 digest of it. Save writes m_EventTimers after a flush or removal and at each auto-save.
 * LoadTimers computes the digest again from the text it reads and drops everything when the two
 * differ, so both entries must be written together. FlushSavedTimers then adds the loaded timers
 * to m_EventTimers, where one already present under the same name wins.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Lullhour.App;

namespace PimsyStudios.Telemetry.TimedEvents;

// The saved form: the timers as JSON, and beside them a digest that gives away an edit.
internal sealed partial class TimedEventsManager
{
    private const string VALIDATION_SUFFIX = "Validation";

    public string TimerValidationHashKey => m_SaveManagerKey + VALIDATION_SUFFIX;

    public string TimerValidationHashSalt => HostSettings["Telemetry:TimerSalt"] ?? "";

    public static string GetMD5HashString(string input) =>
        Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    public static string? SerializeEventTimers(Dictionary<string, TelemetryTimer> eventTimers) =>
        new Hashtable(eventTimers.ToDictionary(entry => entry.Key, entry => entry.Value.ToHashtable())).toJson();

    /// <summary>Reads saved timers, all of them stopped.</summary>
    public static Dictionary<string, TelemetryTimer> DeserializeEventTimers(string json)
    {
        var timers = new Dictionary<string, TelemetryTimer>();
        var saved = PimsyJson.jsonDecode(json) as Hashtable ?? [];
        foreach (var (name, members) in TelemetryTimer.HashtableToDictionary<string, Hashtable>(saved))
        {
            // The table's key serves as the name unless the members carry their own. The started
            // state is not saved, so flushing a loaded timer removes it instead of resetting it.
            timers[name] = new TelemetryTimer(name, null);
            timers[name].FromHashtable(members);
        }

        return timers;
    }

    public void SaveTimers(string key, Dictionary<string, TelemetryTimer> eventTimers)
    {
        if (SerializeEventTimers(eventTimers) is not { Length: > 0 } json)
            return;

        SaveManager.Instance.Save(key, json);
        SaveManager.Instance.Save(key + VALIDATION_SUFFIX, Digest(json));
        DebugLogAll("Saved", eventTimers);
    }

    /// <summary>Gives the saved timers, or none when their digest does not match.</summary>
    public Dictionary<string, TelemetryTimer> LoadTimers(string key)
    {
        var saves = SaveManager.Instance;
        saves.Load();
        var json = saves.Load(key, "");
        var digest = saves.Load(key + VALIDATION_SUFFIX, "");
        // Empty text skips the check, so a first run without a save does not count as a failed
        // validation.
        if (json.Length > 0 && !Digest(json).Equals(digest, StringComparison.OrdinalIgnoreCase))
        {
            DebugLog("Failed to load timed events.");
            PimsyTelemetry.LogDebug("Failed to load timed events. Invalid hash.");
            OnLoadValidationFailed?.Invoke();
            return [];
        }

        var timers = DeserializeEventTimers(json);
        DebugLogAll("Loaded", timers);
        return timers;
    }

    private void Save() => SaveTimers(m_SaveManagerKey, m_EventTimers);

    /// <summary>
    /// Saving and loading share this, so a changed salt or order makes existing saves fail to
    /// match.
    /// </summary>
    private string Digest(string json) => GetMD5HashString(TimerValidationHashSalt + json);

    private void DebugLogAll(string verb, Dictionary<string, TelemetryTimer> timers)
    {
        foreach (var (name, timer) in timers)
            DebugLog("{0} timed event \"{1}\" ({2:N6}).", verb, name, timer.AccumulatedTime);
        if (timers.Count > 0)
            DebugLog("{0} {1} timed events.", verb, timers.Count);
    }
}
