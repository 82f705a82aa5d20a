namespace Lullhour.Content;

/// <summary>A speech synthesizer, set to read slowly and softly.</summary>
internal abstract class Voice
{
    /// <summary>The ffmpeg filters that take the rumble off any speech and even out its syllables.</summary>
    public const string SMOOTHING = "highpass=80,acompressor=threshold=0.1:ratio=2:attack=8:release=150";

    public abstract Tool[] Needs { get; }

    /// <summary>The ffmpeg filters that make this voice warm and clear.</summary>
    protected abstract string Tone { get; }

    /// <summary>Reads a whole script, with its pauses.</summary>
    public Track Read(Script script)
    {
        using var scratch = new Scratch();
        var takes = script.Sentences.Select((line, index) => (line.Text, File: scratch[$"{index}.wav"])).ToList();
        Speak(takes, script.Pace, scratch);

        var samples = new List<float>();
        foreach (var (index, take) in takes.Index())
        {
            if (index > 0)
                samples.AddRange(Track.Silence(script.Sentences[index - 1].Pause).Samples);
            samples.AddRange(Track.Read(take.File, $"{Tone},{SMOOTHING}").Trim(0.05).Fade(0.02, 0.04).Samples);
        }

        return new([.. samples]);
    }

    /// <summary>Speaks each text into its WAV file.</summary>
    protected abstract void Speak(IEnumerable<(string Text, string File)> takes, double pace, Scratch scratch);
}
