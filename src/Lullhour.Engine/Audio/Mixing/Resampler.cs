using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Lullhour.Engine.Audio;

/// <summary>Reads a cursor at another rate, through a windowed sinc that keeps it free of aliasing.</summary>
internal sealed class Resampler(StreamCursor cursor)
{
    /// <summary>The most source frames that one output frame may step over.</summary>
    public const double MaxStep = 16;

    private const int Taps = 32;
    private const int Centre = Taps / 2 - 1;
    private const int Phases = 128;
    private const int CutoffSteps = 32;

    /// <summary>A kernel's row holds each weight twice, to match interleaved stereo.</summary>
    private const int RowSize = Taps * AudioMixer.Channels;

    private static readonly ConcurrentDictionary<int, float[]> m_Kernels = [];

    private readonly float[] m_Window = new float[(Taps + 256) * AudioMixer.Channels];

    // Both are frame indices in the window, which starts with a history of silence.
    private double m_Time = Centre;
    private int m_End = Centre;

    /// <summary>Counts the frames taken from the cursor but not yet reached.</summary>
    public int Lead => Math.Max(0, m_End - (int)m_Time);

    /// <summary>Fills the span, moving on by a step for each frame, and counts them: fewer only at the end.</summary>
    public int Read(Span<float> stereo, double step)
    {
        var kernel = m_Kernels.GetOrAdd((int)(CutoffSteps / Math.Max(1, step)), BuildKernel);
        var frames = MemoryMarshal.Cast<float, Vector2>(stereo);
        for (var i = 0; i < frames.Length; i++, m_Time += step)
        {
            if ((int)m_Time - Centre + Taps > m_End)
                Refill();
            var whole = (int)m_Time;
            if (whole >= m_End)
                return i;

            var phase = (m_Time - whole) * Phases;
            var input = Row(m_Window, (whole - Centre) * AudioMixer.Channels);
            var before = Row(kernel, (int)phase * RowSize);
            var after = Row(kernel, ((int)phase + 1) * RowSize);
            var (sumBefore, sumAfter) = (Vector4.Zero, Vector4.Zero);
            for (var tap = 0; tap < input.Length; tap++)
            {
                sumBefore += input[tap] * before[tap];
                sumAfter += input[tap] * after[tap];
            }

            var sum = Vector4.Lerp(sumBefore, sumAfter, (float)(phase - (int)phase));
            frames[i] = new Vector2(sum.X + sum.Z, sum.Y + sum.W);
        }

        return frames.Length;
    }

    private static ReadOnlySpan<Vector4> Row(float[] samples, int start) =>
        MemoryMarshal.Cast<float, Vector4>(samples.AsSpan(start, RowSize));

    private void Refill()
    {
        var spent = Math.Min((int)m_Time - Centre, m_End);
        m_Window.AsSpan((spent * AudioMixer.Channels)..(m_End * AudioMixer.Channels)).CopyTo(m_Window);
        m_Time -= spent;
        m_End -= spent;
        m_End += cursor.Read(m_Window.AsSpan(m_End * AudioMixer.Channels));
        m_Window.AsSpan(m_End * AudioMixer.Channels).Clear();
    }

    private static float[] BuildKernel(int cutoffStep)
    {
        var cutoff = 0.88 * cutoffStep / CutoffSteps;
        var kernel = new float[(Phases + 1) * RowSize];
        for (var phase = 0; phase <= Phases; phase++)
        {
            var row = kernel.AsSpan(phase * RowSize, RowSize);
            var total = 0.0;
            for (var tap = 0; tap < Taps; tap++)
            {
                var distance = tap - Centre - (double)phase / Phases;
                var sinc = distance == 0 ? 1 : double.SinPi(cutoff * distance) / (Math.PI * cutoff * distance);
                var across = 2 * distance / Taps;
                var blackman = 0.42 + 0.5 * double.CosPi(across) + 0.08 * double.CosPi(2 * across);
                total += row[2 * tap] = row[2 * tap + 1] = (float)(sinc * blackman);
            }

            Samples.Scale(row, (float)(1 / total));
        }

        return kernel;
    }
}
