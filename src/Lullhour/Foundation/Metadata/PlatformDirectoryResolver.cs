namespace Lullhour.Foundation;

/// <summary>Names the folder that holds the files of a platform.</summary>
internal static class PlatformDirectoryResolver
{
    private static readonly Dictionary<RuntimePlatform, string> RUNTIME_PLATFORM_MAP = new()
    {
        [RuntimePlatform.Android] = Platforms.ANDROID,
        [RuntimePlatform.IPhone] = Platforms.IOS,
        [RuntimePlatform.MacEditor] = Platforms.OSX,
        [RuntimePlatform.Mac] = Platforms.OSX,
        [RuntimePlatform.TvOS] = Platforms.TVOS,
        [RuntimePlatform.WindowsEditor] = Platforms.WINDOWS,
        [RuntimePlatform.Windows] = Platforms.WINDOWS,
    };

    public static string GetPlatformName(RuntimePlatform platform) =>
        RUNTIME_PLATFORM_MAP.GetValueOrDefault(platform) ?? platform.ToString();

    /// <summary>The folder names.</summary>
    public static class Platforms
    {
        public const string ANDROID = "Android";
        public const string IOS = "iOS";
        public const string OSX = "OSX";
        public const string TVOS = "tvOS";
        public const string WINDOWS = "Windows";
    }
}
