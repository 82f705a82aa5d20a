/*
 * Logs an error through Refuse for each recording call and returns a result that means no
 * recording, such as null, false or -1. Nothing is thrown, so callers have to check what they get.
 */
namespace Lullhour.Native;

/// <summary>The microphone of an app that is built without one: it records nothing and says so.</summary>
internal static class PimsyMicrophone
{
    /// <summary>
    /// Holds one null name, so its length is 1, and reading it logs nothing.
    /// </summary>
    public static string?[] devices => [null];

    public static AudioClip? Start(string? deviceName, bool loop, int lengthSeconds, int frequency)
    {
        Refuse();
        return null;
    }

    public static void End(string? deviceName) => Refuse();

    public static bool IsRecording(string? deviceName)
    {
        Refuse();
        return false;
    }

    public static int GetPosition(string? deviceName)
    {
        Refuse();
        return -1;
    }

    public static void GetDeviceCaps(string? deviceName, out int minFrequency, out int maxFrequency)
    {
        (minFrequency, maxFrequency) = (0, 1);
        Refuse();
    }

    private static void Refuse() => Depimsy.LogError("Missing REQUIRES_MICROPHONE define for PimsyMicrophone");
}
