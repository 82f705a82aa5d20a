using Lullhour.Flow;

namespace Lullhour.Audio;

/// <summary>Fades interface music in when its view opens, and out when it closes.</summary>
internal sealed class ViewMusic : ViewComponent
{
    /// <summary>The piece's name in the music folder.</summary>
    public required string m_Music;

    public override void OnViewOpened() => AudioManager.Instance?.PlayUIMusic(m_Music);

    public override void OnViewClosed() => AudioManager.Instance?.StopUIMusic();
}
