/*
 * Checks how an archive is unpacked, using real files in a temporary folder. Pack writes an
 * uncompressed archive whose file entries hold 40,000 bytes apiece, Unzip starts the extraction
 * and notes its completion, and the host is then stepped, because the work is spread over frames.
 * Files lists the whole temporary folder, so a file written outside the target would show up as
 * well.
 */
using System.IO.Compression;
using Lullhour.Native;

namespace Lullhour.Tests.Native;

public sealed class UnzipperTests : IDisposable
{
    // The data folder usually lies under a hidden one, which must not hide every entry.
    private const string FOLDER = ".local/downloads";

    private readonly TempFolder m_Folder = new();
    private readonly TestHost m_Host = new();
    private readonly List<string> m_Completed = [];

    private string Archive => m_Folder[$"{FOLDER}/Pack.zip"];

    public void Dispose()
    {
        // The host shuts down before the folder that its unzipper works in is disposed of.
        m_Host.Dispose();
        m_Folder.Dispose();
    }

    [AppFact]
    public void An_archive_unpacks_beside_itself_without_what_is_hidden_or_outside()
    {
        // Entries at the root land in Pack, as .version does, while a leading "Pack/" is not
        // doubled. "Pack/sub/../../escaped" climbs out of both of its folders, so it is skipped
        // like the plainly outside paths.
        Pack("Pack/", "Pack/a.png", "Pack/sub/b.png", ".version", ".git/config", "__MACOSX/a.png", "../escaped",
            "Pack/sub/../../escaped", m_Folder["absolute"]);
        Assert.True(PimsyUnzipper.IsZipFile(Archive));

        Unzip();
        m_Host.RunUntil(() => m_Completed is ["songs"]);

        Assert.Equal(["Pack/.version", "Pack/a.png", "Pack/sub/b.png"], Files());
        Assert.Equal(ContentOf("Pack/a.png"), File.ReadAllText(m_Folder[$"{FOLDER}/Pack/a.png"]));
    }

    [AppFact]
    public void Forty_thousand_bytes_take_three_frames_and_a_duplicate_unzipper_changes_nothing()
    {
        Pack("a.png");
        Unzip();
        Stage.Add(new SceneObject("Duplicate").With(new PimsyUnzipper())).Destroy();

        m_Host.Step(2);
        Assert.Empty(m_Completed);
        m_Host.Step();
        Assert.Single(m_Completed);
    }

    [AppTheory]
    [InlineData("cut")]
    [InlineData("flipped")]
    [InlineData("abandoned")]
    public void An_extraction_that_does_not_finish_leaves_every_file_as_it_was(string mishap)
    {
        var kept = m_Folder.Write($"{FOLDER}/Pack/a.png", "older");
        Pack("a.png", "b.png");
        var bytes = File.ReadAllBytes(Archive);
        // Stored uncompressed, a.png fills roughly the first 40,000 bytes, so byte 60,000 lies
        // inside b.png. Damage to the second entry must keep the first from replacing the older
        // file too. An xor with 0 leaves the byte alone.
        bytes[60_000] ^= (byte)(mishap == "flipped" ? 1 : 0);
        File.WriteAllBytes(Archive, mishap == "cut" ? bytes[..60_000] : bytes);

        Unzip();
        m_Host.Step(4);
        if (mishap == "abandoned")
            PimsyUnzipper.Instance.Object.Destroy();
        m_Host.Run(1);

        Assert.Empty(m_Completed);
        Assert.Equal(["Pack.zip", "Pack/a.png"], Files());
        Assert.Equal("older", File.ReadAllText(kept));
        if (mishap != "abandoned")
            m_Host.ExpectException("Pack.zip\" is damaged");
    }

    private static string ContentOf(string entry) => entry.PadRight(40_000, 'z');

    private void Pack(params string[] entries)
    {
        Directory.CreateDirectory(m_Folder[FOLDER]);
        using var archive = ZipFile.Open(Archive, ZipArchiveMode.Create);
        foreach (var name in entries)
        {
            using var entry = new StreamWriter(archive.CreateEntry(name, CompressionLevel.NoCompression).Open());
            entry.Write(name.EndsWith('/') ? "" : ContentOf(name));
        }
    }

    private void Unzip()
    {
        PimsyUnzipper.onUnzipComplete += (_, id) => m_Completed.Add(id);
        PimsyUnzipper.Instance.Unzip(Archive, "songs");
    }

    /// <summary>
    /// Ordinal order puts "Pack.zip" before "Pack/a.png", since a full stop sorts just before a
    /// slash.
    /// </summary>
    private IEnumerable<string> Files() => Directory.GetFiles(m_Folder.Path, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(m_Folder[FOLDER], file))
        .Order(StringComparer.Ordinal);
}
