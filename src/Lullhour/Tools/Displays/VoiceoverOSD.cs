/*
 * Shows the resource name of a voice-over line when it starts and empties the label when one ends,
 * driven wholly by two VoiceoverManager events.
 */
using PimsyStudios.Voiceovers;

namespace Lullhour.Tools;

/// <summary>Names the voice-over line that is being spoken.</summary>
internal sealed class VoiceoverOSD : Component
{
    public Label? m_Text;

    protected override void OnCreate()
    {
        m_Text?.Text = "";
        VoiceoverManager.VoiceoverStarted += OnVoiceoverStarted;
        VoiceoverManager.VoiceoverEnded += OnVoiceoverEnded;
    }

    /// <summary>
    /// The events are static, so they would keep calling this component after its destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        VoiceoverManager.VoiceoverStarted -= OnVoiceoverStarted;
        VoiceoverManager.VoiceoverEnded -= OnVoiceoverEnded;
    }

    private void OnVoiceoverStarted(ManagedVoiceover voiceover) => m_Text?.Text = voiceover.Resource.Name;

    private void OnVoiceoverEnded(ManagedVoiceover voiceover) => m_Text?.Text = "";
}
