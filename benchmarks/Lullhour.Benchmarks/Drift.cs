namespace Lullhour.Benchmarks;

/// <summary>The medians of a measure's first and last windows past the warm-up, and its growth in percent of the first.</summary>
internal readonly record struct Drift(double Settled, double End, double Growth);
