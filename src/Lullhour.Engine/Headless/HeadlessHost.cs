using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Configuration;

namespace Lullhour.Engine.Headless;

/// <summary>Runs the real engine with no window and no sound card, frame by frame, on a clock of its own.</summary>
public partial class HeadlessHost : IPlatform, IDisposable
{
    /// <summary>The seconds that one step takes.</summary>
    public const float FrameTime = 1f / 60;

    // Rounded up, so that sixty steps are never a hair short of a second.
    private static readonly TimeSpan m_Frame = TimeSpan.FromTicks(166_667);
    private static readonly TimeSpan m_LongestTransfer = TimeSpan.FromSeconds(30);

    private readonly HeadlessOptions m_Options;
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> m_Logged = [];
    private readonly RequestRecorder m_Network;

    /// <summary>Starts a runtime, which becomes the caller's current one.</summary>
    public HeadlessHost(HeadlessOptions? options = null)
    {
        m_Options = options ??= new HeadlessOptions();
        m_Network = new RequestRecorder(options.Network ?? new NetworkTransport());
        DataDirectory = options.DataDirectory ?? Directory.CreateTempSubdirectory("lullhour-").FullName;
        Clock = new SteppedClock(options.Now, options.TimeZone);
        if (options.Preferences.Count > 0)
            AtomicFile.Write(DataFile(PreferenceStore.FileName), PreferenceFormat.Write(options.Preferences));

        Runtime = CreateRuntime();
    }

    public Runtime Runtime { get; private set; }

    public SteppedClock Clock { get; }

    public string DataDirectory { get; }

    /// <summary>Every line logged so far, by this run and those before it.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Logged => [.. m_Logged];

    /// <summary>The address of every HTTP request that has gone out.</summary>
    public IReadOnlyList<Uri> Requested => [.. m_Network.Addresses];

    /// <summary>Whether a step first waits for new requests to end; turn it off while a server keeps silent.</summary>
    public bool WaitsForNetwork { get; set; } = true;

    /// <summary>The full path of a file in the data folder.</summary>
    public string DataFile(string name) => Path.Combine(DataDirectory, name);

    /// <summary>The lines logged so far at one level.</summary>
    public List<string> LoggedAt(LogLevel level) =>
        [.. m_Logged.Where(line => line.Level == level).Select(line => line.Message)];

    /// <summary>Runs so many frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Tick(m_Frame);
    }

    /// <summary>Runs frames for so many seconds.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / m_Frame.TotalSeconds));

    /// <summary>Runs frames until something is true.</summary>
    /// <exception cref="TimeoutException">It is still false after so many seconds of the host's clock.</exception>
    public void RunUntil(
        Func<bool> isTrue, double seconds = 30, [CallerArgumentExpression(nameof(isTrue))] string? condition = null)
    {
        for (var frames = seconds / FrameTime; !isTrue(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException($"Still not true after {seconds} seconds: {condition}");
            Step();
        }
    }

    /// <summary>Lets any length of time pass in one frame, as when the computer has slept.</summary>
    public void Skip(TimeSpan span) => Tick(span);

    /// <summary>Quits as closing the window does; the data folder stays until the host is disposed.</summary>
    public void Quit() => Runtime.Dispose();

    /// <summary>Quits, and starts an empty runtime on the same data folder and clock.</summary>
    public void Relaunch()
    {
        Quit();
        Runtime = CreateRuntime();
    }

    public virtual void Dispose()
    {
        Quit();
        m_Surface?.Dispose();
        m_Surface = null;
        if (m_Options.DataDirectory is null && Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }

    private Runtime CreateRuntime()
    {
        var log = new Logger();
        log.Written += (level, message) => m_Logged.Enqueue((level, message));
        var options = new RuntimeOptions
        {
            Platform = this,
            DataDirectory = DataDirectory,
            Settings = new ConfigurationBuilder()
                .AddInMemoryCollection(m_Options.DefaultSettings?.AsEnumerable())
                .AddInMemoryCollection(m_Options.Settings)
                .Build(),
            Log = log,
            WallClock = Clock,
            Network = m_Network,
            RandomSeed = m_Options.RandomSeed,
        };
        if (m_Options.ResourceDirectory is { } resources)
            options = options with { ResourceDirectory = resources };
        return new Runtime(options);
    }

    private void Tick(TimeSpan span)
    {
        if (!Runtime.Http.WaitForTransfers(WaitsForNetwork ? m_LongestTransfer : TimeSpan.Zero) && WaitsForNetwork)
            throw new TimeoutException($"A request hangs; if it is meant to, turn {nameof(WaitsForNetwork)} off.");

        Runtime.Jobs.WaitForAll();
        Clock.Advance(span);
        PullSound();
        Runtime.Tick((float)span.TotalSeconds);
    }

    private sealed class RequestRecorder(HttpMessageHandler network) : DelegatingHandler(network)
    {
        public ConcurrentQueue<Uri> Addresses { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            Addresses.Enqueue(request.RequestUri!);
            return base.SendAsync(request, cancel);
        }
    }
}
