using System.Diagnostics;
using System.Text.Json;
using Lullhour.Benchmarks;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .ToList();

// Not a measurement of speed, so never run with the rest.
if (args is ["Kills", ..])
    return Kills.Run(args);

// One run, in a process started below, which leaves its figures where it is told.
if (args is [var name, FIGURES, var figures] && benchmarks.Find(type => type.Name == name) is { } chosen)
{
    Console.WriteLine(chosen.Name);
    var report = new Report();
    ((IBenchmark)Activator.CreateInstance(chosen)!).Run(report);
    File.WriteAllText(figures, JsonSerializer.Serialize(report.Measurements));
    return report.HasMissed ? 1 : 0;
}

if (args.FirstOrDefault(word => benchmarks.TrueForAll(type => type.Name != word)) is { } unknown)
{
    Console.Error.WriteLine($"No benchmark is called {unknown}. Name some of {string.Join(", ", benchmarks.Select(type => type.Name))}, "
                            + "or none for all; or say \"Kills [count] [seed]\".");
    return 2;
}

// Each run gets a process of its own: the app keeps state in statics, and no run should inherit another's heap.
return (args.Length > 0 ? args.Select(word => benchmarks.Find(type => type.Name == word)!) : benchmarks).Max(type =>
{
    var runs = ((IBenchmark)Activator.CreateInstance(type)!).Runs;
    if (runs == 1)
        return Run(type, shows: true).ExitCode;

    Console.WriteLine($"{type.Name}, the median of {runs} runs");
    var figures = new List<List<Measurement>>();
    for (var run = 0; run < runs; run++)
    {
        var (exitCode, output, taken) = Run(type, shows: false);
        if (taken is null)
        {
            Console.Write(output);
            return exitCode;
        }

        figures.Add(taken);
    }

    return Report.Combine(figures).HasMissed ? 1 : 0;
});

static (int ExitCode, string Output, List<Measurement>? Figures) Run(Type type, bool shows)
{
    var figures = Path.GetTempFileName();
    try
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [type.Name, FIGURES, figures])
        {
            RedirectStandardOutput = !shows,
        };
        using var child = Process.Start(start)!;
        var output = shows ? "" : child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // Over a budget is a run like any other; a run that broke off measured nothing whole.
        if (child.ExitCode is not (0 or 1))
            return (child.ExitCode, output, null);
        return (child.ExitCode, output, JsonSerializer.Deserialize<List<Measurement>>(File.ReadAllText(figures)));
    }
    finally
    {
        File.Delete(figures);
    }
}

internal static partial class Program
{
    private const string FIGURES = "--figures";
}
