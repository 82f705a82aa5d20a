/*
 * Drives the whole app through its libraries, player and message box as a family would, and checks
 * the screen, the sound and the reported events. Each test calls Start first, since App and
 * Telemetry do not exist before it. Tap and Back wait for slides to end, while App.Click does not,
 * which matters where a test looks at the moment in between. Reported empties the list of events,
 * so each call covers just the steps since the last one.
 */
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Localization;
using Lullhour.Media;
using Pimsy.Localization;

namespace Lullhour.Tests.Media;

public sealed class LibraryTests : LibraryTest
{
    /// <summary>
    /// Single throws unless exactly one featured tile is on the stage.
    /// </summary>
    private static string Featured => Stage.FindAll<FeaturedContentTile>().Single().Key;

    [AppFact]
    public void A_tap_plays_and_is_counted_a_hasty_second_is_ignored_and_the_current_item_is_only_shown_again()
    {
        Start();
        Tap("Stories");
        Assert.Equal(["OpenCategory category=story reason=manual entry_point=mainMenu"], Reported());

        // Found before the first click, so that the second can follow at once. App.Click is used
        // in place of Tap, whose wait would let the player finish opening.
        var whale = App.WaitFor("little_whale");
        App.Click("dov_erero_veva");
        App.Click(whale);
        App.Run(2);
        // Assert.Collection wants exactly these two events in this order, so anything reported for
        // the second tile would fail. The length depends on the recording, so just its form is
        // checked.
        Assert.Collection(
            Reported(),
            opened => Assert.Equal("OpenSong songId=dov_erero_veva category=STORY entry_point=Stories", opened),
            played => Assert.Matches(@"^PlaySong songId=dov_erero_veva category=STORY replay_active=False current_progress=0 "
                                     + @"song_length=\d{3}(\.\d+)? music_player=big reason=play$", played));

        Tap("ClosePlayer");
        Assert.True(App.Shows("MiniPlayer") && App.Shows("Playing"));
        Tap("dov_erero_veva");
        Assert.StartsWith("OpenSong", Assert.Single(Reported()));
        // The runs since the click add up to 2 + 0.6 + 0.6 = 3.2 seconds, so a position above 3000
        // shows that the item went on instead of starting again.
        Assert.True(App.Shows("SkipForward") && NativeAudioPlayer.IsPlaying && NativeAudioPlayer.GetCurrentTime() > 3000);
        Assert.Equal((2, "2"), (Preferences.GetInt("TOTAL_NB_SONGS_PLAYED"), Telemetry.Properties["TOTAL_NB_SONGS_PLAYED"]));
    }

    [AppFact]
    public void A_player_put_away_by_the_back_key_leaves_the_keyboard_on_what_the_pointer_opened_it_with()
    {
        Start();
        Tap("Stories");
        var whale = App.WaitFor("little_whale");
        App.Click(whale);
        App.Run(2);
        Back();
        // The player was opened with the pointer, yet after the back key the selection must be on
        // the tile, and later on the mini player, so that the keyboard carries on from there.
        Assert.True(Canvases.Selected?.IsWithin(whale));

        Tap("MiniPlayer");
        Assert.Equal("MediaPlayer", CurrentView);
        Back();
        Assert.Equal("MiniPlayer", Canvases.Selected?.Name);
        Assert.True(Canvases.IsKeyboardInUse);
    }

    [AppFact]
    public void Each_screen_is_timed_under_its_name_while_it_is_open()
    {
        Start();
        Tap("Stories");
        Back();

        // The list begins with the end of Home because the recorder starts after the app has
        // reached that screen.
        Assert.Equal(["end Home", "start Stories", "end Stories", "start Home"], Telemetry.TimedEvents);
    }

