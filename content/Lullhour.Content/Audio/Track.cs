using System.Runtime.InteropServices;

namespace Lullhour.Content;

/// <summary>Stereo sound in memory, at the rate that everything ships at.</summary>
internal sealed class Track(float[] samples)
{
    public const int RATE = 48_000;

    /// <summary>Left and right in turn.</summary>
    public float[] Samples { get; } = samples;

    public int Frames => Samples.Length / 2;

    public double Seconds => (double)Frames / RATE;

    /// <summary>The root mean square of both channels.</summary>
    public double Level => Math.Sqrt(Samples.Average(sample => sample * sample));

    private static string[] RawFormat => ["-f", "f32le", "-ar", $"{RATE}", "-ac", "2"];

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * RATE);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static Track Silence(double seconds) => new(new float[2 * FramesIn(seconds)]);

    /// <summary>Reads any sound file through a chain of ffmpeg filters.</summary>
    public static Track Read(string file, string filters = "anull")
    {
        using var scratch = new Scratch();
        var chain = $"aresample={RATE}:resampler=soxr:osf=flt,{filters}";
        Tool.Ffmpeg.Run(["-v", "error", "-i", file, "-af", chain, .. RawFormat, scratch["raw"]]);
        return new(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(scratch["raw"])).ToArray());
    }

    /// <summary>Runs ffmpeg with this track as its input and answers what it printed.</summary>
    public string Feed(params IEnumerable<string> arguments)
    {
        using var scratch = new Scratch();
        File.WriteAllBytes(scratch["raw"], MemoryMarshal.AsBytes(Samples.AsSpan()));
        return Tool.Ffmpeg.Run(["-nostats", "-y", .. RawFormat, "-i", scratch["raw"], .. arguments]);
    }

    /// <summary>A copy whose peaks are eased down to so many decibels.</summary>
    public Track Limit(double decibels)
    {
        using var scratch = new Scratch();
        Feed("-c:a", "pcm_f32le", scratch["loud.wav"]);
        return Read(scratch["loud.wav"], $"alimiter=limit={Gain(decibels)}:level=false");
    }

    /// <summary>Mixes another track in; what runs past the end comes round to the start, as in a loop.</summary>
    public Track Add(Track other, double atSeconds = 0)
    {
        var start = 2 * FramesIn(atSeconds);
        for (var i = 0; i < other.Samples.Length; i++)
            Samples[(start + i) % Samples.Length] += other.Samples[i];
        return this;
    }

    public Track Amplify(double gain)
    {
        foreach (ref var sample in Samples.AsSpan())
            sample *= (float)gain;
        return this;
    }

    /// <summary>Brings the integrated loudness to so many LUFS.</summary>
    public Track Normalize(double loudness) => Amplify(Gain(loudness - Meter.Loudness(this)));

    /// <summary>Eases the start and the end, each over so many seconds.</summary>
    public Track Fade(double start, double end)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= (float)(Curve.Ease(i / 2 / (start * RATE)) * Curve.Ease((Frames - 1 - i / 2) / (end * RATE)));
        return this;
    }

    /// <summary>A copy of the given length, played round and round if it is longer.</summary>
    public Track Repeat(double seconds)
    {
        var copy = Silence(seconds);
        for (var i = 0; i < copy.Samples.Length; i++)
            copy.Samples[i] = Samples[i % Samples.Length];
        return copy;
    }

    /// <summary>A copy without the silence at either end, but for a margin that spares faint consonants.</summary>
    public Track Trim(double marginSeconds)
    {
        var floor = Samples.Max(MathF.Abs) * Gain(-46);
        var first = Array.FindIndex(Samples, sample => Math.Abs(sample) > floor) / 2 - FramesIn(marginSeconds);
        var last = Array.FindLastIndex(Samples, sample => Math.Abs(sample) > floor) / 2 + FramesIn(marginSeconds);
        return new(Samples[(2 * Math.Max(first, 0))..(2 * Math.Min(last, Frames))]);
    }
}
