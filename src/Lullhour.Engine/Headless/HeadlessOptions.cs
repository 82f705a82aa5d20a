using Microsoft.Extensions.Configuration;

namespace Lullhour.Engine.Headless;

/// <summary>The world that a <see cref="HeadlessHost"/> pretends to be in; by default the same on every run.</summary>
public record HeadlessOptions
{
    /// <summary>The persistent data folder; with none, a fresh one that is deleted with the host.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The resource folder; with none, the one beside the executable.</summary>
    public string? ResourceDirectory { get; init; }

    /// <summary>Settings by their full names, such as "DataServer:Url".</summary>
    public Dictionary<string, string?> Settings { get; init; } = [];

    /// <summary>The values of the settings that <see cref="Settings"/> leaves out.</summary>
    public IConfiguration? DefaultSettings { get; init; }

    /// <summary>Integers, floats and texts that the preference store holds before anything runs.</summary>
    public Dictionary<string, object> Preferences { get; init; } = [];

    /// <summary>What the wall clock shows at the start: a Monday evening, unless set.</summary>
    public DateTime Now { get; init; } = new(2026, 3, 2, 19, 0, 0);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>What carries HTTP requests; the real network when none is given.</summary>
    public HttpMessageHandler? Network { get; init; }

    public int RandomSeed { get; init; } = 1;
}
