using Lullhour.Desktop;

namespace Lullhour.Benchmarks;

/// <summary>Starts the real app without a window.</summary>
internal static class BenchmarkHost
{
    /// <summary>The app, or the developer scene that the settings name, drawing every frame that changes.</summary>
    public static HeadlessHost Launch(HeadlessOptions options)
    {
        var host = new HeadlessHost(options with { DefaultSettings = SettingSources.Defaults() });
        host.DrawsFrames = true;
        DesktopApp.Install();
        DesktopApp.Launch();
        return host;
    }
}
