using PimsyStudios.PimsyUI;

namespace Lullhour.Media;

/// <summary>Has the slider on its object follow the player from frame to frame. It shows progress and does not seek.</summary>
internal sealed class SeekBar : Component
{
    private PUISlider? m_Slider;

    public void SeekToStart() => m_Slider?.Value = 0;

    protected override void OnStart() => m_Slider = Object.Get<PUISlider>();

    protected override void OnFrame()
    {
        if (NativeAudioPlayer.IsPlaying && NativeAudioPlayer.GetDuration() is not 0 and var duration)
            m_Slider?.Value = (float)NativeAudioPlayer.GetCurrentTime() / duration;
    }
}
