using System.Text.RegularExpressions;

namespace Lullhour.Content;

/// <summary>Measures tracks the way broadcasters do (EBU R 128).</summary>
internal static class Meter
{
    /// <summary>The integrated loudness in LUFS.</summary>
    public static double Loudness(Track track) => Read(track, "none", @"I:\s+(\S+) LUFS");

    /// <summary>The true peak in dBTP.</summary>
    public static double TruePeak(Track track) => Read(track, "true", @"Peak:\s+(\S+) dBFS");

    /// <summary>How sharply a loop bends at its seam, as a multiple of what is usual just around it.</summary>
    public static double SeamJolt(Track loop)
    {
        var samples = loop.Samples;
        float At(int index) => samples[(index + samples.Length) % samples.Length];
        double Bend(int index) => Math.Abs(At(index - 2) - 2 * At(index) + At(index + 2));

        var reach = 2 * Track.FramesIn(0.05);
        var usual = Math.Sqrt(Enumerable.Range(-reach, 2 * reach).Average(index => Math.Pow(Bend(index), 2)));
        return Enumerable.Range(-2, 4).Max(Bend) / Math.Max(usual, Track.Gain(-80));
    }

    private static double Read(Track track, string peak, string pattern)
    {
        // The meter needs 400 ms to say anything, and a button's sound is shorter.
        var printed = track.Feed("-af", $"apad=pad_dur=0.4,ebur128=framelog=verbose:peak={peak}", "-f", "null", "-");
        return double.TryParse(Regex.Matches(printed, pattern)[^1].Groups[1].Value, out var value) && value > -70
            ? value
            : throw new ContentException("The track is silent.");
    }
}
