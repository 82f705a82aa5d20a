/*
 * Launches the app on the Voiceovers scene, clicks a row and measures the recorded sound, then
 * turns the preference off and restarts it. The same click must then give a full second of
 * silence, so the switch has to outlive the restart.
 */
using Lullhour.Audio;
using Lullhour.Settings;
using PimsyStudios.Voiceovers;

namespace Lullhour.Tests.Audio;

public sealed class AudioStartupTests
{
    [AppFact]
    public void The_voice_over_scene_speaks_when_a_row_is_clicked_and_not_after_a_restart_with_the_switch_off()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Voiceovers" } });
        var firstRow = new Vector2(200, 690);
        app.Run(1);
        app.Click(firstRow);
        Assert.InRange(app.Record(1).Max(), 0.05f, 1f);

        UserPreferences.VoiceoversEnabled = false;
        app.Restart();
        app.Run(1);
        app.Click(firstRow);

        Assert.Equal("0 for 1.0", app.Record(1).Levels());
        Assert.False(app.Inside(static () => VoiceoverManager.Instance.IsEnabled));
        Assert.True(app.Inside(static () => AudioManager.Instance!.UseLocalizedVO));
    }
}
