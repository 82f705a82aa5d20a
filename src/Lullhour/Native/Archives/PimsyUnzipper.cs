using System.Collections;

namespace Lullhour.Native;

/// <summary>Unpacks a downloaded archive into a folder beside it, a little each frame, and then deletes it.</summary>
internal sealed class PimsyUnzipper : Component
{
    private static PimsyUnzipper? m_Instance;

    private readonly List<ZipExtraction> m_Extractions = [];

    /// <summary>Raised with the archive's path and the caller's id; never for an archive that failed.</summary>
    public static event Action<string, string>? onUnzipComplete;

    public static PimsyUnzipper Instance => m_Instance ??= PersistentComponent.FindOrCreate<PimsyUnzipper>();

    /// <summary>The bytes in one block.</summary>
    public int BufferSize { get; set; } = 4096;

    /// <summary>The blocks written before the first wait for the next frame.</summary>
    public int NumTimesToWriteBeforeYielding { get; set; } = 4;

    /// <summary>Whether the file begins as a zip archive does.</summary>
    public static bool IsZipFile(string path)
    {
        using var file = File.OpenRead(path);
        return file.ReadByte() == 'P' && file.ReadByte() == 'K';
    }

    /// <summary>Starts unpacking; a failure is logged and leaves the archive and its folder as they were.</summary>
    public void Unzip(string archivePath, string id) =>
        this.StartStoppableCoroutine(Extract(archivePath, id), isPausable: false);

    protected override void OnCreate()
    {
        if (m_Instance is not null)
        {
            Log.Info("-- Cannot create more than 1 instance of PimsyUnzipper");
            return;
        }

        m_Instance = this;
        Stage.Persist(Object);
    }

    protected override void OnDestroy()
    {
        // A stopped coroutine never reaches its own clean-up.
        m_Extractions.ForEach(extraction => extraction.Dispose());
        if (m_Instance != this)
            return;

        onUnzipComplete = null;
        m_Instance = null;
    }

    private IEnumerator Extract(string archivePath, string id)
    {
        var extraction = new ZipExtraction(archivePath, BufferSize, NumTimesToWriteBeforeYielding);
        m_Extractions.Add(extraction);
        try
        {
            while (extraction.Step())
                yield return null;
        }
        finally
        {
            extraction.Dispose();
            m_Extractions.Remove(extraction);
        }

        File.Delete(archivePath);
        onUnzipComplete?.Invoke(archivePath, id);
    }
}
