/*
 * Writes one Scheme script that chooses the voice once and saves each text to its own file, then
 * has Festival run it in a single batch.
 */
namespace Lullhour.Content;

/// <summary>Festival's American voice "slt".</summary>
internal sealed class EnglishVoice : Voice
{
    private const double RATE = 0.84;

    private static readonly Tool m_Festival = new("festival", "festival");

    public override Tool[] Needs =>
        [m_Festival, new("/usr/share/festival/voices/us/cmu_us_slt_arctic_hts", "festvox-us-slt-hts")];

    protected override string Tone => "bass=g=2:f=250,treble=g=-3:f=5000";

    protected override void Speak(IEnumerable<(string Text, string File)> takes, double pace, Scratch scratch)
    {
        // For a text over music, at pace 0.9, the rate is 0.84 * 0.9 = 0.756.
        var setUp = $"""
            (voice_cmu_us_slt_arctic_hts)
            (set! hts_engine_params (append hts_engine_params '(("-r" {RATE * pace}))))
            """;
        var commands = takes.Select(take => $"(utt.save.wave (SynthText {Quote(take.Text)}) {Quote(take.File)} 'riff)");
        File.WriteAllLines(scratch["read.scm"], [setUp, .. commands]);
        m_Festival.Run("--batch", scratch["read.scm"]);
    }

    /// <summary>
    /// Backslashes are doubled first, or those put before the quotes would be doubled too.
    /// </summary>
    private static string Quote(string text) => $"\"{text.Replace(@"\", @"\\").Replace("\"", "\\\"")}\"";
}
