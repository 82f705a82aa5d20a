/*
 * Tests the rules by which VoiceoverManager plays, queues, refuses and interrupts lines, together
 * with the sequences, random sets, clip lookup and list element built on it. The constructor
 * registers three clips of different loudness, so the recorded level alone tells which line is
 * heard. Play passes the manager callbacks that note their calls in m_Calls, and Heard lets time
 * pass while it records the sound. Most behaviour is therefore checked twice, as levels over time
 * and as an order of notices.
 */
using Lullhour.Audio;
using Lullhour.Localization;
using Lullhour.Settings;
using Pimsy.Localization;
using PimsyStudios.Voiceovers;
using PimsyStudios.Voiceovers.VoiceoverResources;
using static Lullhour.Testing.Sounds;

namespace Lullhour.Tests.Audio;

/// <summary>The lines "a", "b" and "c" each last a second, at the levels 0.1, 0.2 and 0.3.</summary>
public sealed class VoiceoverTests : IDisposable
{
    private readonly TestApp m_App = TestApp.Bare();
    private readonly VoiceoverManager m_Manager = VoiceoverManager.Instance;
    private readonly List<string> m_Calls = [];

    public VoiceoverTests()
    {
        // Each clip carries its own name, which lets tests read from AudioClip.Name which resource
        // was found.
        foreach (var (name, level) in new[] { ("a", 0.1f), ("b", 0.2f), ("c", 0.3f) })
            Resources.Register($"Audio/VO/EN/{name}", () => Level(level, seconds: 1, name));
        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.English);
        m_App.Step();
    }

    public void Dispose() => m_App.Dispose();

    [AppFact]
    public void An_interrupter_is_heard_at_once_and_the_queue_waits_for_it()
    {
        m_Manager.OnQueueEmpty += () => m_Calls.Add("empty");
        Play(new Voiceover("a"));
        Play(new Voiceover("b") { IsQueueable = true });
        Assert.Equal("0.1 for 0.5", Heard(0.5));

        // The interrupter needs only a higher priority. The queued "b" keeps its place and starts
        // when "c" has ended.
        Play(new Voiceover("c") { Priority = VoiceoverResource.ePriority.HIGH });

        Assert.Equal("0.3 for 1.0, 0.2 for 1.0, 0 for 1.0", Heard(3));
        // An interrupted line gets both notices, "interrupt" and then "end", before the new line
        // starts. The queue reports itself empty only after the last line has ended.
        Assert.Equal(["start a", "interrupt a", "end a", "start c", "end c", "start b", "end b", "empty"], m_Calls);
    }

    [AppTheory]
    [InlineData("a")]
    [InlineData("b")]
    public void An_ignored_request_gets_its_notices_and_leaves_the_playing_line_alone(string name)
    {
        Play(new Voiceover("a"));
        m_App.Run(0.5);

        // Neither queueable nor of higher priority, this request is dropped, whether it names the
        // playing line or another. It still gets "ignore", "start" and "end" at once, so a caller
        // waiting for the end is not left hanging.
        Play(new Voiceover(name));
        Play(new Voiceover("c") { IsQueueable = true });

        Assert.Equal("0.1 for 0.5, 0.3 for 0.5", Heard(1));
        Assert.Equal(["start a", $"ignore {name}", $"start {name}", $"end {name}", "end a", "start c"], m_Calls);
    }

    [AppFact]
    public void A_line_is_refused_until_its_cool_down_is_over()
    {
        // Requests come at 0, 4 and 8 seconds. The one at 4 falls inside the cool-down of 5 and is
        // refused; the one at 8 plays, hence 7 seconds of silence between them.
        var line = new Voiceover("a") { DisableDuration = 5 };

        var heard = m_App.Record(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                Play(line);
                m_App.Run(4);
            }
        });

        Assert.Equal("0.1 for 1.0, 0 for 7.0, 0.1 for 1.0, 0 for 3.0", heard.Levels());
    }

    [AppFact]
    public void A_delay_counts_only_once_the_pause_after_the_last_line_is_over()
    {
        m_Manager.Play(
            new Voiceover("a") { PostPlaybackDelayDuration = 1 },
            onEnd: _ => Play(new Voiceover("b") { DelayDuration = 0.5f }));

        // The two waits add up: 1 second after "a" plus the 0.5 of "b" make 1.5 of silence, so "b"
        // starts at 2.5 and is heard for the last half second.
        Assert.Equal("0.1 for 1.0, 0 for 1.5, 0.2 for 0.5", Heard(3));
    }

    [AppFact]
    public void A_sequence_plays_every_place_once_despite_repeats_and_its_own_cool_down()
    {
        // One Play runs through all four places, a, b, a, c. The second "a" must not be taken for
        // a repeat, and the sequence's cool-down must not stop its own later lines. IsLooping does
        // not make it start over.
        var sequence = new VoiceoverSequence("story") { Voiceovers = Lines("abac"), DisableDuration = 9 };
        sequence.IsLooping = true;
        Play(sequence);
        Assert.Equal("0.1 for 1.0, 0.2 for 0.5", Heard(1.5));

        Play(sequence);
        // The request made during "b" changes nothing. Of the 2.95 seconds, 0.45 are left after
        // the lines, which the text gives as 0.4. The next request falls within the cool-down of
        // 9.
        Assert.Equal("0.2 for 0.5, 0.1 for 1.0, 0.3 for 1.0, 0 for 0.4", Heard(2.95));
        Play(sequence);
        Assert.Equal("0 for 2.0", Heard(2));
    }

    /// <summary>
    /// Advance does not wrap: three advances over three lines stand past the last one, where Next
    /// is null even for a looping sequence and Previous is "c". Only Next from the last line and
    /// Previous from the first go round.
    /// </summary>
    [AppTheory]
    [InlineData(true, 2, "a", "b")]
    [InlineData(false, 2, null, "b")]
    [InlineData(true, 0, "b", "c")]
    [InlineData(false, 0, "b", null)]
    [InlineData(true, 3, null, "c")]
    public void A_looping_sequence_wraps_round_only_off_its_ends(
        bool isLooping, int advances, string? next, string? previous)
    {
        var sequence = new VoiceoverSequence("story") { Voiceovers = Lines("abc"), IsLooping = isLooping };
        for (var i = 0; i < advances; i++)
            sequence.Advance();

        Assert.Equal((next, previous), (sequence.Next?.Name, sequence.Previous?.Name));
    }

    [AppFact]
    public void A_random_set_plays_each_line_once_a_round_and_none_twice_in_a_row()
    {
        var set = new RandomVoiceover("greeting") { Voiceovers = Lines("abc") };
        var drawn = new List<string>();

        for (var i = 0; i < 12; i++)
        {
            m_Manager.Play(set, onStart: playing => drawn.Add(playing!.AudioClip!.Name));
            // Each line lasts 1 second, so 1.1 lets it finish before the next request, which would
            // otherwise be ignored.
            m_App.Run(1.1);
        }

        Assert.Equal(["a", "b", "c"], drawn[..3].Order());
        // Twelve draws make eleven neighbouring pairs, and all must differ, including those where
        // one round meets the next.
        Assert.Equal(11, drawn.Zip(drawn.Skip(1)).Count(pair => pair.First != pair.Second));
    }

    [AppFact]
    public void A_line_drawn_from_a_set_can_cool_down_on_its_own()
    {
        Play(new RandomVoiceover("greeting")
        {
            Voiceovers = Lines("a"),
            DisableDuration = 5,
            DisableMode = RandomVoiceover.eDisableMode.INDIVIDUAL,
        });
        m_App.Run(2);

        // A new object with the same name is refused too, so the cool-down goes by equality and
        // not by instance. Had "a" started, "b" would have been ignored, being neither queueable
        // nor of higher priority.
        Play(new Voiceover("a"));
        Play(new Voiceover("b"));

        Assert.Equal("0.2 for 0.5", Heard(0.5));
    }

    [AppFact]
    public void A_line_waits_while_the_app_is_away_and_falls_silent_when_voice_overs_are_switched_off()
    {
        Play(new Voiceover("a"));
        m_App.Run(0.3);
        m_App.Minimize();
        Assert.Equal("0 for 2.0", Heard(2));
        m_App.Restore();
        // The line resumes where it stopped: 0.3 seconds were heard before minimizing, so 0.7
        // remain.
        Assert.Equal("0.1 for 0.7, 0 for 0.3", Heard(1));

        Play(new Voiceover("b"));
        m_App.Run(0.3);
        UserPreferences.VoiceoversEnabled = false;
        // With voice-overs off, a request gets its "start" and "end" at once, without waiting out
        // the delay of 9. The playing "b" ends with no "interrupt" notice.
        Play(new Voiceover("c") { DelayDuration = 9 });

        Assert.Equal("0 for 1.0", Heard(1));
        Assert.Equal(["start a", "end a", "start b", "end b", "start c", "end c"], m_Calls);
    }

    [AppFact]
    public void A_copy_that_differs_only_in_what_equality_ignores_equals_its_line_and_hashes_alike()
    {
        var line = new Voiceover("a") { Priority = VoiceoverResource.ePriority.HIGH };
        var copy = line.Copy();
        (copy.IsForced, copy.PostPlaybackDelayDuration, copy.LocaleOverride) = (true, 2, "FR");
        var other = new Voiceover("a") { Priority = VoiceoverResource.ePriority.LOW };

        Assert.Equal((true, line.GetHashCode()), (copy == line, copy.GetHashCode()));
        Assert.Equal((false, false), (other == line, new HashSet<VoiceoverResource> { line }.Contains(other)));
    }

    [AppFact]
    public void A_clip_follows_the_language_then_its_fallback_unless_a_locale_is_asked_for()
    {
        Resources.Register("Audio/VO/FR/a", () => Level(0.5f, seconds: 1, "French"));
        Resources.Register("Audio/VO/a", () => Level(0.5f, seconds: 1, "plain"));
        var line = new Voiceover("a");
        Assert.Equal("a", line.AudioClip?.Name);

        // The same object is asked again after the change, so a line must not hold on to the clip
        // it found first.
        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.French);

        Assert.Equal("French", line.AudioClip?.Name);
        Assert.Equal("a", new Voiceover("a") { LocaleOverride = "EN" }.AudioClip?.Name);
        Assert.Equal("plain", new Voiceover("a") { IsLocalized = false }.AudioClip?.Name);
        Assert.Null(new Voiceover("missing").AudioClip);
    }

    [AppFact]
    public void An_element_fills_with_its_line_and_is_ticked_when_another_plays_it()
    {
        var (pressed, other) = (Element(), Element());
        // While disabled, the manager still sends its notices without playing. That ticks the
        // other element showing an equal line, but not the pressed one.
        m_Manager.IsEnabled = false;
        pressed.OnButtonPress();
        m_App.Run(0.1);
        Assert.Equal((false, true), (pressed.m_Checkmark!.Object.IsActive, other.m_Checkmark!.Object.IsActive));

        m_Manager.IsEnabled = true;
        pressed.OnButtonPress();
        m_App.Run(0.5);
        // The line lasts 1 second, so half a second fills half the image; once it has ended, the
        // fill returns to 0.
        Assert.Equal(0.5f, pressed.m_FillImage!.FillAmount, 0.03f);
        m_App.Run(0.6);
        Assert.Equal(0f, pressed.m_FillImage.FillAmount);

        static VOElement Element()
        {
            var (fill, check) = (new Image(), SceneObject.Rect("Check").Add<Label>());
            var element = Stage.Add(SceneObject.Rect("Row").With(fill).WithChildren(check.Object))
                .Add(new VOElement { m_FillImage = fill, m_Checkmark = check });
            element.Setup(new Voiceover("a"), hasPlayed: false);
            return element;
        }
    }

    /// <summary>
    /// Makes one line per character, so the repeated "a" in "abac" becomes two separate but equal
    /// objects.
    /// </summary>
    private static List<VoiceoverResource?> Lines(string names) => [.. names.Select(name => new Voiceover($"{name}"))];

    private void Play(VoiceoverResource resource) => m_Manager.Play(
        resource, Note("start"), Note("end"), onInterrupt: Note("interrupt"), onIgnore: Note("ignore"));

    private Action<VoiceoverResource?> Note(string call) => resource => m_Calls.Add($"{call} {resource?.Name}");

    /// <summary>
    /// Recording is also what moves time on, so successive calls in a test follow one another on
    /// the same clock.
    /// </summary>
    private string Heard(double seconds) => m_App.Record(seconds).Levels();
}
