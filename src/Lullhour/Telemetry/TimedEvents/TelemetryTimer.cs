using System.Collections;
using System.Globalization;

namespace PimsyStudios.Telemetry.TimedEvents;

/// <summary>The stopwatch of one timed event, which can be saved and read back.</summary>
internal sealed class TelemetryTimer(string? eventName, string? parametersJson)
{
    private const string SERIALIZED_ID_KEY = "EVENT_ID";
    private const string SERIALIZED_NAME_KEY = "EVENT_NAME";
    private const string SERIALIZED_TIME_KEY = "ACCUMULATED_TIME";
    private const string SERIALIZED_PARAMETERS_KEY = "PARAMETERS_JSON";
    private const string PARAMETERS_STRING_DELIMITER = "; ";
    private const float LONGEST_FRAME = 1;

    /// <summary>Whether the timer holds while the app is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    public bool IsStarted { get; private set; }

    /// <summary>The unscaled seconds counted so far.</summary>
    public float AccumulatedTime { get; set; }

    public string? EventId { get; set; }

    public string? EventName { get; set; } = eventName;

    public string? ParametersJSON { get; set; } = parametersJson;

    public Dictionary<string, string> ParametersDictionary => GetParametersDictionary(ParametersJSON);

    public string ParametersString => JsonToParametersString(ParametersJSON);

    public static Dictionary<string, string> GetParametersDictionary(string? json) =>
        HashtableToDictionary<string, string>(Decode(json));

    /// <summary>The parameters in the order of their keys and without the event's id, as "a: 1; b: 2".</summary>
    public static string JsonToParametersString(string? jsonString)
    {
        var parameters = Decode(jsonString);
        var keys = parameters.Keys.Cast<string>().Where(key => key != SERIALIZED_ID_KEY).Order();
        return string.Join(PARAMETERS_STRING_DELIMITER, keys.Select(key => $"{key}: {parameters[key] as string}"));
    }

    /// <summary>The entries that have a key and a value of the given types.</summary>
    public static Dictionary<TKey, TValue> HashtableToDictionary<TKey, TValue>(Hashtable hashtable)
        where TKey : notnull =>
        hashtable.Cast<DictionaryEntry>()
            .Where(entry => entry is { Key: TKey, Value: TValue })
            .ToDictionary(entry => (TKey)entry.Key, entry => (TValue)entry.Value!);

    public void Start(bool reset = false)
    {
        if (reset)
            Reset();
        IsStarted = true;
    }

    public void Stop() => IsStarted = false;

    public void Reset() => AccumulatedTime = 0;

    /// <summary>Counts this frame, unless it is so long that the app must have stalled or slept.</summary>
    public void Update()
    {
        if (!IsStarted || (IsHandlingPauseManager && PauseManager.Instance.IsPaused))
            return;

        if (Time.UnscaledDelta <= LONGEST_FRAME)
        {
            AccumulatedTime += Time.UnscaledDelta;
            return;
        }

        PimsyTelemetry.LogEvent("DEBUG.Timer.DeltaTime", new()
        {
            ["AccumulatedTime"] = AccumulatedTime.ToString(CultureInfo.InvariantCulture),
            ["UnscaledDeltaTime"] = Time.UnscaledDelta.ToString(CultureInfo.InvariantCulture),
            ["EventName"] = EventName ?? "",
        });
    }

    public Hashtable ToHashtable() => new()
    {
        [SERIALIZED_NAME_KEY] = EventName,
        [SERIALIZED_TIME_KEY] = AccumulatedTime,
        [SERIALIZED_PARAMETERS_KEY] = ParametersJSON,
        [SERIALIZED_ID_KEY] = EventId,
    };

    /// <summary>Takes over the members that the table has, and keeps the others.</summary>
    public void FromHashtable(Hashtable hashtable)
    {
        EventName = Text(SERIALIZED_NAME_KEY, EventName);
        AccumulatedTime = hashtable.GetValue(SERIALIZED_TIME_KEY, AccumulatedTime);
        ParametersJSON = Text(SERIALIZED_PARAMETERS_KEY, ParametersJSON);
        EventId = Text(SERIALIZED_ID_KEY, EventId);

        string? Text(string key, string? current) => hashtable.ContainsKey(key) ? hashtable[key] as string : current;
    }

    private static Hashtable Decode(string? json) => PimsyJson.jsonDecode(json) as Hashtable ?? [];
}
