using Microsoft.Extensions.Configuration;

namespace Lullhour.Desktop;

/// <summary>Where settings come from: the settings file, then the environment, then the command line.</summary>
internal static class SettingSources
{
    private const string FILE_NAME = "appsettings.json";

    /// <summary>Every setting there is, with the value it was built with.</summary>
    public static IConfiguration Defaults() => new ConfigurationBuilder()
        .AddJsonStream(typeof(SettingSources).Assembly.GetManifestResourceStream(FILE_NAME)!)
        .Build();
}
