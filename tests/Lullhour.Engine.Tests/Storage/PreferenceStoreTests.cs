/*
 * Checks that preferences keep their types, reach the disk in time, and survive damaged files and
 * failed writes. Tests write through the static Preferences, then quit, relaunch, minimize or run
 * the host, and read back through Preferences, a fresh store or the raw JSON. A folder placed at
 * the draft's path serves to make saving fail.
 */
namespace Lullhour.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TestHost m_Host = new();

    private string FilePath => m_Host.DataFile("preferences.json");

    public void Dispose() => m_Host.Dispose();

    /// <summary>What a start after a kill would find.</summary>
    private PreferenceStore OnDisk() => new(m_Host.DataDirectory, new Logger());

    [Fact]
    public void Values_keep_their_types_across_a_quit()
    {
        Preferences.SetInt("stars", 3);
        Preferences.SetFloat("whole", 3);
        Preferences.SetFloat("huge", 1e20f);
        Preferences.SetFloat("nonsense", float.NaN);
        Preferences.SetString("name", "Zoë \"Z\" 🌙");
        Preferences.SetString("cut", "a\uD83C");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");

        m_Host.Relaunch();

        // The deleted key and the NaN are not stored, while the text with half a surrogate pair
        // keeps its key.
        Assert.Equal(["cut", "huge", "name", "stars", "whole"], Preferences.Keys.Order());
        // Types do not convert: reading an int as a float gives the fallback.
        Assert.Equal((3, -1f), (Preferences.GetInt("stars"), Preferences.GetFloat("stars", -1)));
        Assert.Equal((3f, -1), (Preferences.GetFloat("whole"), Preferences.GetInt("whole", -1)));
        Assert.Equal((1e20f, "none"), (Preferences.GetFloat("huge"), Preferences.GetString("huge", "none")));
        Assert.Equal("Zoë \"Z\" 🌙", Preferences.GetString("name"));
        // The decimal point marks a float in the file, which is how a whole number such as 3 can
        // come back as one.
        Assert.Contains("\"huge\": 1.0E+20", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Changes_that_nobody_saves_reach_the_disk_together_a_moment_after_the_first()
    {
        Preferences.SetInt("stars", 1);
        m_Host.Run(0.5);
        Preferences.SetString("name", "Zoë");
        Assert.False(File.Exists(FilePath));

        // Now 1.1 seconds after the first change but 0.6 after the second. A delay restarted by
        // each change would not have saved yet.
        m_Host.Run(0.6);
        Assert.Equal((1, "Zoë"), (OnDisk().GetInt("stars"), OnDisk().GetString("name")));

        // A write that fails is tried again a moment later, not on every frame.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        Preferences.SetInt("stars", 2);
        m_Host.Run(1.5);
        Assert.Single(m_Host.LoggedAt(LogLevel.Error));
        obstacle.Delete();
        m_Host.Run(1);
        Assert.Equal(2, OnDisk().GetInt("stars"));
    }

    /// <summary>
    /// The rows are an empty file, cut-off JSON, a root that is no object, an unsupported type, and
    /// a number beyond the int range.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"stars\": 3")]
    [InlineData("[3]")]
    [InlineData("{\"stars\": true}")]
    [InlineData("{\"stars\": 99999999999}")]
    public void A_damaged_file_is_set_aside_each_time_and_the_last_good_copy_used(string damage)
    {
        Preferences.SetInt("stars", 6);
        // The second round shows that recovering from the first damage left a good copy to fall
        // back on, and that the damaged files do not overwrite each other.
        for (var time = 0; time < 2; time++)
        {
            // Quitting comes first, so its own save cannot overwrite the damage.
            m_Host.Quit();
            File.WriteAllText(FilePath, damage);
            m_Host.Relaunch();
            Assert.Equal(6, Preferences.GetInt("stars"));
        }

        Assert.Equal([damage, damage], Directory.GetFiles(m_Host.DataDirectory, "*.damaged*").Select(File.ReadAllText));
        Assert.Equal(2, m_Host.LoggedAt(LogLevel.Warning).Count);
    }

    [Fact]
    public void A_save_that_fails_is_logged_leaves_the_old_file_and_is_made_good_in_the_background()
    {
        Preferences.SetInt("stars", 1);
        Preferences.Save();
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");

        Preferences.SetInt("stars", 2);
        Preferences.Save();
        Assert.Contains("\"stars\": 1", File.ReadAllText(FilePath));
        Assert.Single(m_Host.LoggedAt(LogLevel.Error));

        obstacle.Delete();
        // No time has run since the failure, so it is minimizing, not the timed retry, that writes
        // the pending value.
        m_Host.Minimize();
        Assert.Contains("\"stars\": 2", File.ReadAllText(FilePath));
    }
}
