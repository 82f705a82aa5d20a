using System.Collections;
using System.Globalization;
using Lullhour.App;
using PimsyStudios.Telemetry;

namespace PimsyStudios.SaveManagerModule.Telemetry;

/// <summary>Reports trouble with the save files, and the install and the first launch once each.</summary>
internal static class SaveManagerTelemetry
{
    /// <summary>The event's name, and the key of the flag that says it is still due.</summary>
    public const string FIRST_LAUNCH_EVENT = "FirstLaunch";

    private const string FIRST_LAUNCH_DATE_KEY = "FIRST_LAUNCH_DATE";
    private const string NEW_INSTALL_EVENT = "NewInstall";
    private const string NEW_INSTALL_DATE_KEY = "NEW_INSTALL_DATE";
    private const string REINSTALL_EVENT = "ReInstall";
    private const string REINSTALL_DATE_KEY = "REINSTALL_DATE";
    private const string NEW_INSTALL_KEY = "PimsyNewInstall";
    private const string DATE_FORMAT = "dd/MM/yyyy";

    /// <summary>What happened to a save file; the names are sent as they stand.</summary>
    public enum eEventType
    {
        MISMATCHED_HASH,
        MISMATCHED_LEGACY_HASH,
        HASH_WRITE_EXCEPTION,
        SAVE_FILE_WRITE_EXCEPTION,
        HASH_READ_EXCEPTION,
        SAVE_FILE_READ_EXCEPTION,
        MODULE_UPDATE_SUCCESS,
        MODULE_UPDATE_FAILURE,
        LEGACY_LOADING_FAILURE,
    }

    public static void SendEvent(string logType, eEventType eventType, Dictionary<string, string>? parameters)
    {
        parameters ??= [];
        parameters["eventType"] = eventType.ToString();
        PimsyTelemetry.LogDebug(logType, parameters);
    }

    public static void SendException(string logType, eEventType eventType, Exception? exception) =>
        SendEvent(logType, eventType, exception is null ? null : new() { ["EXCEPTION"] = exception.ToString() });

    public static void SendException(string logType, InvalidSignatureException? exception) =>
        SendEvent(logType, eEventType.MISMATCHED_HASH, exception is null ? null : new()
        {
            ["expectedSignature"] = Base64OrNull(exception.ExpectedSignature),
            ["signature"] = Base64OrNull(exception.Signature),
            ["signedData"] = MaskValues(exception.SignedData) ?? "null",
        });

    /// <summary>Does nothing: errors are reported through the send operations.</summary>
    public static void LogException(string logType, Exception exception) { }

    /// <summary>Does nothing: only Apple's platforms have that service.</summary>
    public static void LogICloudTelemetry(bool isEnabled) { }

    public static void LogNewInstall()
    {
        var saves = SaveManager.Instance;
        if (saves.ContainsKey(NEW_INSTALL_KEY))
            return;

        saves.AddCloudKey(NEW_INSTALL_KEY, useEncryption: false);
        if (!saves.Load(NEW_INSTALL_KEY, true))
        {
            LogDatedEvent(REINSTALL_EVENT, REINSTALL_DATE_KEY);
            return;
        }

        saves.Save(NEW_INSTALL_KEY, false);
        saves.SyncCloudService();
        LogDatedEvent(NEW_INSTALL_EVENT, NEW_INSTALL_DATE_KEY);
    }

    public static void SendFirstLaunchEvent()
    {
        if (SaveManager.IsInstanceNull || !SaveManager.Instance.IsFirstLaunch
            || SaveManager.Instance.ContainsKey(FIRST_LAUNCH_EVENT))
        {
            return;
        }

        LogDatedEvent(FIRST_LAUNCH_EVENT, FIRST_LAUNCH_DATE_KEY);
        SaveManager.Instance.Save(FIRST_LAUNCH_EVENT, false);
    }

    private static void LogDatedEvent(string eventName, string dateKey) => PimsyTelemetry.LogEvent(
        eventName,
        new Dictionary<string, string> { [dateKey] = Time.UtcNow.ToString(DATE_FORMAT, CultureInfo.InvariantCulture) },
        true);

    private static string Base64OrNull(byte[]? digest) => digest is null ? "null" : Convert.ToBase64String(digest);

    /// <summary>Which keys a damaged file held may leave the device; what they held may not.</summary>
    private static string? MaskValues(string? json) => PimsyJson.jsonDecode(json) is Hashtable data
        ? PimsyJson.jsonEncode(new Hashtable(data.Keys.Cast<string>().ToDictionary(key => key, _ => "***")))
        : null;
}
