using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PimsyStudios.SaveManagerModule.FileStorage;

namespace Lullhour.App;

/// <summary>
/// Keeps texts in the preference store under hashed names, enciphered for this device: the last resort for secure
/// values when there is no save file. SHA-1 and RC2 are what the stored entries were written with.
/// </summary>
internal static class EncryptedPlayerPrefs
{
    private const int KEY_LENGTH = 10;
    private const int BLOCK_SIZE = 8;

    private static string ENCRYPTION_PREFIX => HostSettings["Saves:PreferenceSaltPrefix"] ?? "";

    private static string ENCRYPTION_SUFFIX => HostSettings["Saves:PreferenceSaltSuffix"] ?? "";

    private static string DeviceId => SaltTokens.DeviceIdentifier;

    private static byte[] InitializationVector => Encoding.UTF8.GetBytes(DeviceId[^KEY_LENGTH..])[..BLOCK_SIZE];

    public static void SetValue(string key, string value) =>
        Preferences.SetString(GetHashString(key), Encrypt(Header(key) + value + DeviceId));

    /// <summary>The key's value, or none when it has no entry.</summary>
    /// <exception cref="CryptographicException">The entry is damaged, or from another device.</exception>
    /// <exception cref="FormatException">The entry is not Base64.</exception>
    public static string? GetValue(string key)
    {
        var name = GetHashString(key);
        if (!Preferences.HasKey(name))
            return null;

        var plain = Decrypt(Preferences.GetString(name));
        return plain.Length >= Header(key).Length + DeviceId.Length
            ? plain[Header(key).Length..^DeviceId.Length]
            : throw new CryptographicException("The entry is too short.");
    }

    public static void RemoveKey(string key) => Preferences.DeleteKey(GetHashString(key));

    private static string Header(string key) => key.Length.ToString(CultureInfo.InvariantCulture);

    private static string GetHashString(string key) =>
        Convert.ToHexString(
            SHA1.HashData(Encoding.UTF8.GetBytes(ENCRYPTION_PREFIX + DeviceId + key + ENCRYPTION_SUFFIX)));

    private static string Encrypt(string text) => Convert.ToBase64String(EncryptToByteArray(text));

    private static string Decrypt(string text) => DecryptByteArray(Convert.FromBase64String(text));

    private static byte[] EncryptToByteArray(string text)
    {
        using var cipher = CreateCipher();
        return cipher.EncryptCbc(Encoding.UTF8.GetBytes(text), InitializationVector);
    }

    private static string DecryptByteArray(byte[] bytes)
    {
        using var cipher = CreateCipher();
        return Encoding.UTF8.GetString(cipher.DecryptCbc(bytes, InitializationVector));
    }

    private static RC2 CreateCipher()
    {
        var cipher = RC2.Create();
        cipher.Key = Encoding.UTF8.GetBytes(DeviceId[..KEY_LENGTH]);
        return cipher;
    }
}
