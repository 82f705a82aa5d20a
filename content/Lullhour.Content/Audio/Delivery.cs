using NVorbis;

namespace Lullhour.Content;

/// <summary>How a track ships as Ogg Vorbis; a file that would startle a child is refused.</summary>
/// <param name="Quality">The encoder's quality, from -1 to 10.</param>
/// <param name="Loudness">In LUFS.</param>
/// <param name="IsLoop">Whether the end must run into the start.</param>
internal sealed record Delivery(double Quality, double Loudness = Delivery.LIBRARY_LOUDNESS, bool IsLoop = false)
{
    public const double LIBRARY_LOUDNESS = -23;

    private const double LOUDNESS_TOLERANCE = 1;
    private const double HIGHEST_PEAK = -3;
    private const double HIGHEST_SEAM_JOLT = 4;

    /// <summary>Levels, encodes and checks the track, stores it under the resources and answers its figures.</summary>
    public string Ship(Track track, string resource)
    {
        using var scratch = new Scratch();
        var file = scratch["track.ogg"];
        track.Normalize(Loudness).Feed("-c:a", "libvorbis", "-q:a", $"{Quality}", "-bitexact", file);

        var heard = Decode(file);
        var (loudness, peak) = (Meter.Loudness(heard), Meter.TruePeak(heard));
        var figures = $"{heard.Seconds:0.0} s, {loudness:0.0} LUFS, {peak:0.0} dBTP, "
            + $"{new FileInfo(file).Length / 1000} kB";
        if (Math.Abs(loudness - Loudness) > LOUDNESS_TOLERANCE || peak >= HIGHEST_PEAK)
            throw new ContentException($"{figures}; wanted {Loudness} LUFS and a peak under {HIGHEST_PEAK} dBTP.");
        if (IsLoop)
            figures += $", seam {CheckSeam(heard, track.Frames):0.0}";

        File.Copy(file, Folders.Resource(resource), overwrite: true);
        return figures;
    }

    private static double CheckSeam(Track heard, int frames)
    {
        if (heard.Frames != frames)
            throw new ContentException($"The loop has {frames} frames but decodes to {heard.Frames}.");
        var jolt = Meter.SeamJolt(heard);
        return jolt <= HIGHEST_SEAM_JOLT
            ? jolt
            : throw new ContentException($"The loop clicks: its seam bends {jolt:0.0} times as sharply as usual.");
    }

    // With the app's own decoder, so that what is measured is what will be heard.
    private static Track Decode(string file)
    {
        using var reader = new VorbisReader(file);
        var samples = new List<float>();
        var block = new float[Track.RATE];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
            samples.AddRange(block.AsSpan(0, count));
        return new([.. samples]);
    }
}
