using Lullhour.Localization;
using Lullhour.Media;
using Lullhour.Tests.Media;
using static Lullhour.Testing.Sounds;

namespace Lullhour.Tests.Journeys;

/// <summary>What comes out of the loudspeaker when the real screens are clicked.</summary>
public sealed class ListeningTests : LibraryTest
{
    public static IEnumerable<object[]> Languages =>
        from culture in ShippedDocuments.Cultures
        select new[] { ShippedDocuments.Locale(culture), ShippedDocuments.Folder(culture) };

    /// <summary>An item not yet recorded in a language shows all the same, and names the file that it lacks.</summary>
    [AppTheory]
    [MemberData(nameof(Languages))]
    public void Every_item_plays_from_its_tile(string locale, string folder)
    {
        Start(locale);
        HashSet<string> names = [];
        foreach (var (tab, type) in new[] { ("Stories", "STORY"), ("Music", "MUSIC"), ("Sounds", "SOUND"), ("Calm", "MEDITATION") })
        {
            Tap($"{tab}Tab");
            foreach (var key in ContentManager.GetKeysOfType(type))
            {
                var name = LocalizationManager.Instance.GetLocalizedString(key);
                Assert.True(name != key && names.Add(name), $"{key} needs a name of its own");
                Tap(key);
                Tap("SkipForward");
                App.Run(0.5);

                var audio = (string)Entry(key)["AUDIO"]!;
                var file = type is "STORY" or "MEDITATION" ? audio.Replace($"/{key}", $"/{folder}/{key}") : audio;
                if (File.Exists(Path.Combine(Application.StreamingAssetsPath, file)))
                    AssertHears(file, seconds: 0.5);
                else
                    Assert.Contains(App.LoggedAt(LogLevel.Error), logged => logged.StartsWith(
                        $"\"{key}\" has no recording in {folder}", StringComparison.Ordinal));
                Assert.Contains(name, App.VisibleTexts());
                Back();
            }
        }

        Assert.Equal(ShippedDocuments.Read("ContentMap").Count, names.Count);
    }

    [AppFact]
    public void A_story_resumes_where_it_was_paused_and_a_skip_moves_fifteen_seconds()
    {
        const string STORY = "Audio/Stories/EN/little_whale.ogg";
        Start();
        Tap("Stories");
        Tap("little_whale");
        App.Run(3);

        Tap("PlayPause");
        var paused = NativeAudioPlayer.GetCurrentTime();
        Assert.Equal("0 for 2.0", App.Record(2).Levels());

        // A click acts in the frame of its release, and that frame is heard already.
        App.Click("PlayPause");
        Assert.InRange(NativeAudioPlayer.GetCurrentTime() - paused, 0, 17);
        App.Run(0.5);
        AssertHears(STORY, seconds: 1);

        foreach (var (button, seconds) in new[] { ("SkipForward", 15), ("SkipBackward", -15) })
        {
            var (frame, time) = (Time.Frame, NativeAudioPlayer.GetCurrentTime());
            Tap(button);
            Assert.Equal(time + (Time.Frame - frame) * 1000 / 60.0 + seconds * 1000, NativeAudioPlayer.GetCurrentTime(), tolerance: 1);
            AssertHears(STORY, seconds: 1);
        }
    }

    [AppFact]
    public void A_sound_rises_softly_loops_without_a_seam_and_dies_away()
    {
        Start();
        Tap("Sounds");
        App.Run(1);
        App.Click("rain");
        var start = App.Record(3);
        var loudness = Loudness(start[^(2 * Rate)..]);
        Assert.InRange(Loudness(start[..(Rate / 5)]) / loudness, 0.001, 0.1);

        // The recording lasts 75 seconds.
        for (var skip = 0; skip < 4; skip++)
            Tap("SkipForward");
        App.RunUntil(() => NativeAudioPlayer.GetCurrentTime() >= 74_000);
        AssertHears("Audio/Sounds/rain.ogg", seconds: 2);

        while (NativeAudioPlayer.GetDuration() - NativeAudioPlayer.GetCurrentTime() > 16_000)
            NativeAudioPlayer.SkipForward();
        var end = App.Record(() => App.RunUntil(() => !NativeAudioPlayer.IsPlaying));
        Assert.InRange(Loudness(end[^Rate..]) / loudness, 0.001, 0.1);
    }

    private static double Loudness(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>Asserts that what is heard next is, to the sample, the looped file from where the player says it is.</summary>
    private void AssertHears(string file, double seconds)
    {
        // The player counts in milliseconds, but is always a whole number of frames into the item.
        var position = (long)Math.Round(NativeAudioPlayer.GetCurrentTime() * 60 / 1000.0) * (Rate / 60);
        var heard = App.Record(seconds);

        using var mixer = new AudioMixer(Log);
        using var voice = mixer.Open(AudioClip.FromFile(Path.Combine(Application.StreamingAssetsPath, file)))!;
        voice.Loops = true;
        voice.Position = position - Rate;
        voice.Play();
        var expected = new float[2 * Rate + heard.Length];
        mixer.Render(expected);

        Assert.True(Loudness(heard) > 0.0005, $"{file} is silent");
        Assert.True(heard.Zip(expected[(2 * Rate)..], (a, b) => Math.Abs(a - b)).Max() < 1e-4, $"{file} is not what is heard");
    }
}
