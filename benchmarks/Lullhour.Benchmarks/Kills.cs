using System.Diagnostics;
using System.Text.Json;
using Lullhour.App;

namespace Lullhour.Benchmarks;

/// <summary>
/// Kills the app at random moments while it saves, and checks that each restart finds every store as it was last
/// saved or as it was being saved, whole; and kills it after changes that nobody saved, which a restart must find
/// once two seconds have passed.
/// </summary>
internal static class Kills
{
    private const string ROUND_KEY = "KILL_ROUND";
    private const string PAGE_KEY = "KILL_PAGE";
    private const string SECURE_ROUND_KEY = "KILL_SECURE_ROUND";
    private const string SECURE_PAGE_KEY = "KILL_SECURE_PAGE";
    private const string CACHE_KEY = "KillCheck";
    private const int DAMAGED = -1;

    /// <summary>How soon a change must be on the disk although nobody asked for it to be saved.</summary>
    private static readonly TimeSpan m_ChangeDeadline = TimeSpan.FromSeconds(2);

    private static readonly string[] m_Stores = ["preferences", "signed save file", "server cache"];

    private enum Moment
    {
        Starting,
        Saving,
        AfterChange,
    }

    /// <summary>"Kills [count] [seed]" runs the check; "Kills --child folder moment" is the app that is killed.</summary>
    public static int Run(string[] args) => args switch
    {
        [_, "--child", var folder, var moment] => Child(folder, Enum.Parse<Moment>(moment)),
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
        var (changes, changesDue) = (0, 0);
        var startup = TimeSpan.FromSeconds(1);
        try
        {
            // One run more than there are kills, so that the last kill is checked too.
            for (var run = 0; run <= kills; run++)
            {
                var moment = run == kills ? Moment.Saving : random.Next(5) switch
                {
                    0 => Moment.Starting,
                    1 or 2 => Moment.Saving,
                    _ => Moment.AfterChange,
                };
                var (lines, isChangeDue) = RunChild(folder, random, moment, ref startup);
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

                // The preferences and the signed save file hold the change, or may still hold what they held.
                if (lines.FirstOrDefault(line => line.StartsWith("changed ", StringComparison.Ordinal)) is { } changed)
                {
                    var round = int.Parse(changed[8..]);
                    (changes, changesDue, inFlight) = (changes + 1, changesDue + (isChangeDue ? 1 : 0), round);
                    if (isChangeDue)
                        kept = [round, round, kept[2]];
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Console.WriteLine($"Kills: {kills} (seed {seed}), restarts checked: {restarts}, saves acknowledged: {saves}");
        Console.WriteLine($"Kills after a change that nobody saved: {changes}, of which "
                          + $"{changesDue} came {m_ChangeDeadline.TotalSeconds:0} s or more after it");
        Console.WriteLine($"Restarts that found less than the last save, or a store not whole: {lost.Count}");
        Console.WriteLine($"Restarts on which the app complained: {complaints.Count}");
        foreach (var fault in lost.Concat(complaints).Take(20))
            Console.WriteLine("  " + fault);
        return lost.Count + complaints.Count == 0 && restarts > kills / 2 ? 0 : 1;
    }

    /// <summary>
    /// Starts the app on the folder and kills it: while it starts, while it saves, or after it has changed values and
    /// nobody saved them. Says too whether that kill came so late after the change that the change must be kept.
    /// </summary>
    private static (List<string> Lines, bool IsChangeDue) RunChild(
        string folder, Random random, Moment moment, ref TimeSpan startup)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!, ["Kills", "--child", folder, moment.ToString()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var lines = new List<string>();
        var awaited = moment == Moment.AfterChange ? "changed " : "found ";
        using var hasAwaited = new ManualResetEventSlim();
        using var child = new Process { StartInfo = info };
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lock (lines)
                lines.Add(text);
            if (text.StartsWith(awaited, StringComparison.Ordinal))
                hasAwaited.Set();
        };
        child.ErrorDataReceived += (_, _) => { };

        var watch = Stopwatch.StartNew();
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        var isChangeDue = false;
        if (moment == Moment.Starting)
        {
            Thread.Sleep(random.Next((int)startup.TotalMilliseconds));
        }
        else
        {
            if (!hasAwaited.Wait(TimeSpan.FromMinutes(1)))
            {
                lock (lines)
                    lines.Add("said the app did not start within a minute");
            }

            startup = watch.Elapsed;
            if (moment == Moment.Saving)
            {
                Thread.Sleep(random.Next(200));
            }
            else
            {
                // Half of these come while the change may still wait, and half once it must be on the disk.
                var deadline = (int)m_ChangeDeadline.TotalMilliseconds;
                var wait = random.Next(2) == 0 ? random.Next(deadline) : deadline + random.Next(500);
                Thread.Sleep(wait);
                isChangeDue = wait >= deadline && hasAwaited.IsSet;
            }
        }

        var hasEnded = child.HasExited;
        child.Kill();
        child.WaitForExit();
        lock (lines)
        {
            if (hasEnded)
                lines.Add($"said the app ended by itself, with code {child.ExitCode}");
            return ([.. lines], isChangeDue);
        }
    }

    private static int Child(string folder, Moment moment)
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

        if (moment == Moment.AfterChange)
        {
            var changed = found.Max() + 1;
            saves.Save(ROUND_KEY, changed);
            saves.Save(PAGE_KEY, Page(changed));
            saves.Save(SECURE_ROUND_KEY, changed);
            saves.Save(SECURE_PAGE_KEY, Page(changed));
            Console.WriteLine($"changed {changed}");

            // The frames go on as the window runs them, on the clock of the wall, and nobody saves.
            var clock = Stopwatch.StartNew();
            for (var last = TimeSpan.Zero; ; Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.FrameTime)))
            {
                var now = clock.Elapsed;
                host.Skip(now - last);
                last = now;
            }
        }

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
