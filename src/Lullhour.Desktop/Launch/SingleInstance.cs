using System.Diagnostics;
using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Lullhour.Desktop;

/// <summary>A copy's claim on its data folder: later copies hand it their command lines and leave.</summary>
internal sealed class SingleInstance : IDisposable
{
    public const string LOCK_FILE = "lullhour.lock";

    private const PipeOptions PIPE_OPTIONS = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    private static readonly TimeSpan m_Patience = TimeSpan.FromSeconds(15);

    private readonly string m_Folder;
    private readonly FileStream? m_Lock;
    private readonly CancellationTokenSource m_Stop = new();
    private Task m_Listening = Task.CompletedTask;

    private SingleInstance(string folder, FileStream? heldLock) => (m_Folder, m_Lock) = (folder, heldLock);

    /// <summary>Claims a folder; or hands the words to the copy that holds it, and gives null.</summary>
    /// <exception cref="LaunchException">The copy that holds the folder neither answers nor quits.</exception>
    public static SingleInstance? Claim(string folder, string[] words)
    {
        // The other copy may be just starting, and not listen yet, or just quitting, and be about to let go.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < m_Patience; Thread.Sleep(50))
        {
            if (TryLock(folder) is { } claim)
                return claim;
            if (TryHandOver(folder, words))
                return null;
        }

        throw new LaunchException($"Another copy is using {folder} and does not answer.");
    }

    /// <summary>Passes on the command line of each later copy, on another thread.</summary>
    public void Listen(Action<string[]> receive, Logger log)
    {
        if (m_Lock is not null)
            m_Listening = Task.Run(() => Serve(receive, log));
    }

    public void StopListening()
    {
        m_Stop.Cancel();
        m_Listening.Wait();
    }

    public void Dispose()
    {
        StopListening();
        m_Lock?.Dispose();
    }

    private static SingleInstance? TryLock(string folder)
    {
        var path = Path.Combine(folder, LOCK_FILE);
        try
        {
            return new SingleInstance(folder, File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            // On a read-only or full disk no copy can overwrite another, and the evening should go ahead.
            return new SingleInstance(folder, heldLock: null);
        }
    }

    private static bool TryHandOver(string folder, string[] words)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", PipeName(folder), PipeDirection.Out, PIPE_OPTIONS);
            pipe.Connect(TimeSpan.FromMilliseconds(200));
            pipe.Write(Encoding.UTF8.GetBytes(string.Concat(words.Select(word => word + '\0'))));
            return true;
        }
        catch (Exception error) when (error is TimeoutException || error.IsFileError())
        {
            return false;
        }
    }

    private static string PipeName(string folder)
    {
        var directory = new DirectoryInfo(Path.TrimEndingDirectorySeparator(folder));
        var path = (directory.ResolveLinkTarget(returnFinalTarget: true) ?? directory).FullName;
        return $"lullhour-{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(path)), 0, 8)}";
    }

    private async Task Serve(Action<string[]> receive, Logger log)
    {
        try
        {
            await using var pipe = new NamedPipeServerStream(
                PipeName(m_Folder), PipeDirection.In, 1, PipeTransmissionMode.Byte, PIPE_OPTIONS);
            while (true)
            {
                await pipe.WaitForConnectionAsync(m_Stop.Token);
                using var reader = new StreamReader(pipe, leaveOpen: true);
                receive((await reader.ReadToEndAsync(m_Stop.Token)).Split('\0')[..^1]);
                pipe.Disconnect();
            }
        }
        catch (OperationCanceledException)
        {
            // The app is quitting.
        }
        catch (Exception error)
        {
            log.Warning($"Later copies cannot reach this one: {error.Message}");
        }
    }
}
