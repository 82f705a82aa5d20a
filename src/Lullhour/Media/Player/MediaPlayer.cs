namespace Lullhour.Media;

/// <summary>Holds the current item, which stays current from screen to screen until another takes its place.</summary>
internal static class MediaPlayer
{
    private static MediaInfo m_CurrentInfo;

    /// <summary>Raised when another item has become current and is loaded.</summary>
    public static event Action? ItemLoaded;

    public static MediaInfo GetMediaInfo() => m_CurrentInfo;

    /// <summary>Makes an item current and loads it, unless it is current already. Pressing play is up to the caller.</summary>
    public static void SetMediaInfo(MediaInfo info)
    {
        if (m_CurrentInfo.IsSameItem(info))
            return;

        m_CurrentInfo = info;
        ReportMissingRecording(info);
        NativeAudioPlayer.LoadAudioFile(info.AudioPath ?? "");
        NativeAudioPlayer.SetTitle(info.Name ?? "");
        NativeAudioPlayer.SetArtwork(SafePath.Resolve(Application.StreamingAssetsPath, info.FeatureImagePath ?? "") ?? "");
        NativeAudioPlayer.SetLoops(info.LoopCount);
        ItemLoaded?.Invoke();
    }

    /// <summary>Names the file that a maintainer has still to record, and for a spoken item its language.</summary>
    private static void ReportMissingRecording(MediaInfo info)
    {
        if (info is not { IsEmpty: false, AudioPath: { } path })
            return;

        var file = SafePath.Resolve(Application.StreamingAssetsPath, path);
        if (file is null || File.Exists(file))
            return;

        var language = info.ContentType is ContentTypes.STORY or ContentTypes.MEDITATION
            ? $" in {Path.GetFileName(Path.GetDirectoryName(path))}"
            : "";
        Log.Error($"\"{info.Key}\" has no recording{language}: StreamingAssets/{path} is missing from the resources.");
    }
}
