using System.Diagnostics;
using System.Text.Json;
using Lullhour.App;

namespace Lullhour.Benchmarks;

/// <summary>
/// Kills the app at random moments while it saves, and checks that each restart finds every store as it was last
/// saved or as it was being saved, whole.
/// </summary>
internal static class Kills
{
    private const string ROUND_KEY = "KILL_ROUND";
    private const string PAGE_KEY = "KILL_PAGE";
    private const string SECURE_ROUND_KEY = "KILL_SECURE_ROUND";
    private const string SECURE_PAGE_KEY = "KILL_SECURE_PAGE";
    private const string CACHE_KEY = "KillCheck";
    private const int DAMAGED = -1;

    private static readonly string[] m_Stores = ["preferences", "signed save file", "server cache"];

    /// <summary>"Kills [count] [seed]" runs the check; "Kills --child folder" is the app that is killed.</summary>
    public static int Run(string[] args) => args switch
    {
        [_, "--child", var folder] => Child(folder),
        [_, var count, var seed] => Check(int.Parse(count), int.Parse(seed)),
        [_, var count] => Check(int.Parse(count), Environment.TickCount),
        _ => Check(200, Environment.TickCount),
    };

    private static int Check(int kills, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("lullhour-kills-").FullName;
        var random = new Random(seed);
        var (kept, inFlight) = (new int[m_Stores.Length], 1);
        var (restarts, lost, complaints, saves) = (0, new List<string>(), new List<string>(), 0);
        var startup = TimeSpan.FromSeconds(1);
        try
        {
            // One run more than there are kills, so that the last kill is checked too.
            for (var run = 0; run <= kills; run++)
            {
                var lines = RunChild(folder, random, run == kills, ref startup);
                if (lines.FirstOrDefault(line => line.StartsWith("found ", StringComparison.Ordinal)) is { } found)
                {
                    restarts++;
                    var rounds = found.Split(' ')[1..].Select(int.Parse).ToArray();
                    for (var store = 0; store < m_Stores.Length; store++)
                    {
                        if (rounds[store] != kept[store] && rounds[store] != inFlight)
                        {
                            lost.Add($"after kill {run}: the {m_Stores[store]} held round {rounds[store]}, "
                                     + $"not {kept[store]} or {inFlight}");
                        }
                    }

                    kept = rounds;
                    inFlight = rounds.Max() + 1;
                }

                complaints.AddRange(lines.Where(line => line.StartsWith("said ", StringComparison.Ordinal))
                    .Select(line => $"after kill {run}: {line[5..]}"));
                var saved = lines.Where(line => line.StartsWith("saved ", StringComparison.Ordinal)).ToList();
                saves += saved.Count;
                if (saved.Count > 0)
                {
                    var round = int.Parse(saved[^1][6..]);
                    (kept, inFlight) = ([.. Enumerable.Repeat(round, m_Stores.Length)], round + 1);
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Console.WriteLine($"Kills: {kills} (seed {seed}), restarts checked: {restarts}, saves acknowledged: {saves}");
        Console.WriteLine($"Restarts that found less than the last save, or a store not whole: {lost.Count}");
        Console.WriteLine($"Restarts on which the app complained: {complaints.Count}");
        foreach (var fault in lost.Concat(complaints).Take(20))
            Console.WriteLine("  " + fault);
        return lost.Count + complaints.Count == 0 && restarts > kills / 2 ? 0 : 1;
    }

    /// <summary>Starts the app on the folder and kills it: mostly while it saves, sometimes while it starts.</summary>
    private static List<string> RunChild(string folder, Random random, bool isLast, ref TimeSpan startup)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!, ["Kills", "--child", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var lines = new List<string>();
        using var hasFound = new ManualResetEventSlim();
        using var child = new Process { StartInfo = info };
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lock (lines)
                lines.Add(text);
            if (text.StartsWith("found ", StringComparison.Ordinal))
                hasFound.Set();
        };
        child.ErrorDataReceived += (_, _) => { };

        var watch = Stopwatch.StartNew();
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!isLast && random.Next(5) == 0)
        {
            Thread.Sleep(random.Next((int)startup.TotalMilliseconds));
        }
        else
        {
            if (!hasFound.Wait(TimeSpan.FromMinutes(1)))
            {
                lock (lines)
                    lines.Add("said the app did not start within a minute");
            }

            startup = watch.Elapsed;
            Thread.Sleep(random.Next(200));
        }

        var hasEnded = child.HasExited;
        child.Kill();
        child.WaitForExit();
        lock (lines)
        {
            if (hasEnded)
                lines.Add($"said the app ended by itself, with code {child.ExitCode}");
            return [.. lines];
        }
    }

    private static int Child(string folder)
    {
        // Read before the app starts, which may put the spare in its file's place.
        var spare = Path.Combine(folder, PreferenceStore.FileName + ".bak");
        if (File.Exists(spare))
        {
            var copy = Directory.CreateTempSubdirectory("lullhour-spare-").FullName;
            File.Copy(spare, Path.Combine(copy, PreferenceStore.FileName));
            var log = new Logger();
            log.Written += (level, message) => Console.WriteLine($"said {level} of the spare: {message}");
            _ = new PreferenceStore(copy, log);
            Directory.Delete(copy, recursive: true);
        }

        using var host = BenchmarkHost.Launch(new() { DataDirectory = folder });
        host.RunUntil(() => Stage.FindAll<AppInitializer>().FirstOrDefault()?.IsDone == true);
        foreach (var (level, message) in host.Logged.Where(logged => logged.Level > LogLevel.Info))
            Console.WriteLine($"said {level}: {message.ReplaceLineEndings(" ")}");

        var saves = SaveManager.Instance;
        saves.AddEncryptedKey(SECURE_ROUND_KEY);
        saves.AddEncryptedKey(SECURE_PAGE_KEY);
        var cache = DataServerClient.Cache;
        int[] found =
        [
            Whole(saves.Load(ROUND_KEY, 0), saves.Load(PAGE_KEY, "")),
            Whole(saves.Load(SECURE_ROUND_KEY, 0), saves.Load(SECURE_PAGE_KEY, "")),
            CachedRound(cache.Read(CACHE_KEY)),
        ];
        Console.WriteLine($"found {string.Join(' ', found)}");

        for (var round = found.Max() + 1; ; round++)
        {
            saves.Save(ROUND_KEY, round);
            saves.Save(PAGE_KEY, Page(round));
            Preferences.Save();
            saves.Save(SECURE_ROUND_KEY, round);
            saves.Save(SECURE_PAGE_KEY, Page(round));
            saves.Save();
            cache.Write(CACHE_KEY, JsonSerializer.Serialize(new { round, page = Page(round) }));
            Console.WriteLine($"saved {round}");
        }
    }

    // Large enough to take more than one block on the disk.
    private static string Page(int round) => string.Concat(Enumerable.Repeat($"{round} ", 1500));

    private static int Whole(int round, string page) => page == (round == 0 ? "" : Page(round)) ? round : DAMAGED;

    private static int CachedRound(string? text)
    {
        if (text is null)
            return 0;

        try
        {
            var document = JsonDocument.Parse(text).RootElement;
            var round = document.GetProperty("round").GetInt32();
            return document.GetProperty("page").GetString() == Page(round) ? round : DAMAGED;
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return DAMAGED;
        }
    }
}
