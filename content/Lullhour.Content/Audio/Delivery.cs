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
    private const double HIGHEST_SEAM_JOLT = 2.5;
    private const int SEAM_ATTEMPTS = 16;
    private const double SEAM_STEP_SECONDS = 0.013;

    /// <summary>Levels, encodes and checks the track, stores it under the resources and answers its figures.</summary>
    public string Ship(Track track, string resource)
    {
        using var scratch = new Scratch();
        var file = scratch["track.ogg"];
        track.Normalize(Loudness);
        var heard = IsLoop ? EncodeLoop(track, file) : Encode(track, file);
        var (loudness, peak) = (Meter.Loudness(heard), Meter.TruePeak(heard));
        var figures = $"{heard.Seconds:0.0} s, {loudness:0.0} LUFS, {peak:0.0} dBTP, "
            + $"{new FileInfo(file).Length / 1000} kB";
        if (Math.Abs(loudness - Loudness) > LOUDNESS_TOLERANCE || peak >= HIGHEST_PEAK)
            throw new ContentException($"{figures}; wanted {Loudness} LUFS and a peak under {HIGHEST_PEAK} dBTP.");
        if (IsLoop)
            figures += $", seam {Meter.SeamJolt(heard):0.0}";

        File.Copy(file, Folders.Resource(resource), overwrite: true);
        return figures;
    }

    // The codec errs differently at a file's two ends, and the decoder overruns some endings by a few milliseconds,
    // so the cut is moved until the ends meet.
    private Track EncodeLoop(Track loop, string file)
    {
        for (var attempt = 0; attempt < SEAM_ATTEMPTS; attempt++)
        {
            var heard = Encode(Track.Silence(loop.Seconds).Add(loop, attempt * SEAM_STEP_SECONDS), file);
            if (heard.Frames == loop.Frames && Meter.SeamJolt(heard) <= HIGHEST_SEAM_JOLT)
                return heard;
        }

        throw new ContentException("The loop clicks or changes length, wherever it is cut.");
    }

    // Answers the file as the app's own decoder reads it, so that what is measured is what will be heard.
    private Track Encode(Track track, string file)
    {
        track.Feed("-c:a", "libvorbis", "-q:a", $"{Quality}", "-bitexact", file);
        using var reader = new VorbisReader(file);
        var samples = new List<float>();
        var block = new float[Track.RATE];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
            samples.AddRange(block.AsSpan(0, count));
        return new([.. samples]);
    }
}
