using System.IO.Compression;
using System.IO.Hashing;

namespace Lullhour.Native;

/// <summary>
/// One archive being unpacked in steps. Its files gather in a staging folder and move into place only when all of
/// them have proved sound, so a damaged archive or an abandoned extraction changes nothing.
/// </summary>
internal sealed class ZipExtraction : IDisposable
{
    private const string MAC_METADATA_FOLDER = "__MACOSX";

    private readonly string m_ArchivePath;
    private readonly string m_ZipName;
    private readonly string m_Target;
    private readonly string m_Staging;
    private readonly byte[] m_Buffer;
    private readonly int m_BlocksBeforeWaiting;
    private readonly IEnumerator<object?> m_Steps;

    public ZipExtraction(string archivePath, int bufferSize, int blocksBeforeWaiting)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bufferSize);
        m_ArchivePath = Path.GetFullPath(archivePath);
        m_ZipName = Path.GetFileNameWithoutExtension(m_ArchivePath);
        var folder = Path.GetDirectoryName(m_ArchivePath)!;
        m_Target = Path.Combine(folder, m_ZipName);
        m_Staging = Path.Combine(folder, $".{m_ZipName}.{Path.GetRandomFileName()}");
        m_Buffer = new byte[bufferSize];
        m_BlocksBeforeWaiting = blocksBeforeWaiting;
        m_Steps = Unpack().GetEnumerator();
    }

    /// <summary>Does one frame's work; false when the files are in place.</summary>
    /// <exception cref="InvalidDataException">The archive is damaged.</exception>
    public bool Step()
    {
        try
        {
            return m_Steps.MoveNext();
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"The archive \"{m_ArchivePath}\" is damaged: {error.Message}", error);
        }
    }

    /// <summary>Closes every file and throws away whatever has not moved into place.</summary>
    public void Dispose()
    {
        m_Steps.Dispose();
        DeleteFolder(m_Staging);
    }

    private static void DeleteFolder(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    private IEnumerable<object?> Unpack()
    {
        using var archive = ZipFile.OpenRead(m_ArchivePath);
        Directory.CreateDirectory(m_Staging);
        foreach (var entry in archive.Entries)
        {
            yield return null;
            if (PathInTarget(entry) is not { } path)
                continue;

            var staged = Path.Combine(m_Staging, path);
            Directory.CreateDirectory(Path.GetDirectoryName(staged)!);
            if (Path.EndsInDirectorySeparator(staged))
                continue;

            foreach (var wait in Write(entry, staged))
                yield return wait;
        }

        MoveIntoPlace();
        DeleteFolder(Path.Combine(m_Target, MAC_METADATA_FOLDER));
    }

    /// <summary>Where the entry goes, or null when that is outside the target or in a hidden folder.</summary>
    private string? PathInTarget(ZipArchiveEntry entry)
    {
        var name = entry.FullName;
        if (name.StartsWith($"{m_ZipName}/", StringComparison.Ordinal))
            name = name[(m_ZipName.Length + 1)..];
        if (Path.IsPathRooted(name) || SafePath.Resolve(m_Target, name) is not { } output)
            return null;

        var path = Path.GetRelativePath(m_Target, output);
        return path.Split(Path.DirectorySeparatorChar)[..^1].Any(folder => folder.StartsWith('.')) ? null : path;
    }

    private IEnumerable<object?> Write(ZipArchiveEntry entry, string path)
    {
        using var input = entry.Open();
        using var output = File.Create(path);
        var checksum = new Crc32();
        var countdown = m_BlocksBeforeWaiting;
        while (input.ReadAtLeast(m_Buffer, m_Buffer.Length, throwOnEndOfStream: false) is > 0 and var count)
        {
            if (--countdown < 0)
            {
                yield return null;
                countdown = m_BlocksBeforeWaiting;
            }

            output.Write(m_Buffer, 0, count);
            checksum.Append(m_Buffer.AsSpan(0, count));
        }

        // The reader itself would hand out damaged bytes without a word.
        if (checksum.GetCurrentHashAsUInt32() != entry.Crc32)
            throw new InvalidDataException($"\"{entry.FullName}\" does not match its checksum.");
    }

    private void MoveIntoPlace()
    {
        Directory.CreateDirectory(m_Target);
        foreach (var folder in Directory.GetDirectories(m_Staging, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(InTarget(folder));
        foreach (var file in Directory.GetFiles(m_Staging, "*", SearchOption.AllDirectories))
            File.Move(file, InTarget(file), overwrite: true);

        string InTarget(string staged) => Path.Combine(m_Target, Path.GetRelativePath(m_Staging, staged));
    }
}
