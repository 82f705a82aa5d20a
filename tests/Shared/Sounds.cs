namespace Lullhour.Testing;

/// <summary>Sounds whose samples are easy to tell apart, and ways of reading a stereo recording of them.</summary>
internal static class Sounds
{
    public const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// Four seconds of Ogg Vorbis, stereo at 48 kHz: 200 Hz on the left, and on the right a tone that is struck three
    /// times a second, which makes the encoder switch between its long and short blocks.
    /// </summary>
    public static string OggFile => Path.Combine(Repository.Root, "tests", "Shared", "strikes.ogg");

    /// <summary>A mono clip that stays at one value, so that a recording shows when and how loud it played.</summary>
    public static AudioClip Level(float level, double seconds, string name = "level") =>
        Of(_ => level, seconds, Rate, name);

    /// <summary>A mono clip of a function of time.</summary>
    public static AudioClip Of(Func<double, double> wave, double seconds, int rate = Rate, string name = "wave") =>
        AudioClip.FromSamples(
            name, [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => (float)wave((double)i / rate))], 1, rate);

    public static float[] Left(this float[] stereo) => [.. stereo.Where((_, i) => i % 2 == 0)];

    /// <summary>The largest step from one sample of the left channel to the next.</summary>
    public static float LargestStep(this float[] stereo) =>
        stereo.Left().Zip(stereo.Left().Skip(1), (a, b) => Math.Abs(b - a)).Max();

    /// <summary>
    /// The values at which a recording rests, and their seconds to the tenth: "0.5 for 1.0, 0 for 0.3".
    /// </summary>
    public static string Levels(this float[] stereo)
    {
        var left = stereo.Left();
        var runs = new List<string>();
        for (int start = 0, end = 0; start < left.Length; start = end)
        {
            while (end < left.Length && left[end] == left[start])
                end++;
            if (end - start > Rate / 15)
                runs.Add(FormattableString.Invariant($"{left[start]:0.##} for {(double)(end - start) / Rate:0.0}"));
        }

        return string.Join(", ", runs);
    }
}
