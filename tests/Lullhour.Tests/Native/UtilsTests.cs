/*
 * Checks the static helpers that touch the system: opening addresses, composing mail, local and
 * packaged files, free space and clearing data. The tests run a bare app and look at what it would
 * have opened, logged or left on disk. What a helper depends on, such as the network, the device
 * name or the free space, is set through the app's settings instead of the real machine.
 */
using System.IO.Compression;
using Lullhour.Native;

namespace Lullhour.Tests.Native;

public sealed class UtilsTests
{
    [AppFact]
    public void Only_web_and_mail_addresses_reach_the_system_and_the_rest_are_answered_unopened()
    {
        using var app = TestApp.Bare();
        var answers = new List<(string?, bool)>();

        string?[] addresses =
            [null, "", "/bin/sh", "file:///etc/passwd", "--help", "https://example.org/a b", "market://details?id=x"];
        // The lambda captures its own address, so each answer can be matched to its question.
        foreach (var address in addresses)
            Utils.OpenUrl(address, isOpened => answers.Add((address, isOpened)));
        // The semicolon separates two recipients and becomes a comma, while the "?" and "=" in the
        // second are escaped, so it cannot add a bcc field. The line feed in the body becomes
        // %0D%0A.
        EmailManager.SendEmail("a@example.org; b?bcc=c@example.org", "Hi & bye", "one\ntwo");
        app.Step();

        Assert.Equal(
            [
                "https://example.org/a%20b",
                "mailto:a@example.org,b%3Fbcc%3Dc@example.org?subject=Hi%20%26%20bye&body=one%0D%0Atwo",
            ],
            app.OpenedUrls);
        // Both sides are sorted, so the order in which the answers arrive does not matter.
        Assert.Equal(
            addresses.Select(address => (address, address == "https://example.org/a b")).Order(), answers.Order());
        Assert.Contains(app.LoggedAt(LogLevel.Warning), line => line.Contains("\"market:\"", StringComparison.Ordinal));
    }

    [AppTheory]
    [InlineData("online", "app", true)]
    [InlineData("online", "", false)]
    [InlineData("offline", "app", false)]
    public void The_store_opens_only_online_and_for_a_named_app(string network, string id, bool opens)
    {
        using var app = TestApp.Bare(new() { Settings = { ["Network"] = network } });
        // Only the act of reading the instance counts; its value is discarded. A frame then passes
        // before the store is asked for.
        _ = PimsyInternetReachability.Instance;
        app.Step();

        // Null stands for no answer yet, so a callback that is never called fails the test even
        // where false is expected.
        bool? answer = null;
        Utils.OpenStore(id, "https://store.example.org/app", answered: isOpened => answer = isOpened);
        app.Step();

        Assert.Equal(opens, answer);
        Assert.Equal(opens, app.OpenedUrls.Count > 0);
    }

    [AppFact]
    public void Local_files_are_read_back_and_cannot_leave_their_storage()
    {
        using var app = TestApp.Bare();

        Assert.True(Utils.CreateLocalFile("Notes", "Data", "zzz"));
        // The folder ".." would put the file beside the storage instead of in it. The call returns
        // false, and the test as a whole logs a single error.
        Assert.False(Utils.CreateLocalFile("..", "Escaped", "zzz"));

        Assert.Equal(("zzz", ""), (Utils.RetrieveLocalFile("Notes", "Data"), Utils.RetrieveLocalFile("Notes", "None")));
        Assert.False(File.Exists(app.DataFile("Escaped")));
        Assert.Contains("Check WRITE_EXTERNAL_STORAGE permission!", Assert.Single(app.LoggedAt(LogLevel.Error)));
    }

    [AppFact]
    public void Packaged_files_are_listed_and_copied()
    {
        using var resources = new TempFolder();
        resources.Write("StreamingAssets/Songs/owl.txt", "hoo");
        using var app = TestApp.Bare(new() { ResourceDirectory = resources.Path });
        Directory.CreateDirectory(app.DataFile("external/obb"));
        // The archive holds the contents of StreamingAssets without that folder's own name, so its
        // entry is "Songs/owl.txt", the same relative path as in the resource folder.
        ZipFile.CreateFromDirectory(resources["StreamingAssets"], app.DataFile("external/obb/main.obb"));

        Assert.Equal(["owl.txt"], Utils.GetAndroidAssets("Songs"));
        Assert.Null(Utils.GetAndroidAssets("Films"));
        Assert.True(Utils.FileExistsInStreamingAssets("Songs/owl.txt", addPrefix: true));
        // Both copying methods return the path of the copy, which is read straight back; the
        // second returns an empty string when the archive lacks the file.
        Assert.Equal("hoo", File.ReadAllText(Utils.MoveFileFromApkToDisk("owl.txt", "Songs", app.DataFile("a/owl"))));
        Assert.Equal("hoo", File.ReadAllText(Utils.MoveFileFromObbToDisk("owl.txt", "Songs", app.DataFile("b/owl"))));
        Assert.Empty(Utils.MoveFileFromObbToDisk("whale.txt", "Songs", app.DataFile("b/whale")));
    }

    [AppFact]
    public void Free_space_is_the_disks_and_counts_whole_megabytes()
    {
        using var app = TestApp.Bare();
        Assert.True(Utils.GetAvailableFreeSpace() > 0);

        // This is one less than 1.5 times 1,048,576. Even the precise reading, a double, comes
        // back as 1.0, with no fraction. The disk's real figure is checked above, before this
        // setting takes its place.
        HostSettings["Device:FreeSpace"] = "1572863";

        Assert.Equal((1.0, 1), (Utils.GetPreciseDeviceFreeSpace(), Utils.GetDeviceFreeSpace()));
    }

    [AppTheory]
    [InlineData("My Pimsy Tablet", true)]
    [InlineData("Kitchen", false)]
    public void Only_an_internal_device_clears_its_data(string name, bool clears)
    {
        using var app = TestApp.Bare(new() { Settings = { ["Device:Name"] = name }, Preferences = { ["STARS"] = 3 } });
        Utils.CreateLocalFile("Notes", "Data", "zzz");
        File.WriteAllText(app.DataFile("not ours.txt"), "");

        Utils.ClearData();
        Assert.Equal(clears, Application.IsQuitRequested);
        // The checks follow a restart, so they see what was kept for the next run and not what the
        // old one still held in memory.
        app.Restart();

        Assert.Equal(!clears, Preferences.HasKey("STARS"));
        Assert.Equal(!clears, Directory.Exists(app.DataFile("external")));
        Assert.True(File.Exists(app.DataFile("not ours.txt")));
    }
}
