using PimsyStudios.PimsyUI.Utilities;

namespace PimsyStudios.Videos.UI;

/// <summary>One of the video player's controls, which fades in and out and lets touches through while hidden.</summary>
internal class VideoPlayerControl : Component
{
    public GraphicFader? m_GraphicFader;

    public bool IsEnabled { set => SetEnabled(value); }

    public void SetEnabled(bool isEnabled)
    {
        if (isEnabled)
            m_GraphicFader?.FadeIn();
        else
            m_GraphicFader?.FadeOut();
    }
}
