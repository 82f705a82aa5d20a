/*
 * Keeps the user's switches in SaveManager and passes the audio ones on to the audio and voiceover
 * managers. The properties go through the generic Load and Save, which tell listeners of what was
 * read or stored. The parameterless Load brings everything in line: it moves values from legacy
 * keys, then reads and sets each audio switch again. Key names are looked up at each call, so a
 * rename has to come before that Load, or values are moved and applied under the former names.
 */
using Lullhour.App;
using Lullhour.Audio;
using PimsyStudios.Voiceovers;

namespace Lullhour.Settings;

/// <summary>The user's switches, which survive restarts; the audio ones take effect as they are set.</summary>
internal static class UserPreferences
{
    public const string ADVERTISEMENTS_ENABLED_KEY = "AdvertisementPromoKey";

    private const string DEBUG_TAG = "PimsySettings";
    private const bool DEFAULT_MUSIC = true;
    private const bool DEFAULT_SOUND_EFFECTS = true;
    private const bool DEFAULT_VOICEOVERS = true;
    private const bool DEFAULT_MOBILE_DATA = false;
    private const bool DEFAULT_ADVERTISEMENTS = true;

    /// <summary>
    /// Raised after the removal, without a check that the key held anything; TransferValue raises
    /// it too, for the old key.
    /// </summary>
    public static event Action<string>? PreferenceDeleted;

    /// <summary>Raised at every read, with the key and the value, also when nothing was stored.</summary>
    public static event Action<string, object?>? PreferenceLoaded;

    /// <summary>
    /// Raised once the value is stored; an empty key, a null or an unsupported type raises nothing.
    /// </summary>
    public static event Action<string, object>? PreferenceSaved;

    // The settings configuration may rename these four.
    public static string MobileDataEnabledKey { get; set; } = "MobileDataEnabled";

    public static string MusicEnabledKey { get; set; } = "MusicEnabled";

    public static string SoundEffectsEnabledKey { get; set; } = "SoundEffectsEnabled";

    public static string VoiceoversEnabledKey { get; set; } = "VoiceoversEnabled";

    public static bool MusicEnabled
    {
        get => Load(MusicEnabledKey, DEFAULT_MUSIC);
        set => SetMusicEnabled(value);
    }

    public static bool SoundEffectsEnabled
    {
        get => Load(SoundEffectsEnabledKey, DEFAULT_SOUND_EFFECTS);
        set => SetSoundEffectsEnabled(value);
    }

    public static bool VoiceoversEnabled
    {
        get => Load(VoiceoversEnabledKey, DEFAULT_VOICEOVERS);
        set => SetVoiceoversEnabled(value);
    }

    public static bool MobileDataEnabled
    {
        get => Load(MobileDataEnabledKey, DEFAULT_MOBILE_DATA);
        // Only stores the value: unlike the audio setters it drives no manager, so code that must
        // react listens to PreferenceSaved.
        set => Save(MobileDataEnabledKey, value);
    }

    public static bool AdvertisementsEnabled
    {
        get => AreAdvertisementsEnabled();
        set => SetAdvertisementsEnabled(value);
    }

    public static void SetMusicEnabled(bool isEnabled)
    {
        Save(MusicEnabledKey, isEnabled);
        // MuteMusic takes the opposite sense: enabled true passes false. While there is no
        // AudioManager only the stored value changes, and a later parameterless Load applies it.
        AudioManager.Instance?.MuteMusic(!isEnabled);
    }

    public static void SetSoundEffectsEnabled(bool isEnabled)
    {
        Save(SoundEffectsEnabledKey, isEnabled);
        AudioManager.Instance?.MuteSFX(!isEnabled);
    }

    public static void SetVoiceoversEnabled(bool isEnabled)
    {
        Save(VoiceoversEnabledKey, isEnabled);
        AudioManager.Instance?.EnableVO(isEnabled);
        // Used without a null check, unlike AudioManager, so this instance must exist before the
        // setter or the parameterless Load runs.
        VoiceoverManager.Instance.IsEnabled = isEnabled;
    }

