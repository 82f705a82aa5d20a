using System.Globalization;
using PimsyStudios.Voiceovers;

namespace Lullhour.Tools;

/// <summary>One row of a list of the voice-over lines that were spoken.</summary>
internal sealed class HistoryElement : Component
{
    public required Label m_VOName;
    public required Label m_TimeStamp;

    public void Setup(ManagedVoiceover voiceover)
    {
        m_VOName.Text = voiceover.Resource.Name;
        m_TimeStamp.Text = Time.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
    }
}