    [AppFact]
    public void The_back_key_puts_the_player_away_and_then_goes_home_where_the_item_pauses()
    {
        Start();
        Tap("Music");
        Tap("Paper Boat");

        Back();
        Assert.Equal(("Music", true), (CurrentView, NativeAudioPlayer.IsPlaying));
        Tap("MiniPlayer");
        Assert.Equal("MediaPlayer", CurrentView);
        Back();
        // Throws away the events so far, so that the next call shows what going home reports.
        Reported();
        Back();

        Assert.Equal(["OpenCategory category=home reason=manual entry_point=mainMenu"], Reported());
        Assert.False(NativeAudioPlayer.IsPlaying);
        Tap("Calm");
        Tap("PlayPause");
        // Opening Calm reports an event as well, so just the last one is compared. It shows that
        // the paused item can be resumed from the mini player.
        Assert.EndsWith("music_player=mini reason=play", Reported()[^1]);
    }

    [AppFact]
    public void Another_language_pauses_the_item_and_hides_the_mini_player()
    {
        Start();
        Tap("Stories");
        Tap("little_whale");
        Back();

        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.French);
        // Found by its French text, so the tap also shows that the buttons have been translated.
        Tap("Sons");

        Assert.Equal((false, false, "FR"), (NativeAudioPlayer.IsPlaying, App.Shows("MiniPlayer"), Preferences.GetString("LANG")));
    }

    [AppFact]
    public void The_configuration_orders_the_tiles_and_one_lot_serves_until_the_featured_list_shrinks()
    {
        Start();
        // "gone" has no tile and is passed over, and the blank before "sleepy_garden" is ignored.
        // The tile that the order does not list, "balloon_breath", comes first.
        Configure("""{"ORDER_MEDITATION": "gone,warm_starlight, sleepy_garden", "FEATURED": "rain,wind,waves,stream"}""");
        // The fixed seed makes the draw repeatable. It must not give "rain", or the test could not
        // tell a draw from taking the head of the list; a change to the list or to earlier draws
        // may call for another seed.
        Chance.Reseed(0);
        Tap("Calm");
        Assert.Equal(
            ["balloon_breath", "warm_starlight", "sleepy_garden"],
            Stage.FindAll<ContentReorder>().Single().Object.Children.Select(cell => cell.Name));
        var drawn = Featured;
        Assert.NotEqual("rain", drawn);

        Tap("Music");
        Assert.Equal(drawn, Featured);
        // With one item left, the old draw no longer fits and the new item must show. An empty
        // list then gives "dov_erero_veva".
        Configure("""{"FEATURED": "crickets"}""");
        Tap("Sounds");
        Assert.Equal("crickets", Featured);
        Configure("""{"FEATURED": ""}""");
        Tap("Stories");
        Assert.Equal("dov_erero_veva", Featured);
    }

    [AppFact]
    public void Tonights_pick_comes_after_the_tiles_in_every_library()
    {
        Start();
        foreach (var library in (ReadOnlySpan<string>)["Stories", "Music", "Sounds", "Calm"])
        {
            Tap(library);
            var tiles = Stage.FindAll<ContentReorder>().Single().Object.RectTransform.WorldRect;
            var pick = Stage.FindAll<FeaturedContentTile>().Single().Object.RectTransform.WorldRect;
            // Y grows upwards, so the pick is below the tiles when its top is no higher than their
            // bottom.
            Assert.True(pick.Max.Y <= tiles.Min.Y, $"{library}: the pick at {pick}, the tiles at {tiles}");
        }
    }

    [AppFact]
    public void A_bad_entry_loses_its_tile_a_bad_picture_gives_the_fallback_and_bad_audio_shows_play()
    {
        Start();
        // A plain red fallback can be recognised from a single pixel on the screen.
        var red = new Texture(2, 2);
        red.SetPixels([.. Enumerable.Repeat(Color.Rgb(0xFF0000), 4)]);
        TextureLoader.SetFallbackTexture(red);
        // The entries are spoiled before Music is opened, because its tiles are built from them
        // then. Each line tries another failure: loops that are no number, a picture path that
        // climbs out with "..", and a missing recording.
        Entry("twinkle_star")["LOOPS"] = "often";
        Entry("clair_de_lune")["TILEIMAGE"] = "../Sprites/Scenes/icon.png";
        Entry("clair_de_lune")["AUDIO"] = "missing.ogg";

        Tap("Music");
        Assert.Contains(App.LoggedAt(LogLevel.Warning), warning => warning.Contains("twinkle_star"));
        Assert.False(App.Shows("twinkle_star"));
        var first = App.MiddleOf(App.WaitFor("clair_de_lune"));
        Assert.Equal((true, 0xFFFF0000), (first.X < Screen.Width / 2, (uint)App.ColorAt(first)));

        Tap("clair_de_lune");
        var panel = App.WaitFor("FullPlayer").Require<ButtonController>();
        Assert.Equal((panel.m_PlayImage, 0f), (panel.m_PlayButton!.Image!.Sprite, panel.m_Slider.Value));
        Back();
        // A good item after the bad one must play and show the pause image on the same panel, so
        // the failure leaves nothing behind.
        Tap("cradle_song");
        Assert.Equal((true, panel.m_PauseImage), (NativeAudioPlayer.IsPlaying, panel.m_PlayButton.Image.Sprite));
    }

    [AppFact]
    public void The_players_background_is_read_while_it_slides_in_and_a_bad_one_gives_the_fallback()
    {
        Start();
        var red = new Texture(2, 2);
        red.SetPixels([.. Enumerable.Repeat(Color.Rgb(0xFF0000), 4)]);
        TextureLoader.SetFallbackTexture(red);
        // A sound file in place of the picture, so that there is nothing to decode as an image.
        Entry("dov_erero_veva")["BGIMAGE"] = "Audio/Music/cradle_song.ogg";
        Tap("Stories");

        App.Click(App.WaitFor("little_whale"));
        // More than one ButtonController can be on the stage; the full player is the one that has
        // a background and whose controls are active.
        var background = Stage.FindAll<ButtonController>()
            .Single(panel => panel.m_Background is not null && panel.m_Controls?.IsActive == true).m_Background!;
        // One step after the click the slide is still under way, yet the picture must already have
        // its full size.
        App.Step();
        Assert.Equal(new Vector2(900, 1600), background.Sprite!.Size);
        App.Run(0.6);
        // A point 40 below the top edge, where the background is in view. The good picture must
        // not be red there, and the bad one must be.
        var sky = App.ColorAt(new(Screen.Width / 2, Screen.Height - 40));
        Back();

        Tap("dov_erero_veva");
        Assert.NotEqual(0xFFFF0000, (uint)sky);
        Assert.Equal(0xFFFF0000, (uint)App.ColorAt(new(Screen.Width / 2, Screen.Height - 40)));
    }

    [AppFact]
    public void The_message_box_runs_its_action_once_and_meanwhile_a_tile_under_it_does_nothing()
    {
        Start();
        Tap("Stories");
        var calls = 0;
        FlowManager.Instance.TriggerAction("GO_TO_MESSAGE_BOX", new()
        {
            ["TITLE"] = "Hush",
            ["MESSAGE"] = 42,
            ["BUTTON"] = "Good night",
            ["CONFIRMED_ACTION"] = new Action(() => calls++),
        });

        Tap("Good night");
        // OnTap is called directly, so it is the tile that must refuse, not the box that catches
        // the pointer. The box is still in view after the first tap, and the two taps together may
        // run the action just once.
        Stage.FindAll<ContentTile>().First().OnTap();
        Assert.Equal(["Hush", "42", "Good night"], App.VisibleTexts());
        Tap("Good night");

        Assert.Equal((1, "Stories", true), (calls, CurrentView, MediaPlayer.GetMediaInfo().IsEmpty));
        // The same kind of tap works again once the box is gone.
        Tap("little_whale");
        Assert.True(NativeAudioPlayer.IsPlaying);
    }

    [AppFact]
    public void The_main_menu_leads_home()
    {
        Start();
        var home = CurrentView;
        Tap("Calm");

        FlowManager.Instance.TriggerAction("GO_TO_MAIN_MENU");
        App.Run(1);

        Assert.Equal(home, CurrentView);
    }
}
