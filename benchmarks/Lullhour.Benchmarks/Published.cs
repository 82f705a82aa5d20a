using System.Diagnostics;
using System.Text.Json;
using static Lullhour.Benchmarks.Statistics;

namespace Lullhour.Benchmarks;

/// <summary>
/// The published build, as a user starts it: how soon it shows, and what it costs while it plays or rests. How soon
/// it shows is judged by the clock on the wall, as the person waiting sees it; other times are processor time, which
/// a busy machine disturbs far less.
/// </summary>
internal sealed class Published : IBenchmark
{
    /// <summary>Starts of each, one after the other, after a first pair that is left out.</summary>
    private const int STARTS = 21;
    private const int ROUNDS = 3;
    private const string STORY = "little_whale";
    private const string FIRST_FRAME = "is on the screen";
    private const string HOME_OPEN = "The view HOME is open.";

    private static readonly TimeSpan m_Splash = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan m_Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan m_Sampling = TimeSpan.FromSeconds(20);

    public void Run(Report report)
    {
        var work = Directory.CreateTempSubdirectory("lullhour-published-");
        try
        {
            var app = Publish("src/Lullhour.Desktop", Path.Combine(work.FullName, "app"), "Lullhour.Desktop");
            var bare = Publish("benchmarks/Lullhour.Benchmarks/BareWindow", Path.Combine(work.FullName, "bare"), "BareWindow");
            using var display = VirtualDisplay.Start();
            var runs = new Runs(app, display, work.FullName);
            Starts(report, runs, bare);
            Playing(report, runs, Path.Combine(Path.GetDirectoryName(app)!, "resources/StreamingAssets/Audio/Stories/EN", STORY + ".ogg"));
            Resting(report, runs);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static void Starts(Report report, Runs runs, string bare)
    {
        // The bare window's own start swings with what else the machine does, by a tenth and more from one minute to
        // the next. Starting the two in turn, many times, lets both medians see the same machine, so that the ratio
        // holds still while both move. The first pair loads each build for the first time, slower, and is left out.
        List<(TimeSpan Wall, TimeSpan Processor)> bareFrames = [], appFrames = [], homes = [];
        for (var start = -1; start < STARTS; start++)
        {
            (TimeSpan Wall, TimeSpan Processor) bareFrame, appFrame, home;
            using (var window = Watched.Start(bare, [], runs.Environment))
                bareFrame = window.WaitFor(() => window.HasPrinted(FIRST_FRAME), "a frame");

            using (var app = runs.Start())
            {
                appFrame = app.WaitFor(() => runs.HasLogged(FIRST_FRAME), "a frame");
                home = app.WaitFor(() => runs.HasLogged(HOME_OPEN), "home");
            }

            if (start < 0)
                continue;
            bareFrames.Add(bareFrame);
            appFrames.Add(appFrame);
            homes.Add(home);
        }

        var (bareWall, bareProcessor) = Medians(bareFrames);
        var (appWall, appProcessor) = Medians(appFrames);
        var (homeWall, homeProcessor) = Medians(homes);
        report.Value("Starts of each, taken in turn", STARTS, "starts");
        report.Value("Start to first frame, bare window, wall clock", bareWall, "ms");
        report.Value("Start to first frame, the app, wall clock", appWall, "ms");
        report.Value("Start to first frame, the app to the bare window", appWall / bareWall, "times", budget: 1.5);
        report.Value("Start to first frame, bare window, processor", bareProcessor, "ms");
        report.Value("Start to first frame, the app, processor", appProcessor, "ms");
        report.Value("The same in processor time, the app to the bare window", appProcessor / bareProcessor, "times");
        report.Value("Start to a usable home, processor", homeProcessor, "ms");
        report.Value("Start to a usable home, beyond the splash's second", homeWall - m_Splash.TotalMilliseconds, "ms", budget: 1000);
    }

    private static void Playing(Report report, Runs runs, string story)
    {
        List<double> app = [], player = [], memory = [];
        var hasPlayer = Exists("ffplay");
        for (var round = 0; round < ROUNDS; round++)
        {
            using (var playing = runs.Start("--Shortcut", $"com.PimsyLullhour.playmedia:{STORY}"))
            {
                playing.WaitFor(() => runs.HasLogged(HOME_OPEN) && runs.HasLogged($"Got MediaData for: {STORY}"), "the story");
                Thread.Sleep(m_Settling);
                memory.Add(playing.Megabytes);
                runs.Display.Minimize("Lullhour");
                Thread.Sleep(TimeSpan.FromSeconds(2));
                app.Add(playing.ProcessorPercent(m_Sampling));
            }

            if (!hasPlayer)
                continue;
            using var reference = Watched.Start(
                "ffplay", ["-nodisp", "-autoexit", "-loglevel", "error", story], runs.Environment);
            Thread.Sleep(m_Settling + TimeSpan.FromSeconds(2));
            player.Add(reference.ProcessorPercent(m_Sampling));
        }

        report.Value("Memory with a story playing", Median(memory), "MB", budget: 150);
        report.Value("Processor while playing minimised, the app", Median(app), "%");
        if (hasPlayer)
        {
            report.Value("Processor while playing, ffplay -nodisp", Median(player), "%");
            report.Value("Playing minimised, the app to ffplay", Median(app) / Median(player), "times", budget: 1.5);
        }
        else
        {
            Console.WriteLine("  ffplay is not installed (Debian's ffmpeg brings it): the app's figure stands alone.");
        }
    }

    private static void Resting(Report report, Runs runs)
    {
        // Without a routine, home is still; with one that has no step ticked yet, sparkles twinkle over it.
        List<double> still = [], twinkling = [];
        for (var round = 0; round < ROUNDS; round++)
        {
            still.Add(Resting(runs.StartWith(hasRoutine: false)));
            twinkling.Add(Resting(runs.StartWith(hasRoutine: true)));
        }

        report.Value("Processor on a still home screen", Median(still), "%", budget: 2);
        report.Value("Processor on home while its sparkles twinkle", Median(twinkling), "%");

        double Resting(Watched started)
        {
            using var app = started;
            app.WaitFor(() => runs.HasLogged(HOME_OPEN), "home");

            // Long enough for the greeting to be spoken and the home screen's entrance to end.
            Thread.Sleep(m_Settling);
            return app.ProcessorPercent(m_Sampling);
        }
    }

    private static string Publish(string project, string output, string program)
    {
        var root = Environment.CurrentDirectory;
        while (!File.Exists(Path.Combine(root, "Lullhour.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("Run this inside the source tree.");

        var arguments = new[]
        {
            "publish", Path.Combine(root, project), "-c", "Release", "--self-contained", "-p:PublishReadyToRun=true",
            "-o", output,
        };
        using var publishing = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var said = publishing.StandardOutput.ReadToEnd();
        publishing.WaitForExit();
        if (publishing.ExitCode != 0)
            throw new InvalidOperationException($"{project} did not publish:\n{said}");
        return Path.Combine(output, program);
    }

    private static bool Exists(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    private static (double Wall, double Processor) Medians(List<(TimeSpan Wall, TimeSpan Processor)> samples) =>
        (Median(samples.Select(sample => sample.Wall.TotalMilliseconds)),
            Median(samples.Select(sample => sample.Processor.TotalMilliseconds)));

    /// <summary>Starts of the app, each on a fresh data folder that has finished its onboarding.</summary>
    private sealed class Runs(string app, VirtualDisplay display, string work)
    {
        private string m_Log = "";
        private int m_Count;

        public VirtualDisplay Display => display;

        /// <summary>A display of its own, and a sound driver that pulls in real time and plays nothing; ffplay's older SDL reads the second name.</summary>
        public IReadOnlyDictionary<string, string> Environment { get; } = new Dictionary<string, string>
        {
            ["DISPLAY"] = display.Name,
            ["SDL_AUDIO_DRIVER"] = "dummy",
            ["SDL_AUDIODRIVER"] = "dummy",
        };

        public Watched Start(params string[] arguments) => StartWith(hasRoutine: true, arguments);

        public Watched StartWith(bool hasRoutine, params string[] arguments)
        {
            var folder = Directory.CreateDirectory(Path.Combine(work, $"data{++m_Count}")).FullName;
            File.WriteAllText(Path.Combine(folder, "preferences.json"), JsonSerializer.Serialize(Settled(hasRoutine)));
            m_Log = Path.Combine(folder, "lullhour.log");
            return Watched.Start(app, ["--DataDirectory", folder, .. arguments], Environment);
        }

        public bool HasLogged(string text)
        {
            try
            {
                return File.ReadAllText(m_Log).Contains(text, StringComparison.Ordinal);
            }
            catch (FileNotFoundException)
            {
                return false;
            }
        }

        /// <summary>
        /// What a family has stored once it has finished onboarding and confirmed the legal notice of this version, and
        /// with a routine whose first step is bath time: a start that goes straight on to home.
        /// </summary>
        private static Dictionary<string, object> Settled(bool hasRoutine)
        {
            var preferences = new Dictionary<string, object> { ["ONBOARDING_COMPLETE"] = 1 };
            BenchmarkHost.ConfirmNotice(preferences);
            if (hasRoutine)
                preferences["STEP_1"] = "bathtime";
            return preferences;
        }
    }
}