    public static bool AreAdvertisementsEnabled() => Load(ADVERTISEMENTS_ENABLED_KEY, DEFAULT_ADVERTISEMENTS);

    public static void SetAdvertisementsEnabled(bool isEnabled) => Save(ADVERTISEMENTS_ENABLED_KEY, isEnabled);

    /// <summary>Takes over what older versions stored, then makes the audio match the stored switches.</summary>
    public static void Load()
    {
        // Goes first so that the audio follows the moved values; after the setters, it would
        // change the store and leave the audio as it was.
        TransferLegacySettings();
        // Setting what was just read also stores it, so a first run writes the defaults and raises
        // both the loaded and the saved event.
        SetMusicEnabled(MusicEnabled);
        SetSoundEffectsEnabled(SoundEffectsEnabled);
        SetVoiceoversEnabled(VoiceoversEnabled);
    }

    /// <summary>Reads a bool, float, int or string.</summary>
    public static T Load<T>(string key, T defaultValue)
    {
        // The default's runtime type picks the SaveManager overload, and the cast goes through
        // object because a bool has no direct conversion to T. A null string matches no type
        // pattern, hence the typeof test.
        var value = defaultValue switch
        {
            bool flag => (T)(object)SaveManager.Instance.Load(key, flag),
            float number => (T)(object)SaveManager.Instance.Load(key, number),
            int number => (T)(object)SaveManager.Instance.Load(key, number),
            _ when typeof(T) == typeof(string) => (T)(object)SaveManager.Instance.Load(key, $"{defaultValue}"),
            _ => RefuseType(),
        };
        PreferenceLoaded?.Invoke(key, value);
        return value;

        T RefuseType()
        {
            Depimsy.LogErrorFormat(DEBUG_TAG, "Unable to load object of type \"{0}\".", typeof(T).Name);
            return defaultValue;
        }
    }

    /// <summary>Stores a bool, float, int or string.</summary>
    public static void Save(string? key, object? value)
    {
        if (string.IsNullOrEmpty(key))
        {
            Depimsy.LogError(DEBUG_TAG, "Key is null or empty.");
            return;
        }

        switch (value)
        {
            case bool flag:
                SaveManager.Instance.Save(key, flag);
                break;
            case float number:
                SaveManager.Instance.Save(key, number);
                break;
            case int number:
                SaveManager.Instance.Save(key, number);
                break;
            case string text:
                SaveManager.Instance.Save(key, text);
                break;
            case null:
                Depimsy.LogErrorFormat(DEBUG_TAG, "Value for key \"{0}\" is null.", key);
                return;
            default:
                // A double such as 1.5 ends here, not in the float case: it is logged and nothing
                // is stored.
                Depimsy.LogErrorFormat(DEBUG_TAG, "Unable to save object of type \"{0}\".", value.GetType().Name);
                return;
        }

        PreferenceSaved?.Invoke(key, value);
    }

    public static void Delete(string key)
    {
        SaveManager.Instance.Remove(key);
        PreferenceDeleted?.Invoke(key);
    }

    /// <summary>Moves a stored value to a new key, over whatever that key holds.</summary>
    public static void TransferValue<T>(string oldKey, string? newKey, T defaultValue)
    {
        // Without an old value the new key must stay untouched, or the default would replace a
        // choice already made.
        if (!Preferences.HasKey(oldKey) || string.IsNullOrEmpty(newKey))
            return;

        // Stores under the new key before the old one is removed, so the value is under at least
        // one of them throughout.
        Save(newKey, Load(oldKey, defaultValue));
        Delete(oldKey);
    }

    public static void TransferLegacySettings()
    {
        // The old names must match the stored ones letter for letter; the new ones are whatever
        // the key properties hold now.
        TransferValue("isCellDataEnabled", MobileDataEnabledKey, DEFAULT_MOBILE_DATA);
        TransferValue("isMusicOn", MusicEnabledKey, DEFAULT_MUSIC);
        TransferValue("isSFXOn", SoundEffectsEnabledKey, DEFAULT_SOUND_EFFECTS);
        TransferValue("isVOSFXOn", VoiceoversEnabledKey, DEFAULT_VOICEOVERS);
    }
}
