namespace PimsyStudios.PimsyUI.Branding;

/// <summary>Which brand this build carries.</summary>
internal static class BuildInfo
{
    public static bool IsPimsyGames => false;
}
