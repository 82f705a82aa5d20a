namespace Lullhour.Content;

/// <summary>SVOX Pico's French voice.</summary>
internal sealed class FrenchVoice : Voice
{
    private static readonly Tool m_Pico = new("pico2wave", "libttspico-utils");

    public override Tool[] Needs => [m_Pico];

    protected override void Speak(IEnumerable<(string Text, string File)> takes, Scratch scratch)
    {
        // At full volume this voice clips.
        foreach (var (text, file) in takes)
            m_Pico.Run("-l", "fr-FR", "-w", file, $"<volume level='70'><speed level='82'><pitch level='95'>{text}");
    }
}
