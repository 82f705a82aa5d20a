namespace Lullhour.Native;

/// <summary>The audio route, which only Apple platforms let an app see or choose.</summary>
internal static class NativeAudio
{
    public static bool AreHeadphonesPluggedIn() => false;

    public static void Init()
    {
    }

    public static void Close()
    {
    }

    public static void ForceSpeaker()
    {
    }
}
