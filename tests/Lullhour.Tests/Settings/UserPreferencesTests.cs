/*
 * Checks the stored switches against a bare app: their defaults, their life across a restart, the
 * move from an older key to the current one, and the refusal of values that cannot be stored. The
 * events of UserPreferences show what was loaded, saved and deleted, and in which order.
 */
using Lullhour.Settings;

namespace Lullhour.Tests.Settings;

public sealed class UserPreferencesTests
{
    [AppFact]
    public void The_switches_start_at_their_defaults_and_survive_a_restart()
    {
        using var app = TestApp.Bare();
        Func<bool[]> read = static () =>
        [
            UserPreferences.MusicEnabled, UserPreferences.SoundEffectsEnabled, UserPreferences.VoiceoversEnabled,
            UserPreferences.MobileDataEnabled, UserPreferences.AdvertisementsEnabled,
        ];
        Assert.Equal([true, true, true, false, true], read());

        // Setting the properties is all that happens before the restart, so that alone must store
        // them.
        UserPreferences.SoundEffectsEnabled = UserPreferences.AdvertisementsEnabled = false;
        UserPreferences.MobileDataEnabled = true;
        app.Restart();

        Assert.Equal([true, false, true, true, false], app.Inside(read));
        // The fallback of 1 would show a key that was never written.
        Assert.Equal(0, Preferences.GetInt("AdvertisementPromoKey", 1));
    }

    [AppFact]
    public void An_older_key_overwrites_the_current_one_and_is_deleted()
    {
        // The two keys disagree on purpose: the older says off, the current one on.
        using var app = TestApp.Bare(new() { Preferences = { ["isMusicOn"] = 0, ["MusicEnabled"] = 1 } });
        List<string> heard = [];
        UserPreferences.PreferenceLoaded += (key, value) => heard.Add($"loaded {key} {value}");
        UserPreferences.PreferenceSaved += (key, value) => heard.Add($"saved {key} {value}");
        UserPreferences.PreferenceDeleted += key => heard.Add($"deleted {key}");

        UserPreferences.Load();

        // The value is saved under the current key before the older one is deleted. Only the first
        // three events are compared, as others may follow.
        Assert.Equal(["loaded isMusicOn False", "saved MusicEnabled False", "deleted isMusicOn"], heard[..3]);
        Assert.False(UserPreferences.MusicEnabled || Preferences.HasKey("isMusicOn"));
    }

    [AppTheory]
    [InlineData("", 1, "Key is null or empty.")]
    [InlineData("Nap", null, "Value for key \"Nap\" is null.")]
    [InlineData("Nap", 1.5, "Unable to save object of type \"Double\".")]
    public void What_cannot_be_stored_is_logged_and_left_out(string key, object? value, string error)
    {
        using var app = TestApp.Bare();
        UserPreferences.PreferenceSaved += (_, _) => Assert.Fail("Nothing should have been saved.");

        UserPreferences.Save(key, value);

        // Exactly one error must be logged for each refusal.
        Assert.Contains(error, Assert.Single(app.LoggedAt(LogLevel.Error)));
    }
}
