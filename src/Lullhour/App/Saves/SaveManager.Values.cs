/*
 * Loads and stores single values by key, with booleans carried as integers. A load returns a
 * forced override if one converts; otherwise it reads the local store and, for a cloud key, passes
 * that result through cloud storage and writes the answer back. Writes meet in Store, which copies
 * cloud keys to the cloud and picks one local store: preferences for plain keys, the signed file
 * for secure ones, or EncryptedPlayerPrefs while no file is loaded. Loads and writes both choose
 * through IsSecure and must keep agreeing on it.
 */
using System.Globalization;
using PimsyStudios.SaveManagerModule.FileStorage;

namespace Lullhour.App;

internal sealed partial class SaveManager
{
    private const int DEFAULT_COMPARE_INT_VALUE = int.MaxValue;
    private const float DEFAULT_COMPARE_FLOAT_VALUE = float.MaxValue;

    /// <summary>Booleans are stored as integers; any above 0 is true.</summary>
    public bool Load(string key, bool defaultValue) => Load(key, defaultValue ? 1 : 0) > 0;

    public int Load(string key, int defaultValue) => Load(key, defaultValue, LoadLocal, m_CloudStorage.Load);

    public float Load(string key, float defaultValue) => Load(key, defaultValue, LoadLocal, m_CloudStorage.Load);

    public string Load(string key, string defaultValue) => Load(key, defaultValue, LoadLocal, m_CloudStorage.Load);

    public void Save(string key, bool value) => Save(key, value ? 1 : 0);

    public void Save(string key, int value) => Store(key, value);

    public void Save(string key, float value) => Store(key, value);

    public void Save(string key, string value) => Store(key, value);

    /// <summary>Whether the key is registered or in the preference store; the signed file is not consulted.</summary>
    public bool ContainsKey(string key) =>
        m_CloudKeys.Contains(key) || m_SecureKeys.Contains(key) || Preferences.HasKey(key);

    public bool ContainsEncryptedKey(string key) => m_SecureSaveFile?.ContainsKey(key) == true;

    /// <summary>Removes a value; a secure key is a plain one afterwards.</summary>
    public void Remove(string key)
    {
        m_CloudKeys.Remove(key);
        if (!IsSecure(key))
            Preferences.DeleteKey(key);
        else if (m_SecureSaveFile is { } file)
            file.Remove(key);
        else
            EncryptedPlayerPrefs.RemoveKey(key);
        // Comes last because IsSecure reads this set: without a loaded file, an earlier removal
        // would send the key to the preferences branch and leave its encrypted value behind.
        m_SecureKeys.Remove(key);
    }

    /// <summary>Makes a key secure, moving the value that it has as a plain one into the signed file.</summary>
    public void AddEncryptedKey(string key)
    {
        m_SecureKeys.Add(key);
        if (m_SecureSaveFile is null || !Preferences.HasKey(key))
            return;

        // Saved before the plain copy is deleted, so a throw here leaves the old value in place.
        m_SecureSaveFile.Save(key, Probe(key, Preferences.GetInt, Preferences.GetFloat, Preferences.GetString));
        Preferences.DeleteKey(key);
    }

    /// <summary>
    /// Reads a value of unknown type: it is of the type for which two different defaults give one answer.
    /// </summary>
    private static object Probe(
        string key,
        Func<string, int, int> getInt,
        Func<string, float, float> getFloat,
        Func<string, string, string> getText)
    {
        // With 5 stored as an integer, both reads give 5; when the defaults come back instead,
        // int.MaxValue and 0 differ and the float test follows.
        if (getInt(key, DEFAULT_COMPARE_INT_VALUE) is var whole && whole == getInt(key, 0))
            return whole;
        // Equals, unlike ==, matches NaN with itself, so a stored NaN is still taken for a float.
        if (getFloat(key, DEFAULT_COMPARE_FLOAT_VALUE) is var fraction && fraction.Equals(getFloat(key, 0)))
            return fraction;
        return getText(key, "");
    }

