namespace PimsyStudios.PimsyUI.Utilities;

/// <summary>Says which platform's settings apply.</summary>
internal static class PlatformUtility
{
    /// <summary>Android on every host, since those are the back ends that the app runs.</summary>
    public static RuntimePlatform GetTargetPlatform() => RuntimePlatform.Android;
}
