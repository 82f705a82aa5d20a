/*
 * Changes blocks of samples in place for the mixer, its ramps and the resampler. The cast to
 * vectors covers only whole ones, so a second loop handles the rest: with 8 floats to a vector,
 * 515 samples make 64 vectors and 3 singles.
 */
using System.Runtime.InteropServices;

namespace Lullhour.Engine.Audio;

/// <summary>Arithmetic on whole blocks of samples, several at a time.</summary>
internal static class Samples
{
    /// <summary>
    /// The sum must be at least as long as the samples; anything beyond their length stays as it
    /// was.
    /// </summary>
    public static void Add(ReadOnlySpan<float> samples, Span<float> sum)
    {
        var from = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var to = MemoryMarshal.Cast<float, Vector<float>>(sum);
        for (var i = 0; i < from.Length; i++)
            to[i] += from[i];
        for (var i = from.Length * Vector<float>.Count; i < samples.Length; i++)
            sum[i] += samples[i];
    }

    public static void Scale(Span<float> samples, float gain)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        foreach (ref var vector in vectors)
            vector *= gain;
        foreach (ref var sample in samples[(vectors.Length * Vector<float>.Count)..])
            sample *= gain;
    }

    /// <summary>Keeps a loud mix within the range a device takes.</summary>
    public static void Limit(Span<float> samples)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        // Peaks are cut one by one, so 1.3 becomes 1 while quieter neighbours keep their level.
        foreach (ref var vector in vectors)
            vector = Vector.ClampNative(vector, -Vector<float>.One, Vector<float>.One);
        foreach (ref var sample in samples[(vectors.Length * Vector<float>.Count)..])
            sample = Math.Clamp(sample, -1f, 1f);
    }
}
