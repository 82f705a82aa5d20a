namespace Lullhour.Engine.Audio;

/// <summary>Reads a stream as stereo, joining its end to its start as often as asked.</summary>
internal sealed class StreamCursor(SampleStream stream)
{
    public bool Loops { get; set; }

    public int Passes { get; set; } = 1;

    /// <summary>The next frame to be read, counted over all passes.</summary>
    public long Position { get; private set; }

    public long Length => stream.Format.Frames * Passes;

    public void Seek(long frame)
    {
        if (frame == Position)
            return;

        Position = frame;
        stream.Seek(frame % stream.Format.Frames);
    }

    /// <summary>Fills the span and counts the frames: fewer only at the very end.</summary>
    public int Read(Span<float> stereo)
    {
        if (Loops && Position >= Length)
            Seek(0);

        var (_, channels, passLength) = stream.Format;
        var wanted = stereo.Length / AudioMixer.Channels;
        var done = 0;
        while (done < wanted && Position < Length)
        {
            var passLeft = passLength - Position % passLength;
            var count = (int)Math.Min(wanted - done, passLeft);
            var piece = stereo.Slice(done * AudioMixer.Channels, count * AudioMixer.Channels);

            // A stream that holds less than it says ends in silence, so that positions stay true.
            var read = stream.Read(piece[..(count * channels)]);
            piece[(read * channels)..].Clear();
            if (channels == 1)
                Widen(piece, read);

            done += count;
            Position += count;
            if (Loops && Position == Length)
                Position = 0;
            if (count == passLeft)
                stream.Seek(0);
        }

        return done;
    }

    private static void Widen(Span<float> samples, int frames)
    {
        for (var i = frames - 1; i >= 0; i--)
            samples[2 * i] = samples[2 * i + 1] = samples[i];
    }
}
