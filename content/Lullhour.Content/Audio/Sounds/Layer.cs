namespace Lullhour.Content;

/// <summary>One line of a recipe, made on a circle of time so that it has no start and no end.</summary>
internal sealed class Layer(SourceLine line, Random random)
{
    /// <summary>The length of every loop; the content map's 36 loops make 45 minutes of it.</summary>
    public const double SECONDS = 75;

    private const int RETUNE_FRAMES = 32;

    private readonly Track m_Track = Track.Silence(SECONDS);
    private readonly Motion m_Motion = new(line);
    private readonly double m_Low = line.Option("low");
    private readonly double m_High = line.Option("high");

    public Track Render()
    {
        Action make = line[0] switch
        {
            "noise" => Noise,
            "drops" => () => Scatter(Drop),
            "bubbles" => () => Scatter(Bubble),
            "crickets" => Crickets,
            _ => throw line.Fault("the layers are noise, drops, bubbles and crickets"),
        };
        make();
        return m_Track;
    }

    private void Noise()
    {
        var (focus, sweep) = (line.Option("focus", 0.6), line.Option("sweep", 0));
        var shared = White();
        for (var channel = 0; channel < 2; channel++)
        {
            var own = White();
            var (floor, ceiling) = (new Filter(), new Filter());
            var (pink, gain) = (new PinkFilter(), 0.0);

            // The filters first hear the loop's last second, so they begin in the state that they will end in.
            for (var step = -Track.RATE; step < own.Length; step++)
            {
                var frame = (step + own.Length) % own.Length;
                if (frame % RETUNE_FRAMES == 0)
                {
                    // The right ear hears each movement a little later, so it travels across.
                    var time = (double)frame / Track.RATE - 0.3 * channel;
                    var shift = Math.Pow(2, sweep * (m_Motion.At(time) - 1));
                    floor.Tune(m_Low * shift, focus);
                    ceiling.Tune(m_High * shift, focus);
                    gain = m_Motion.GainAt(time);
                }

                var input = pink.Pass(own[frame] + 0.6 * shared[frame]);
                m_Track.Samples[2 * frame + channel] = (float)(gain * ceiling.Pass(floor.Pass(input).High).Low);
            }
        }
    }

    private float[] White() => [.. Enumerable.Range(0, m_Track.Frames).Select(_ => random.NextSingle() - 0.5f)];

    private void Scatter(Func<double, double[]> grain)
    {
        for (var left = line.Option("rate") * SECONDS; left > 0; left--)
        {
            // Most grains are far away and a few are near.
            var nearness = 0.12 + Math.Pow(random.NextDouble(), 3);
            Place(grain(random.Pitch(m_Low, m_High)), random.Between(0, SECONDS), nearness, random.Between(-0.9, 0.9));
        }
    }

    // A tap of noise on something that rings a little.
    private double[] Drop(double pitch)
    {
        var ring = line.Option("ring");
        var surface = new Filter();
        surface.Tune(pitch, ring);
        var decay = (1 + ring) / pitch;
        return Sample(7 * decay, time => surface.Pass(random.Between(-1, 1) * Math.Exp(-time / decay)).Band);
    }

    // A bubble rings for some cycles, and its pitch climbs as it nears the surface.
    private double[] Bubble(double pitch)
    {
        var decay = random.Between(5, 13) / pitch;
        var climb = line.Option("rise") * random.Between(0.1, 1) / (3 * decay);
        return Sample(7 * decay, time => Math.Sin(Math.Tau * pitch * time * (1 + climb * time / 2))
            * (Math.Exp(-time / decay) - Math.Exp(-time * pitch)));
    }

    private void Crickets()
    {
        for (var left = line.Option("count"); left > 0; left--)
        {
            var (pitch, pan) = (random.Pitch(m_Low, m_High), line.Option("pan", random.Between(-0.9, 0.9)));
            var (pulses, strokeRate) = (line.Option("pulses"), random.Between(28, 42));
            var chirp = Sample(pulses / strokeRate, time =>
            {
                // Each stroke of the wing sags a little in pitch.
                var stroke = time * strokeRate % 1;
                var tone = Math.Sin(Math.Tau * pitch * stroke / strokeRate * (1 - 0.025 * stroke));
                var arch = Math.Sqrt(Math.Sin(Math.PI * time * strokeRate / pulses));
                return tone * arch * Math.Pow(Math.Sin(Math.PI * stroke), 3);
            });

            var chirps = (int)(SECONDS / line.Option("every") * random.Between(0.8, 1.2));
            var start = random.Between(0, SECONDS);
            for (var index = 0; index < chirps; index++)
            {
                var time = start + (index + random.Between(-0.06, 0.06)) * SECONDS / chirps;
                var gain = random.Between(0.7, 1);
                Place(chirp, time, gain, pan);
                for (var echo = 1; echo <= 6; echo++)
                    Place(chirp, time + echo * random.Between(0.02, 0.04), gain * 0.2 / echo, random.Between(-1, 1));
            }
        }
    }

    private static double[] Sample(double seconds, Func<double, double> wave) =>
        [.. Enumerable.Range(0, Track.FramesIn(seconds)).Select(frame => wave((double)frame / Track.RATE))];

    private void Place(double[] grain, double time, double gain, double pan)
    {
        gain *= m_Motion.GainAt(time);
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        var start = Track.FramesIn(time + SECONDS);
        for (var i = 0; i < grain.Length; i++)
        {
            var at = 2 * ((start + i) % m_Track.Frames);
            m_Track.Samples[at] += (float)(grain[i] * gain * left);
            m_Track.Samples[at + 1] += (float)(grain[i] * gain * right);
        }
    }
}
