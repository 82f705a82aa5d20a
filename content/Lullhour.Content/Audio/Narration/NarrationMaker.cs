/*
 * Plans one job for each text, and one that fails for each recording without a text. A job takes
 * its speech from a recording beside the text if there is one, and otherwise from the language's
 * synthesizer. If the script names a bed, the speech is laid over that score, played as a loop,
 * before the result is shipped.
 */
namespace Lullhour.Content;

/// <summary>Narrates each <c>key.language.txt</c> of a folder into that language's folder of the resources.</summary>
internal sealed class NarrationMaker(string name, string resourceFolder, Delivery delivery) : IMaker
{
    private const double BED_BELOW_VOICE = 14;
    private const double LOUDEST_SYLLABLE = -12;
    private const double PRELUDE_SECONDS = 5;
    private const double POSTLUDE_SECONDS = 16;

    private static readonly string[] m_RecordingTypes = [".wav", ".flac", ".ogg", ".mp3", ".m4a"];
    private static readonly Dictionary<string, Voice> m_Voices = new()
    {
        ["EN"] = new EnglishVoice(),
        ["FR"] = new FrenchVoice(),
    };

    public string Name => name;

    public IEnumerable<Job> Jobs() => Folders.Sources(name, "*.*.txt").Select(Plan).Concat(Unread());

    private Job Plan(string file)
    {
        // The search pattern ensures both parts: 'rain.en.txt' gives the key 'rain' and the
        // language 'EN'.
        var parts = Path.GetFileName(file).Split('.');
        var (key, language) = (parts[0], parts[1].ToUpperInvariant());
        // If a text has several recordings, the first type in the list wins.
        var recording = m_RecordingTypes.Select(type => Path.ChangeExtension(file, type)).FirstOrDefault(File.Exists);
        var voice = recording is null ? m_Voices.GetValueOrDefault(language) : null;
        // The script is not read until the job runs, so the tools for music are asked for even if
        // it names no bed. A recording needs no voice's tools.
        return new Job($"{key}.{parts[1]}", Make, [.. Performance.Needs, .. voice?.Needs ?? []]);

        string Make()
        {
            var script = new Script(File.ReadAllText(file));
            // A language with neither a recording nor a voice fails here, in its own job, and not
            // while the jobs are planned.
            var speech = recording is not null
                ? Track.Read(recording, Voice.SMOOTHING).Trim(0.2).Fade(0.05, 0.1)
                : voice?.Read(script) ?? throw new ContentException(
                    $"{language} has no voice; record the text as {Path.GetFileNameWithoutExtension(file)}.wav "
                    + "beside it.");
            var track = script.Bed is null ? speech : OverBed(speech, script.Bed);
            return $"{language}, {delivery.Ship(track, $"{resourceFolder}/{language}/{key}.ogg")}";
        }
    }

    /// <summary>A recording counts only beside its text, which names the music beneath it: one alone fails.</summary>
    private IEnumerable<Job> Unread() =>
        from recording in Folders.Sources(name, "*.*.*")
        where m_RecordingTypes.Contains(Path.GetExtension(recording))
        let text = Path.ChangeExtension(recording, ".txt")
        where !File.Exists(text)
        select new Job(Path.GetFileNameWithoutExtension(recording), () => throw new ContentException(
            $"{Path.GetFileName(recording)} is used only with its text beside it: write {Path.GetFileName(text)}."));

    /// <summary>
    /// The loop is repeated before it is faded, so the fades fall on the whole piece and not on
    /// each round. For 60 seconds of speech the bed lasts 5 + 60 + 16 = 81 seconds: it is at full
    /// level 2.5 seconds before the voice enters, and begins to fade 4 seconds after the voice
    /// ends.
    /// </summary>
    private static Track OverBed(Track speech, string bed) =>
        Performance.Loop(new Score(Folders.Source($"scores/beds/{bed}.score")))
            .Normalize(Delivery.LIBRARY_LOUDNESS - BED_BELOW_VOICE)
            .Repeat(PRELUDE_SECONDS + speech.Seconds + POSTLUDE_SECONDS)
            .Fade(PRELUDE_SECONDS / 2, POSTLUDE_SECONDS * 0.75)
            .Add(speech.Normalize(Delivery.LIBRARY_LOUDNESS).Limit(LOUDEST_SYLLABLE), PRELUDE_SECONDS);
}
