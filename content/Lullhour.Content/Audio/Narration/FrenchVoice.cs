namespace Lullhour.Content;

/// <summary>SVOX Pico's French voice.</summary>
internal sealed class FrenchVoice : Voice
{
    private const double SPEED = 82;

    private static readonly Tool m_Pico = new("pico2wave", "libttspico-utils");

    public override Tool[] Needs => [m_Pico];

    // This voice is mostly its fundamental, which muffles the words.
    protected override string Tone => "bass=g=-5:f=300,equalizer=f=1200:t=o:w=1.5:g=3,treble=g=-3:f=3000";

    protected override void Speak(IEnumerable<(string Text, string File)> takes, double pace, Scratch scratch)
    {
        foreach (var (text, file) in takes)
            m_Pico.Run("-l", "fr-FR", "-w", file, $"<speed level='{SPEED * pace:0}'><pitch level='95'>{text}");
    }
}
