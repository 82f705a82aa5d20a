using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lullhour.Benchmarks;

/// <summary>A program started for measuring: how much processor time and memory it has taken so far.</summary>
internal sealed partial class Watched : IDisposable
{
    private const int SIGTERM = 15;
    private const int CLOCK_TICKS_NAME = 2;

    private static readonly TimeSpan m_Poll = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan m_Patience = TimeSpan.FromSeconds(60);
    private static readonly long m_TicksPerSecond = SystemConfiguration(CLOCK_TICKS_NAME);

    private readonly Process m_Process;
    private readonly Stopwatch m_Age;
    private readonly List<string> m_Output = [];

    private Watched(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        m_Age = Stopwatch.StartNew();
        m_Process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        m_Process.OutputDataReceived += (_, line) => Keep(line.Data);
        m_Process.ErrorDataReceived += (_, line) => Keep(line.Data);
        m_Process.BeginOutputReadLine();
        m_Process.BeginErrorReadLine();
    }

    public int Id => m_Process.Id;

    /// <summary>The time since it was started.</summary>
    public TimeSpan Age => m_Age.Elapsed;

    /// <summary>The processor time of all its threads, user and system, to the hundredth of a second.</summary>
    public TimeSpan Processor
    {
        get
        {
            if (m_Process.HasExited)
                throw new InvalidOperationException($"{m_Process.StartInfo.FileName} ended early: {string.Join('\n', m_Output)}");

            // The command's name, in brackets, may hold spaces; the counted fields follow it.
            var fields = File.ReadAllText($"/proc/{Id}/stat").Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return TimeSpan.FromSeconds((double)(long.Parse(fields[11]) + long.Parse(fields[12])) / m_TicksPerSecond);
        }
    }

    /// <summary>Its resident memory, in megabytes.</summary>
    public double Megabytes => File.ReadLines($"/proc/{Id}/status")
        .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1000.0)
        .Single();

    public static Watched Start(string file, IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(file, arguments) { UseShellExecute = false };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return new Watched(start);
    }

    /// <summary>Whether it has printed a line that holds some text.</summary>
    public bool HasPrinted(string text)
    {
        lock (m_Output)
            return m_Output.Exists(line => line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Waits until something is true, and gives its age and processor time at that moment.</summary>
    /// <exception cref="TimeoutException">It ended, or a minute went by.</exception>
    public (TimeSpan Wall, TimeSpan Processor) WaitFor(Func<bool> isTrue, string what)
    {
        while (!isTrue())
        {
            if (m_Process.HasExited || Age > m_Patience)
                throw new TimeoutException($"{m_Process.StartInfo.FileName} never showed {what}: {string.Join('\n', m_Output)}");
            Thread.Sleep(m_Poll);
        }

        return (Age, Processor);
    }

    /// <summary>The share of one core that it takes over a stretch of time, in percent.</summary>
    public double ProcessorPercent(TimeSpan span)
    {
        var (wall, processor) = (Stopwatch.StartNew(), Processor);
        Thread.Sleep(span);
        return 100 * (Processor - processor) / wall.Elapsed;
    }

    /// <summary>Asks it to quit, as the desktop does when the user logs out, and makes sure it is gone.</summary>
    public void Dispose()
    {
        if (!m_Process.HasExited && Kill(Id, SIGTERM) == 0)
            m_Process.WaitForExit(TimeSpan.FromSeconds(10));
        if (!m_Process.HasExited)
            m_Process.Kill(entireProcessTree: true);
        m_Process.WaitForExit();
        m_Process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);

    [LibraryImport("libc", EntryPoint = "sysconf")]
    private static partial long SystemConfiguration(int name);

    private void Keep(string? line)
    {
        if (line is null)
            return;
        lock (m_Output)
            m_Output.Add(line);
    }
}
