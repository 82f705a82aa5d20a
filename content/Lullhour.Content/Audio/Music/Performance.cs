/*
 * Turns a score into sound, one player at a time. Each player's written notes get small shifts in
 * time and force, become a MIDI file, are rendered by the synthesizer and read back as a stem. The
 * stems are brought to their loudness and summed into a mix that is longer than the score by its
 * ring, so the last notes can die away. The two public methods differ only in how they treat that
 * tail.
 */
namespace Lullhour.Content;

/// <summary>Plays a score the way hands would, on the sound font's instruments.</summary>
internal static class Performance
{
    private const double BARS_PER_PHRASE = 4;
    private const double LEGATO_SECONDS = 0.04;
    private const double ROLL_SECONDS = 0.022;

    private static readonly Tool m_Synthesizer = new("fluidsynth", "fluidsynth");
    private static readonly Tool m_SoundFont =
        new("/usr/share/sounds/sf3/MuseScore_General_Lite.sf3", "musescore-general-soundfont-small");

    public static Tool[] Needs => [m_Synthesizer, m_SoundFont, Tool.Ffmpeg];

    /// <summary>The piece from its first note until its last has rung out.</summary>
    public static Track Once(Score score) =>
        Mix(score).Repeat(score.Seconds + Ring(score)).Fade(score.Heading.Option("attack", 0.3), Ring(score));

    /// <summary>The piece with its last notes ringing on under its first.</summary>
    public static Track Loop(Score score) => Track.Silence(score.Seconds).Add(Mix(score).Fade(0.01, 1));

    private static double Ring(Score score) => score.Heading.Option("ring", 5);

    // Players are rendered apart and balanced by measure, because the sound font's instruments differ widely in level.
    private static Track Mix(Score score)
    {
        var mix = Track.Silence(score.Seconds + Ring(score));
        // The player's place in the score seeds its random draws, so the same score is played the
        // same way each time.
        foreach (var (seed, player) in score.Players.Index())
        {
            var stem = Render(player, Interpret(score, player, new Random(seed)), score, mix.Seconds);
            mix.Add(stem.Normalize(Delivery.LIBRARY_LOUDNESS + player.Level));
        }

        return mix;
    }

    private static IEnumerable<Note> Interpret(Score score, Player player, Random random)
    {
        // Notes that start on the same beat are struck as one hand: they share one random shift,
        // then roll upwards from the lowest key. In a chord of five, the top key comes 4 * 22 = 88
        // ms after the bass.
        foreach (var together in player.Notes.GroupBy(note => note.Start))
        {
            var beat = together.Key;
            // Over four bars the force rises and falls again: in 4/4 it is 0.92 at beat 0, 1.06 at
            // beat 8 and 0.92 at beat 16.
            var swell = 0.92 + 0.14 * Math.Sin(Math.PI * (beat / score.BeatsPerBar / BARS_PER_PHRASE % 1));
            var stress = beat % score.BeatsPerBar == 0 ? 1.04 : beat % 1 == 0 ? 1 : 0.93;
            // The first beat is not shifted, because a start before zero has no place in the MIDI
            // file.
            var struck = score.SecondsAt(beat) + (beat == 0 ? 0 : random.Between(-0.012, 0.012));
            foreach (var (finger, note) in together.OrderBy(note => note.Key).Index())
            {
                var start = struck + finger * ROLL_SECONDS;
                // The length is counted back from the written end, so a late or rolled note still
                // ends on time, just far enough over the next one to sound tied.
                yield return new Note(start, score.SecondsAt(note.End) + LEGATO_SECONDS - start, note.Key,
                    note.Velocity * swell * stress * random.Between(0.96, 1.04));
            }
        }
    }

    private static Track Render(Player player, IEnumerable<Note> notes, Score score, double seconds)
    {
        using var scratch = new Scratch();
        File.WriteAllBytes(scratch["part.mid"], MidiFile.Write(player, notes, seconds));
        m_Synthesizer.Run(
            "-niq", "-g", "1", "-r", $"{Track.RATE}", "-O", "float", "-F", scratch["part.wav"],
            "-o", "synth.dynamic-sample-loading=1", "-o", "synth.chorus.active=0",
            "-o", "synth.reverb.room-size=0.75", "-o", "synth.reverb.damp=0.5", "-o", "synth.reverb.width=1",
            "-o", $"synth.reverb.level={score.Heading.Option("reverb", 0.7)}",
            m_SoundFont.Location, scratch["part.mid"]);
        // The trim holds every stem to the mix's length, whatever tail the synthesizer renders
        // after the end marker.
        return Track.Read(scratch["part.wav"], $"highpass=45,treble=g=-5:f=4000,atrim=end={seconds}");
    }
}
