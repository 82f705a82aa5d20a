/*
 * Decodes a known four-second stereo tone, straight from its stream and through clips and voices,
 * and spoils or deletes copies of it to see how playback and loading fail. Those copies live in
 * temporary folders. The host is created before the sound is loaded or opened, because its log has
 * to catch the single error that is expected.
 */
using static Lullhour.Testing.Sounds;

namespace Lullhour.Engine.Tests.Audio;

public sealed class VorbisTests
{
    [Fact]
    public void A_file_decodes_to_its_exact_length_and_every_seek_lands_on_its_frame()
    {
        using var stream = VorbisStream.Open(OggFile);
        // Room for a second more than the file holds, so that decoding too much would show in the
        // returned count.
        var whole = new float[5 * Rate * 2];

        Assert.Equal(new SampleFormat(Rate, 2, 4 * Rate), stream.Format);
        Assert.Equal(4 * Rate, stream.Read(whole));
        var errors = whole.Left()[..(4 * Rate)].Select((sample, i) => sample - double.SinPi(400.0 * i / Rate) / 4);
        Assert.InRange(errors.Max(Math.Abs), 0, 0.05);

        var piece = new float[8];
        // The first seek leaves just the last four stereo frames to read. The odd step then lands
        // at varying offsets within the codec's power-of-two blocks.
        for (var frame = 4 * Rate - 4; frame >= 0; frame -= 3001)
        {
            stream.Seek(frame);
            stream.Read(piece);
            Assert.Equal(whole[(frame * 2)..][..piece.Length], piece);
        }
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("empty")]
    [InlineData("foreign")]
    public void A_file_that_is_not_whole_is_logged_and_gives_no_clip(string fault)
    {
        using var folder = new TempFolder();
        var bytes = File.ReadAllBytes(OggFile);
        folder.Write("good.ogg", bytes);
        // The cut file lacks only its last 500 bytes and still begins like a whole one, so its
        // start does not give it away.
        folder.Write("bad.ogg", fault switch { "cut" => bytes[..^500], "empty" => [], _ => "RIFF"u8.ToArray() });
        using var host = new TestHost(new() { ResourceDirectory = folder.Path });

        Assert.Null(Resources.Load<AudioClip>("bad"));
        Assert.Contains("\"bad\"", Assert.Single(host.LoggedAt(LogLevel.Error)));
        Assert.Equal(4f, Resources.Load<AudioClip>("good")?.Length);
    }

    [Fact]
    public void A_long_sound_whose_file_is_gone_when_it_plays_is_logged_and_stays_silent()
    {
        using var folder = new TempFolder();
        var file = folder.Write("gone.ogg", File.ReadAllBytes(OggFile));
        using var host = new TestHost();
        var clip = AudioClip.FromFile(file);
        // The file goes after the clip is made and before a voice opens it, so making the clip
        // succeeds and the failure comes later.
        File.Delete(file);
        using var voice = Mixer.Open(clip)!;

        voice.Play();
        var heard = host.Record(0.5);

        Assert.False(voice.IsPlaying);
        Assert.Equal(0, heard.Max(Math.Abs));
        Assert.Contains("\"gone\"", Assert.Single(host.LoggedAt(LogLevel.Error)));
    }

    [Fact]
    public void Damage_in_the_middle_ends_the_sound_there_instead_of_being_heard()
    {
        using var folder = new TempFolder();
        var bytes = File.ReadAllBytes(OggFile);
        // The last "OggS" starts the last page, so ten bytes earlier is inside the page before it,
        // whose checksum no longer matches once a bit is flipped.
        bytes[bytes.AsSpan().LastIndexOf("OggS"u8) - 10] ^= 1;
        using var host = new TestHost();
        using var voice = Mixer.Open(AudioClip.FromFile(folder.Write("scratched.ogg", bytes)))!;

        voice.Play();
        // Less than the file's four seconds, so a voice that has stopped by now was ended early.
        var heard = host.Record(3.9);

        Assert.False(voice.IsPlaying);
        // The tone peaks at 0.25. A lower peak would mean that nothing sounded before the damage,
        // a much higher one that noise got through.
        Assert.InRange(heard.Max(), 0.2f, 0.5f);
        Assert.Contains("damaged", Assert.Single(host.LoggedAt(LogLevel.Error)));
    }
}
