/*
 * Checks path resolution below a root, replacement of a file, and a size-bounded log, working in a
 * temporary folder that is disposed after each test.
 */
namespace Lullhour.Engine.Tests.Storage;

public sealed class FileTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Dots are judged by where they lead: "a/../b.png" stays inside, but "a/.." is the root itself
    /// and is refused. The "root-beside" row would pass a mere comparison of text prefixes.
    /// </summary>
    [Theory]
    [InlineData("a/b.png", true)]
    [InlineData("a/../b.png", true)]
    [InlineData("..b.png", true)]
    [InlineData("", false)]
    [InlineData("a/..", false)]
    [InlineData("../b.png", false)]
    [InlineData("../root-beside/b.png", false)]
    [InlineData("/b.png", false)]
    [InlineData("b\0.png", false)]
    public void A_path_resolves_only_below_its_root(string path, bool isInside) =>
        Assert.Equal(isInside, SafePath.Resolve(m_Folder["root"], path) is not null);

    [Fact]
    public void A_replacement_that_fails_leaves_no_draft_behind()
    {
        // Makes "taken" a folder, so a file cannot replace it. The listing below does not look
        // into subfolders and would show only a leftover draft.
        m_Folder.Write("taken/file", "old");

        Assert.True(Record.Exception(() => AtomicFile.Write(m_Folder["taken"], "new"))?.IsFileError());
        Assert.Empty(Directory.GetFiles(m_Folder.Path));
    }

    [Fact]
    public void The_log_stays_within_its_bound_and_keeps_the_newest_lines()
    {
        var log = new LogFile(m_Folder["app.log"], maxBytes: 200);
        log.WriteLine(new string('z', 1000));
        for (var i = 1; i <= 100; i++)
            log.WriteLine($"line {i}");

        // Two files exist, and each keeps within 200 bytes although one line alone had 1000.
        Assert.Equal([true, true], Directory.GetFiles(m_Folder.Path).Select(file => new FileInfo(file).Length <= 200));
        Assert.Equal("line 100", File.ReadLines(m_Folder["app.log"]).Last());
    }
}
