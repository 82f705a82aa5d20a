/*
 * Plays clips of constant loudness and checks the recorded mix, so that the level heard tells
 * which clips are sounding and at what volume. Each test gets its own bare app and works on that
 * app's AudioManager. App time moves only through calls such as Run, Step and Record, so fades and
 * delays can be checked to the tenth of a second.
 */
using Lullhour.Audio;
using Lullhour.Localization;
using Pimsy.Localization;
using static Lullhour.Testing.Sounds;

namespace Lullhour.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Has to stay above m_Audio: fields are initialized in order, and there is a manager only
    /// while an app is running.
    /// </summary>
    private readonly TestApp m_App = TestApp.Bare();
    private readonly AudioManager m_Audio = AudioManager.Instance!;
    private readonly AudioClip m_Low = Level(0.2f, seconds: 20, "low");
    private readonly AudioClip m_High = Level(0.6f, seconds: 20, "high");

    public void Dispose() => m_App.Dispose();

    [AppFact]
    public void Music_crossfades_over_a_second_and_is_not_restarted_by_asking_for_it_again()
    {
        m_Audio.PlayMusic(m_Low);
        m_Audio.StopMusic();
        m_App.Run(1.1);
        m_Audio.PlayMusic(m_Low, crossFade: false);
        m_App.Run(1);
        m_Audio.PlayMusic(m_Low);
        // One second into a clip of 20 is 0.05, so the position is a fraction of the length. Had
        // the second request restarted the clip, it would be 0.
        Assert.Equal(0.05f, m_Audio.MusicSeekPosition);

        m_Audio.PlayMusic(m_High);
        var heard = m_App.Record(2);

        // Halfway through the fade both clips sound at half volume: 0.1 + 0.3 = 0.4. Levels lists
        // only steady stretches, so just the second after the fade appears.
        Assert.Equal(0.4f, heard.Left()[Rate / 2], 0.02f);
        Assert.Equal(("0.6 for 1.0", "high"), (heard.Levels(), m_Audio.PlayingMusicClipName));
    }

    [AppFact]
    public void A_running_fade_does_not_undo_a_cut_a_mute_or_a_pause()
    {
        m_Audio.PlayMusic(m_Low, crossFade: false);
        // Leaves a fade-out running when the next clip cuts in. That clip must be at full volume
        // from the start, hence 0.6 for both seconds.
        m_Audio.StopMusic();
        m_Audio.PlayMusic(m_High, crossFade: false);
        Assert.Equal("0.6 for 2.0", Heard(2));

        m_Audio.PlayMusic(m_Low);
        m_Audio.PlayLoopingSFX("rain", m_High, 0.5f, fadeIn: true);
        m_Audio.MuteMusic(true);
        m_Audio.MuteSFX(true);
        Assert.Equal("0 for 2.0", Heard(2));

        // Effects stay muted, so the rain, which would add 0.3, is not in the levels below.
        m_Audio.MuteMusic(false);
        m_Audio.PlayMusic(m_High);
        m_App.Run(0.2);
        m_Audio.PauseMusic();
        Assert.Equal("0 for 2.0", Heard(2));
        // The pause came 0.2 seconds into the crossfade, yet the new clip resumes at full volume
        // at once instead of finishing the fade.
        m_Audio.PlayMusic();
        Assert.Equal("0.6 for 1.0", Heard(1));
    }

    [AppFact]
    public void Music_is_low_between_the_ramps_of_a_ducking_and_comes_all_the_way_back_after_two()
    {
        m_Audio.PlayMusic(m_High, crossFade: false);
        // Going from 1 to 0.2 at 1.6 a second takes half a second. The interval of 2 includes both
        // ramps, which leaves one second at 0.6 × 0.2 = 0.12 and, of the three recorded, one at
        // 0.6.
        m_Audio.DuckMusic(0.2f, duckingInterval: 2, volumeChangePerSecond: 1.6f);
        Assert.Equal("0.12 for 1.0, 0.6 for 1.0", Heard(3));

        m_Audio.DuckMusic(0.2f, 2, 1.6f);
        m_App.Run(1);
        // Starts while the music is still low. It must return to the full volume and not to the
        // lowered one it finds.
        m_Audio.DuckMusic(0.2f, 2, 1.6f);
        m_App.Run(2.2);
        Assert.Equal("0.6 for 1.0", Heard(1));
    }

    [AppFact]
    public void Two_piece_music_plays_the_first_once_and_fades_the_second_in()
    {
        Resources.Register("Audio/Music/opening", () => Level(0.8f, seconds: 2, "opening"));
        Resources.Register("low", () => m_Low);

        // The first name is found under Audio/Music/ and the second as it stands. "0.5" halves 0.8
        // to 0.4, and the empty text leaves the second clip at its full 0.2.
        m_Audio.PlayTwoBackgroundMusicPercentAdjust("opening", "low", "0.5", "");

        Assert.Equal("0.4 for 1.0, 0.2 for 1.0", Heard(4));
    }

    [AppTheory]
    [InlineData(0.5)]
    [InlineData(1.5)]
    public void Interface_music_is_heard_again_during_or_after_its_fade_out(double secondsLater)
    {
        m_Audio.PlayUIMusic(m_Low, fadeIn: false);
        m_Audio.StopUIMusic();
        m_App.Run(secondsLater);

        m_Audio.PlayUIMusic(m_Low, fadeIn: false);

        Assert.Equal("0.2 for 2.0", Heard(2));
    }

    [AppFact]
    public void The_eleventh_effect_takes_the_first_ones_source_and_a_delayed_one_replaces_another()
    {
        var effects = Enumerable.Range(0, 11).Select(_ => Level(0.05f, seconds: 1)).ToList();
        effects.ForEach(effect => m_Audio.PlaySFX(effect));
        // Ten sources serve the effects, so the eleventh cuts off the first, and ten clips of 0.05
        // add up to 0.5.
        Assert.Equal(effects[1..], effects.Where(m_Audio.IsSFXPlaying));
        Assert.Equal("0.5 for 1.0", Heard(1));

        m_Audio.PlaySFX(m_High, delay: 0.2f);
        // Replaces the effect still waiting, so 0.6 is not heard at 0.2 seconds and only the low
        // clip starts at 0.5.
        m_Audio.PlaySFX(m_Low, delay: 0.5f);
        Assert.Equal("0 for 0.5, 0.2 for 0.5", Heard(1));
    }

    [AppFact]
    public void A_looping_effect_goes_from_begin_to_loop_to_end_even_when_paused_in_its_begin_clip()
    {
        m_Audio.PlayLoopingSFX("tap", Level(0.1f, 1), Level(0.2f, 0.3), Level(0.3f, 0.5), 1f, fadeIn: false);
        // Pauses with 0.6 of the begin clip left. The two paused seconds must not count, so after
        // resuming it plays 0.6 more and the loop fills the other 1.4 without one silent sample at
        // the joins.
        m_App.Run(0.4);
        PauseManager.Instance.Pause();
        Assert.Equal("0 for 2.0", Heard(2));

        PauseManager.Instance.Resume();
        var resumed = m_App.Record(2);
        Assert.Equal("0.1 for 0.6, 0.2 for 1.4", resumed.Levels());
        Assert.DoesNotContain(0f, resumed);

        m_Audio.StopLoopingSFX("tap", fadeOut: false);
        // The effect counts as playing until its end clip has run out.
        Assert.True(m_Audio.IsLoopingSFXPlaying("tap"));
        Assert.Equal("0.3 for 0.5, 0 for 0.5", Heard(1));
        Assert.False(m_Audio.IsLoopingSFXPlaying("tap"));
    }

    [AppFact]
    public void A_looping_effect_restarted_while_it_fades_out_is_at_full_volume_and_can_be_stopped()
    {
        m_Audio.PlayLoopingSFX("rain", m_High, 0.5f, fadeIn: false);
        m_Audio.StopLoopingSFX("rain", fadeOut: true);
        m_App.Run(0.5);

        // The name is still in use, so the new clip and volume are ignored with a warning and the
        // old one returns to 0.6 × 0.5 = 0.3.
        m_Audio.PlayLoopingSFX("rain", m_Low, 1f, fadeIn: false);

        Assert.Equal("0.3 for 2.0", Heard(2));
        Assert.Contains(
            "Can't play the looping SFX, \"rain\" already exists in the AudioManager.",
            m_App.LoggedAt(LogLevel.Warning));
        m_Audio.StopLoopingSFX("rain", fadeOut: true);
        Assert.Equal("0 for 1.0", Heard(2));
        Assert.False(m_Audio.IsLoopingSFXPlaying("rain"));
    }

    [AppFact]
    public void Losing_focus_pauses_everything_unless_the_global_pause_is_on_which_spares_the_music()
    {
        m_Audio.PlayMusic(m_Low, crossFade: false);
        m_Audio.PlaySFX(Level(0.1f, seconds: 3));
        m_Audio.PlayUISFX(Level(0.4f, seconds: 1), playOneShot: true);
        m_App.Run(0.5);

        m_App.SetFocus(false);
        Assert.Equal("0 for 1.0", Heard(1));
        m_App.SetFocus(true);
        // The three sounds add up to 0.2 + 0.1 + 0.4 = 0.7. The interface clip had half its second
        // left when focus went, and it plays that half now, which shows that nothing moved on
        // meanwhile.
        Assert.Equal("0.7 for 0.5, 0.3 for 0.5", Heard(1));

        PauseManager.Instance.Pause();
        m_App.SetFocus(false);
        Assert.Equal("0.2 for 1.0", Heard(1));
    }

    [AppFact]
    public void A_voice_over_effect_comes_from_the_languages_folder_and_heeds_its_switch()
    {
        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.French);
        Resources.Register("Audio/VO/hello", () => m_Low);
        Resources.Register("Audio/VO/FR/hello", () => m_High);

        m_Audio.PlayVOSFX("hello");
        Assert.Equal("0.2 for 1.0", Heard(1));
        m_Audio.UseLocalizedVO = true;
        // The earlier clip is long enough to be still playing, so 0.6 rather than 0.8 shows that a
        // new voice replaces the old one.
        m_Audio.PlayVOSFX("hello");
        Assert.Equal("0.6 for 1.0", Heard(1));
        m_Audio.EnableVO(false);
        m_Audio.PlayVOSFX("hello");
        Assert.Equal("0 for 1.0", Heard(1));
    }

    [AppFact]
    public void Destroying_a_duplicate_leaves_the_manager_and_the_route_listener_in_place()
    {
        var listener = AudioRouteListener.Instance;
        Stage.Add(new SceneObject("Duplicates").With(new AudioManager(), new AudioRouteListener())).Destroy();
        // The message is addressed by object name and must still reach the first listener after
        // the duplicate is gone.
        m_App.Runtime.PostMessage("AudioRouteListener", "AudioRouteChangedCallback", "Headphones");
        m_App.Step();

        Assert.Equal((m_Audio, listener), (AudioManager.Instance, AudioRouteListener.Instance));
        Assert.Equal("Headphones", listener.CurrentAudioRoute);
        m_App.Quit();
        Assert.Null(AudioManager.Instance);
    }

    [AppFact]
    public void Simulated_stereo_delays_the_second_channel_by_one_block()
    {
        // Each sample's value is its own time, so a delay can be read from the values.
        var source = new AudioSource { Clip = Of(time => time, seconds: 1) };
        Stage.Add(new SceneObject("Wide").With(source, new SimulatedStereoAudio()));
        source.Play();

        var (first, second) = (m_App.Record(() => m_App.Step()), m_App.Record(() => m_App.Step()));

        // Samples alternate between the channels, so skipping one makes Left pick the second
        // channel. That channel now holds what the first held a step earlier, while the first has
        // moved on to 1/60 of a second.
        Assert.Equal(first.Left(), second[1..].Left());
        Assert.Equal(1f / 60, second[0], 6);
    }

    /// <summary>
    /// Recording also moves the app forward, so successive calls hear successive stretches of time.
    /// </summary>
    private string Heard(double seconds) => m_App.Record(seconds).Levels();
}
