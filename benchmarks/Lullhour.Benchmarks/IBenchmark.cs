namespace Lullhour.Benchmarks;

/// <summary>A group of measurements; every class of this kind is found and run, in a process of its own.</summary>
internal interface IBenchmark
{
    /// <summary>
    /// How many fresh processes take the figures. A short benchmark that measures the first frames of a screen sees
    /// the machine for a few seconds, and one busy second of it moves a percentile far: it runs several times, and
    /// each figure is judged by its median.
    /// </summary>
    int Runs => 1;

    void Run(Report report);
}
