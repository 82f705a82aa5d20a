namespace Lullhour.Benchmarks;

/// <summary>A group of measurements; every class of this kind is found and run, in a process of its own.</summary>
internal interface IBenchmark
{
    void Run(Report report);
}
