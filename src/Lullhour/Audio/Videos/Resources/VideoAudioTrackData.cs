/*
 * Holds the description of one sound track, which VideoResource fills in from a clip with the
 * channel count, sample rate, language and a composed name.
 */
namespace PimsyStudios.Videos.VideoResources;

/// <summary>What a video's sound track is, as its file tells; of it all, only the volume is used in playing.</summary>
internal sealed class VideoAudioTrackData
{
    private string m_Name = "";
    /// <summary>
    /// Reading a track from a clip sets neither this nor the mute flag nor the volume, so such a
    /// track starts enabled, unmuted and at volume 1.
    /// </summary>
    private bool m_IsEnabled = true;
    private bool m_IsMuted;
    private float m_Volume = 1f;
    private string m_Language = "";
    private uint m_SampleRate;
    private ushort m_ChannelCount;

    public string Name { get => m_Name; set => m_Name = value; }

    public bool IsEnabled { get => m_IsEnabled; set => m_IsEnabled = value; }

    public bool IsMuted { get => m_IsMuted; set => m_IsMuted = value; }

    public float Volume { get => m_Volume; set => m_Volume = value; }

    public string Language { get => m_Language; set => m_Language = value; }

    public uint SampleRate { get => m_SampleRate; set => m_SampleRate = value; }

    public ushort ChannelCount { get => m_ChannelCount; set => m_ChannelCount = value; }

    /// <summary>
    /// The labels come from nameof, so renaming a property changes this text too.
    /// </summary>
    public override string ToString() =>
        $"{nameof(VideoAudioTrackData)} ({nameof(ChannelCount)}=\"{ChannelCount}\", {nameof(IsEnabled)}=\"{IsEnabled}\", "
        + $"{nameof(IsMuted)}=\"{IsMuted}\", {nameof(Language)}=\"{Language}\", {nameof(Name)}=\"{Name}\", "
        + $"{nameof(SampleRate)}=\"{SampleRate}\", {nameof(Volume)}=\"{Volume}\")";
}
