using Lullhour.Native;

namespace PimsyStudios.SaveManagerModule.FileStorage;

/// <summary>What is mixed into a save file's digest. Changing any of it makes every existing file untrusted.</summary>
internal static class SaltTokens
{
    public static string PREFIX => HostSettings["Saves:FileSaltPrefix"] ?? "";

    public static string SUFFIX => HostSettings["Saves:FileSaltSuffix"] ?? "";

    public static string DeviceIdentifier => NativeSide.Current.Device.UniqueIdentifier;
}
