/*
 * Follows saved values through plain preferences, the signed file that holds the keys given to
 * AddEncryptedKey, and the older encrypted file that is moved into the signed one. Tests of the
 * manager save through Saves, restart the app and read back inside it. Tests of the file format
 * build a SignedSaveFile themselves, so that they can damage it, change its salts or compare its
 * bytes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Lullhour.App;
using PimsyStudios.SaveManagerModule;
using PimsyStudios.SaveManagerModule.FileStorage;
using PimsyStudios.SaveManagerModule.FileStorage.Android;
using PimsyStudios.SaveManagerModule.Telemetry;

namespace Lullhour.Tests.App;

public sealed class SaveTests
{
    /// <summary>
    /// Asks for the instance at each use, so that code run after a restart gets the manager of that
    /// moment and not one kept from before.
    /// </summary>
    private static SaveManager Saves => SaveManager.Instance;

    [AppFact]
    public void Secure_values_move_into_the_signed_file_and_stay_there_without_being_registered_again()
    {
        using var app = TestApp.Bare();
        // Coins and volume are saved before they are registered, so AddEncryptedKey has to move
        // existing values, while name is registered before it has one. A detour through float
        // would show, since int.MaxValue would come back as 2147483648.
        Saves.Save("coins", int.MaxValue);
        Saves.Save("volume", 0.1f);
        Array.ForEach(["coins", "volume", "name"], Saves.AddEncryptedKey);
        Saves.SaveThreadSafe("ignored", 1.0);
        Saves.SaveThreadSafe("name", "Zoé");

        app.Restart();
        Assert.Equal(
            (int.MaxValue, 0.1f, "Zoé"),
            app.Inside(static () => (Saves.Load("coins", 0), Saves.Load("volume", 0f), Saves.Load("name", ""))));
        // No key is registered after the restart, so the manager must know from the signed file
        // alone that coins and name are secure. If it did not, the new value of coins would appear
        // among the preferences checked at the end.
        app.Inside(static () =>
        {
            Saves.Save("coins", 7);
            Saves.Remove("name");
        });

        app.Restart();
        Assert.Equal((7, ""), app.Inside(static () => (Saves.Load("coins", 0), Saves.Load("name", ""))));
        Assert.DoesNotContain(app.Preferences.Keys, key => key is "coins" or "volume" or "name" or "ignored");
    }

    [AppFact]
    public void A_secure_value_set_or_removed_is_in_the_signed_file_on_the_disk_two_seconds_later()
    {
        using var app = TestApp.Bare();
        var path = Path.Combine(AndroidFileStorage.InternalFilesPath!, "SaveManager/appSaveFile.ssf");
        Saves.AddEncryptedKey("name");

        Saves.Save("name", "Ada");
        // Only time passes here, with neither an explicit Save() nor a restart, so the write has
        // to come from the manager itself.
        app.Run(2);
        Assert.Equal("Ada", OnDisk().Load("name", ""));

        Saves.Remove("name");
        app.Run(2);
        Assert.False(OnDisk().ContainsKey("name"));

        // Reads through a new object each time, so the result is what the disk holds and not what
        // the manager remembers. The salt has to be the one the manager signs with, or Load throws
        // InvalidSignatureException.
        SignedSaveFile OnDisk()
        {
            var file = new SignedSaveFile(path, [SaltTokens.DeviceIdentifier]);
            file.Load();
            return file;
        }
    }

    [Fact]
    public void Each_restart_after_a_kill_while_saving_finds_every_store_as_last_saved_or_as_being_saved()
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows()
            ? "Lullhour.Benchmarks.exe"
            : "Lullhour.Benchmarks");
        using var check = Process.Start(
            new ProcessStartInfo(program, ["Kills", "12", "1"]) { RedirectStandardOutput = true })!;
        // Reads to the end before waiting: a child that filled the redirected pipe would otherwise
        // block on its output while this process waited for its exit. The text then serves as the
        // failure message.
        var report = check.StandardOutput.ReadToEnd();
        check.WaitForExit();

        Assert.True(check.ExitCode == 0, report);
    }

    [AppFact]
    public void A_tampered_file_is_restored_from_its_backup_and_with_both_gone_values_are_kept_enciphered()
    {
        using var app = TestApp.Bare();
        Saves.AddEncryptedKey("name");
        Saves.Save("name", "Ada");
        var file = Path.Combine(AndroidFileStorage.InternalFilesPath!, "SaveManager/appSaveFile.ssf");

        app.Restart(() => Tamper(file));
        Assert.Equal("Ada", app.Inside(static () => Saves.Load("name", "")));

        // With the backup altered as well there is no good copy left, so the value saved next is
        // kept in the preferences. The backup's name is the file's name with "backup" straight
        // after it, without a dot.
        app.Restart(() => Array.ForEach([file, file + "backup"], Tamper));
        Assert.Equal("Zoé 月", app.Inside(static () =>
        {
            Saves.AddEncryptedKey("name");
            Saves.Save("name", "Zoé 月");
            return Saves.Load("name", "");
        }));

        // Exactly one key of this length may exist. The value is found by that shape because it is
        // not stored under its plain name.
        var entry = Assert.Single(app.Preferences.Keys, key => key.Length == 40);
        app.Preferences.SetString(entry, "AAAA");
        Assert.Equal("nobody", app.Inside(static () => Saves.Load("name", "nobody")));

        // Changes a value but leaves the text well formed, so it is the signature that no longer
        // fits and not the parsing that fails.
        static void Tamper(string path) => File.WriteAllText(path, File.ReadAllText(path).Replace("Ada", "Eve"));
    }

    [AppFact]
    public void A_secure_value_read_as_another_kind_is_the_default()
    {
        using var app = TestApp.Bare();
        Saves.AddEncryptedKey("name");
        Saves.Save("name", "Ada");

        // The stored text is neither converted nor thrown over: the caller's own default comes
        // back, 5 for the integer and 0.5 for the float, and a warning is logged.
        Assert.Equal((5, 0.5f), (Saves.Load("name", 5), Saves.Load("name", 0.5f)));
        Assert.Contains(app.LoggedAt(LogLevel.Warning), line => line.Contains("secure value of name cannot be read"));
    }

    [AppFact]
    public void A_file_whose_backup_cannot_be_put_back_is_a_read_failure_and_saving_goes_on()
    {
        using var app = TestApp.Bare();
        Saves.AddEncryptedKey("name");
        Saves.Save("name", "Ada");
        Saves.Save();
        var file = Path.Combine(AndroidFileStorage.InternalFilesPath!, "SaveManager/appSaveFile.ssf");

        // A folder in the file's place makes the copy of the backup fail.
        app.Restart(() =>
        {
            File.Delete(file);
            Directory.CreateDirectory(file);
        });
        Assert.Equal("", app.Inside(static () => Saves.Load("name", "")));
        Assert.Contains(app.LoggedAt(LogLevel.Warning), line => line.Contains("SAVE_FILE_READ_EXCEPTION"));

        // The folder has to go before the save can put a file there. File.Exists is false for a
        // folder, so the last check proves that a real file was written and that the earlier read
        // failure did not end saving.
        Directory.Delete(file);
        app.Inside(static () => Saves.Save());
        Assert.True(File.Exists(file));
    }

    [AppFact]
    public void A_mismatch_reports_the_keys_that_the_file_held_but_not_their_values()
    {
        using var app = TestApp.Bare();
        // Recording has to begin before the exception is sent, or the event would be missed.
        var telemetry = TelemetryRecorder.Start();
        var file = new SignedSaveFile(app.DataFile("told.ssf"), []);
        file.Save("name", "Ada");
        file.Save();
        File.WriteAllText(file.FilePath, File.ReadAllText(file.FilePath).Replace("Ada", "Eve"));

        SaveManagerTelemetry.SendException("SignedSaveFile", Assert.Throws<InvalidSignatureException>(file.Load));

        var reported = Assert.Single(telemetry.Events, line => line.Contains("MISMATCHED_HASH"));
        Assert.Contains("""signedData={"name":"***"}""", reported);
        Assert.DoesNotContain("Eve", reported);
    }

    [AppFact]
    public void The_signed_text_has_its_fixed_form_in_any_culture()
    {
        using var app =
            TestApp.Bare(new() { Settings = { ["Saves:FileSaltPrefix"] = "<", ["Saves:FileSaltSuffix"] = ">" } });
        // French writes a decimal comma, so a number formatted with the current culture would
        // enter the signed text as 0,5 and change the hash.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        var file = new SignedSaveFile(app.DataFile("test.ssf"), ["salt", ""]);
        file.Save("Banana", 1e21);
        file.Save("apple", 0.5f);
        file.Save("cherry", true);
        file.Save();

        var bytes = File.ReadAllBytes(file.FilePath);
        Assert.Equal(Encoding.UTF8.GetPreamble(), bytes[..3]);
        // The hashed text is the prefix, a 2, each key followed by its value, the salts and the
        // suffix. Keys are sorted without regard to case: they were saved as Banana, apple,
        // cherry, and an ordinal sort would put Banana first. The file's JSON writes a slash as
        // \/, which is undone here because Base64 can contain slashes.
        Assert.Contains(
            Convert.ToBase64String(SHA256.HashData("<2apple0.5Banana1E+21cherryTruesalt>"u8)),
            Encoding.UTF8.GetString(bytes).Replace("\\/", "/"));
        Assert.Throws<InvalidSignatureException>(new SignedSaveFile(file.FilePath, ["another device"]).Load);

        // JSON has no NaN, so this save must fail, and it must do so without having touched the
        // good file on the disk.
        file.Save("apple", float.NaN);
        Assert.Throws<IOException>(() => file.Save());
        Assert.Equal(bytes, File.ReadAllBytes(file.FilePath));
    }

    /// <summary>
    /// Both files carry the same signature, which does not fit. The one holding only text is
    /// refused, while the one holding a number loads, counts as trusted and reports version 2.
    /// </summary>
    [AppFact]
    public void A_first_version_file_is_upgraded_only_when_it_holds_a_number()
    {
        using var app = TestApp.Bare();
        var file = new SignedSaveFile(app.DataFile("old.ssf"), []);

        File.WriteAllText(
            file.FilePath, """{"Signed": {"Version": 1, "Data": {"name": "Ada"}}, "Signature": "AAAA"}""");
        Assert.Throws<InvalidSignatureException>(file.Load);

        File.WriteAllText(file.FilePath, """{"Signed": {"Version": 1, "Data": {"coins": 4}}, "Signature": "AAAA"}""");
        file.Load();
        Assert.Equal((true, 2, 4), (file.IsTrusted, file.Version, file.Load("coins", 0)));
    }

    [AppFact]
    public void An_override_wins_unless_it_does_not_fit()
    {
        using var server = new LoopbackDataServer
        {
            ["SaveManager"] = """{"SaveManagerOverrides": {"half": 2.5, "huge": 1e30, "word": "many"}}""",
        };
        using var app =
            TestApp.Launch(new() { Settings = server.Settings, Preferences = { ["half"] = 9, ["huge"] = 9 } });
        app.Run(3);

        // The override 2.5 is read as the integer 2. 1e30 is too large for an int, so the
        // preference 9 stands. "many" is no number and word has no preference, so the caller's 5
        // is returned.
        Assert.Equal((2, 9, 5), (Saves.Load("half", 5), Saves.Load("huge", 5), Saves.Load("word", 5)));
        Assert.Contains("Override huge is invalid!", app.LoggedAt(LogLevel.Warning));
    }

    [AppTheory]
    [InlineData("""{"coins": 4, "name": "Ada"}""", true)]
    [InlineData("""{"coins": 4, "na""", false)]
    public void A_legacy_file_moves_into_the_signed_one_unless_it_cannot_be_read(string content, bool moves)
    {
        using var app = TestApp.Bare();
        var legacy = Path.Combine(AndroidFileStorage.ExternalFilesPath!, "SaveManager/appSaveFile.psesf");
        AtomicFile.Write(legacy, content);
        var signed = new SignedSaveFile(app.DataFile("new.ssf"), []);
        signed.Save("coins", 1);
        signed.Save();

        SaveManager.AttemptFileFormatUpgrade(SaveManager.LoadEncryptedSaveFile(), signed);

        // Loads again so that the check sees what the upgrade wrote to the disk. A readable legacy
        // file replaces the 1 with 4 and is deleted; a cut one leaves the 1 and stays where it is.
        signed.Load();
        Assert.Equal((moves ? 4 : 1, !moves), (signed.Load("coins", 0), File.Exists(legacy)));
    }

    [AppFact]
    public void The_last_key_removed_from_a_legacy_file_stays_removed()
    {
        using var app = TestApp.Bare();
        var file = new EncryptedSaveFile("old");
        file.Save("coins", 4);
        file.Remove("coins");
        // Loads after the set of keys has become empty, the case in which a stale copy on the disk
        // would bring coins back.
        file.Load();

        Assert.False(file.ContainsKey("coins"));
    }
}
