using Microsoft.Extensions.Configuration;

namespace Lullhour.Engine;

/// <summary>Everything that a host gives a runtime; the engine reaches the outside through nothing else.</summary>
public sealed record RuntimeOptions
{
    public required IPlatform Platform { get; init; }

    public required string DataDirectory { get; init; }

    public string ResourceDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "resources");

    public IConfiguration Settings { get; init; } = new ConfigurationBuilder().AddInMemoryCollection().Build();

    public Logger Log { get; init; } = new();

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>What carries HTTP requests; the real network when none is given.</summary>
    public HttpMessageHandler? Network { get; init; }

    public int RandomSeed { get; init; } = Random.Shared.Next();
}
