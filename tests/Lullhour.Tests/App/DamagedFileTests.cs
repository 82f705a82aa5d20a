/*
 * Spoils one file between two runs of the app, then checks the complaint in the log and that the
 * other data is still there. The first run must write every file first, because Spoil reads a file
 * before it overwrites it. The server is cut off before the restart, so that it cannot repair a
 * damaged cache by sending the document again. Each case names the file, the damage and a part of
 * the expected message, or null where no complaint may appear.
 */
using System.Text.Json.Nodes;
using Lullhour.App;

namespace Lullhour.Tests.App;

/// <summary>What the app does on finding one of its files cut short, emptied or overwritten with noise.</summary>
public sealed class DamagedFileTests
{
    /// <summary>
    /// Spoil treats any value other than Cut and Empty as noise, so a new kind of damage needs its
    /// own arm there.
    /// </summary>
    public enum Damage
    {
        Cut,
        Empty,
        Noise,
    }

    // A spare that is not needed is not read, and the next save replaces it.
    [AppTheory]
    [InlineData("preferences.json", Damage.Cut, "preferences.json is damaged and was set aside")]
    [InlineData("preferences.json", Damage.Empty, "preferences.json is damaged and was set aside")]
    [InlineData("preferences.json", Damage.Noise, "preferences.json is damaged and was set aside")]
    [InlineData("preferences.json.bak", Damage.Cut, null)]
    [InlineData("preferences.json.bak", Damage.Empty, null)]
    [InlineData("preferences.json.bak", Damage.Noise, null)]
    [InlineData("device-id", Damage.Cut, "device-id is damaged: a new identifier takes its place")]
    [InlineData("device-id", Damage.Empty, "device-id is damaged: a new identifier takes its place")]
    [InlineData("device-id", Damage.Noise, "device-id is damaged: a new identifier takes its place")]
    [InlineData("files/SaveManager/appSaveFile.ssf", Damage.Cut, "its backup takes its place")]
    [InlineData("files/SaveManager/appSaveFile.ssf", Damage.Empty, "its backup takes its place")]
    [InlineData("files/SaveManager/appSaveFile.ssf", Damage.Noise, "its backup takes its place")]
    [InlineData("files/SaveManager/appSaveFile.ssfbackup", Damage.Cut, null)]
    [InlineData("files/SaveManager/appSaveFile.ssfbackup", Damage.Empty, null)]
    [InlineData("files/SaveManager/appSaveFile.ssfbackup", Damage.Noise, null)]
    [InlineData("reminders.json", Damage.Cut, "reminders.json cannot be read")]
    [InlineData("reminders.json", Damage.Empty, "reminders.json cannot be read")]
    [InlineData("reminders.json", Damage.Noise, "reminders.json cannot be read")]
    [InlineData("cache", Damage.Cut, "The cached copy of Configurations is damaged")]
    [InlineData("cache", Damage.Empty, "The cached copy of Configurations is damaged")]
    [InlineData("cache", Damage.Noise, "The cached copy of Configurations is damaged")]
    public void The_app_starts_says_what_was_damaged_and_keeps_the_rest(string file, Damage damage, string? said)
    {
        using var server = new LoopbackDataServer { ["Configurations"] = """{"GREETING": "bonsoir"}""" };
        using var app = TestApp.ReturningFamily(evenings: 3, options: new()
        {
            Settings = server.Settings,
            Preferences = { ["NOTIFICATIONS"] = "True", ["LULLHOUR"] = "19.75" },
        });
        // NAME is registered as encrypted before it is saved. It is also the value that the test
        // expects to lose when device-id is damaged, while damage to the save file itself is made
        // good from the backup.
        SaveManager.Instance.AddEncryptedKey("NAME");
        SaveManager.Instance.Save("NAME", "Ada");
        SaveManager.Instance.Save();
        app.Run(2);

        // The cached copy is all there is of the server's document.
        server.Deliver = _ => LoopbackReply.NotFound;
        // Remembering the count keeps messages of the first run out of the complaints, which are
        // only those logged after this point.
        var before = app.Logged.Count;
        // The damage is done inside the restart, so that the second run is the one to find it.
        // "cache" is not a file name but stands for the path that CacheFile builds.
        app.Restart(() => Spoil(app.DataFile(file == "cache" ? CacheFile : file), damage));
        app.WaitForHome();
        app.Run(2);

        // Each query that the server turns down is logged; what is damaged is the question here.
        var complaints = app.Logged.Skip(before)
            .Where(logged => logged.Level > LogLevel.Info)
            .Where(logged => !logged.Message.StartsWith("The query to", StringComparison.Ordinal))
            .ToList();
        // A null demands silence above the Info level. Otherwise one matching message is enough,
        // and further complaints are allowed.
        if (said is null)
            Assert.Empty(complaints);
        else
            Assert.Contains(complaints, logged => logged.Message.Contains(said, StringComparison.Ordinal));
        // These two hold even when their own file was the one spoiled: the preferences still give
        // 3 completed days, and reminders.json is again a readable array with one entry.
        Assert.Equal(3, app.Preferences.GetInt("COMPLETED_DAYS"));
        Assert.Single(JsonNode.Parse(File.ReadAllText(app.DataFile("reminders.json")))!.AsArray());
        // Exactly one kind of damage costs each value: NAME goes with device-id, and the greeting
        // goes with the cached copy, since the server no longer answers. In all other cases both
        // survive.
        Assert.Equal(
            (file == "device-id" ? "lost" : "Ada", file == "cache" ? "lost" : "bonsoir"),
            app.Inside(static () => (
                SaveManager.Instance.Load("NAME", "lost"),
                ConfigurationManager.Instance.GetStringValue("GREETING", "lost"))));
    }

    /// <summary>
    /// The folders are the app version, the document's key, the country and the region. The last
    /// two have to match the location that the server reports, or Spoil finds no file and throws.
    /// </summary>
    private static string CacheFile =>
        $"DataServerClient/{Application.Version}/Configurations/CA/Quebec/Configurations.json";

    private static void Spoil(string path, Damage damage)
    {
        // The noise is as long as the file and seeded with that length, so files of equal length
        // get equal noise. A cut keeps the first half, rounded down: 101 bytes become 50.
        var bytes = File.ReadAllBytes(path);
        var noise = new byte[bytes.Length];
        new Random(bytes.Length).NextBytes(noise);
        File.WriteAllBytes(path, damage switch
        {
            Damage.Cut => bytes[..(bytes.Length / 2)],
            Damage.Empty => [],
            _ => noise,
        });
    }
}