    /// <summary>
    /// A key found in the signed file counts as secure even if AddEncryptedKey has not registered
    /// it.
    /// </summary>
    private bool IsSecure(string key) => m_SecureKeys.Contains(key) || ContainsEncryptedKey(key);

    private T Load<T>(string key, T defaultValue, Func<string, T, T> loadLocal, Func<string, T, T> loadCloud)
        where T : notnull
    {
        if (TryLoadOverride<T>(key, out var value))
            return value;

        value = loadLocal(key, defaultValue);
        // The local value serves as the cloud's default, and the result goes through Store, so
        // even loading a cloud key writes. Overrides return earlier and are not stored here.
        if (m_CloudKeys.Contains(key))
            Store(key, value = loadCloud(key, value));
        return value;
    }

    private bool TryLoadOverride<T>(string key, out T value)
    {
        value = default!;
        if (m_Configuration?.Overrides.TryGetValue(key, out var forced) != true)
            return false;

        try
        {
            // A null is thrown because ChangeType would hand it back as a valid string. Fractions
            // round to the nearest integer, ties to even: a forced 2.5 read as an integer gives 2.
            value = (T)Convert.ChangeType(
                forced ?? throw new InvalidCastException(), typeof(T), CultureInfo.CurrentCulture);
            return true;
        }
        catch (Exception error) when (ValueConversion.IsFailure(error))
        {
            Depimsy.LogWarning(DEPIMSY_TAG, $"Override {key} is invalid!");
            return false;
        }
    }

    private int LoadLocal(string key, int defaultValue) => IsSecure(key)
        ? LoadSecure(
            key, defaultValue, file => file.Load(key, defaultValue), text => StoredNumber.Parse(text, defaultValue))
        : Preferences.GetInt(key, defaultValue);

    private float LoadLocal(string key, float defaultValue) => IsSecure(key)
        ? LoadSecure(
            key, defaultValue, file => file.Load(key, defaultValue), text => StoredNumber.Parse(text, defaultValue))
        : Preferences.GetFloat(key, defaultValue);

    private string LoadLocal(string key, string defaultValue) => IsSecure(key)
        ? LoadSecure(key, defaultValue, file => file.Load(key, defaultValue), text => text ?? defaultValue)
        : Preferences.GetString(key, defaultValue);

    /// <summary>
    /// Conversion and cryptographic failures fall back to the default; other exceptions reach the
    /// caller.
    /// </summary>
    private T LoadSecure<T>(string key, T defaultValue, Func<ISaveFile, T> fromFile, Func<string?, T> fromText)
    {
        try
        {
            return m_SecureSaveFile is { } file ? fromFile(file) : fromText(EncryptedPlayerPrefs.GetValue(key));
        }
        catch (Exception error)
            when (ValueConversion.IsFailure(error) || error is System.Security.Cryptography.CryptographicException)
        {
            // The error's own message may quote the value.
            Depimsy.LogWarning(DEPIMSY_TAG, $"The secure value of {key} cannot be read ({error.GetType().Name}).");
            return defaultValue;
        }
    }

    /// <summary>
    /// The value must be an int, a float or a string: StorePlain picks by runtime type and casts
    /// whatever remains to string, which is why booleans become 1 or 0 first.
    /// </summary>
    private void Store(string key, object value)
    {
        if (m_CloudKeys.Contains(key))
            SaveToCloud(key, value);

        if (!IsSecure(key))
            StorePlain(key, value);
        else if (m_SecureSaveFile is { } file)
            file.Save(key, value);
        else
            EncryptedPlayerPrefs.SetValue(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }

    private static void StorePlain(string key, object value)
    {
        if (value is int whole)
            Preferences.SetInt(key, whole);
        else if (value is float fraction)
            Preferences.SetFloat(key, fraction);
        else
            Preferences.SetString(key, (string)value);
    }
}
