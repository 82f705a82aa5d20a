using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Lullhour.Desktop;

/// <summary>Where settings come from: the settings file, then the environment, then the command line.</summary>
internal static class SettingSources
{
    public const string FILE_NAME = "appsettings.json";
    public const string VARIABLE_PREFIX = "LULLHOUR_";

    /// <summary>Every setting there is, with the value it was built with.</summary>
    public static IConfiguration Defaults() =>
        Read(typeof(SettingSources).Assembly.GetManifestResourceStream(FILE_NAME)!);

    /// <summary>The settings of a run whose executable is in the given folder.</summary>
    /// <exception cref="LaunchException">A setting is unknown or has a bad value, or the file is damaged.</exception>
    public static IConfiguration Load(string folder, CommandLine commandLine)
    {
        var defaults = Defaults();
        var file = ReadFile(Path.Combine(folder, FILE_NAME));
        foreach (var (name, value) in file.Concat(commandLine.Settings))
        {
            if (value is not null && defaults[name] is null)
                throw new LaunchException($"There is no setting \"{name}\"; --help lists the settings.");
        }

        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection(defaults.AsEnumerable())
            .AddInMemoryCollection(file)
            .AddEnvironmentVariables(VARIABLE_PREFIX)
            .AddInMemoryCollection(commandLine.Settings)
            .Build();
        SettingRules.Check(settings, defaults);
        return settings;
    }

    private static KeyValuePair<string, string?>[] ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? [.. Read(File.OpenRead(path)).AsEnumerable()] : [];
        }
        catch (Exception error) when (error is FormatException or JsonException || error.IsFileError())
        {
            throw new LaunchException($"{path} cannot be read: {error.Message}");
        }
    }

    private static IConfiguration Read(Stream json)
    {
        using (json)
            return new ConfigurationBuilder().AddJsonStream(json).Build();
    }
}
