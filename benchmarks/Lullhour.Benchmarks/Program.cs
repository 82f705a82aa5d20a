using System.Diagnostics;
using Lullhour.Benchmarks;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .ToList();

if (args is [var name] && benchmarks.Find(type => type.Name == name) is { } chosen)
{
    Console.WriteLine(chosen.Name);
    var report = new Report();
    ((IBenchmark)Activator.CreateInstance(chosen)!).Run(report);
    return report.HasMissed ? 1 : 0;
}

if (args.FirstOrDefault(word => benchmarks.TrueForAll(type => type.Name != word)) is { } unknown)
{
    Console.Error.WriteLine($"No benchmark is called {unknown}. Name some of {string.Join(", ", benchmarks.Select(type => type.Name))}, or none for all.");
    return 2;
}

// Each gets a process of its own: the app keeps state in statics, and no benchmark should inherit another's heap.
return (args.Length > 0 ? args.Select(word => benchmarks.Find(type => type.Name == word)!) : benchmarks).Max(type =>
{
    using var child = Process.Start(Environment.ProcessPath!, type.Name);
    child.WaitForExit();
    return child.ExitCode;
});
