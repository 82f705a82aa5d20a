using System.Diagnostics;

namespace Lullhour.Content;

/// <summary>An outside program or data file, and the Debian package that brings it.</summary>
/// <param name="Location">A command on the search path, or a full path.</param>
/// <param name="Package">What to install when it is missing.</param>
internal sealed record Tool(string Location, string Package)
{
    public static Tool Ffmpeg { get; } = new("ffmpeg", "ffmpeg");

    public bool IsInstalled => Path.IsPathRooted(Location)
        ? Path.Exists(Location)
        : (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, Location)));

    /// <summary>Runs the program to its end and answers all that it printed; a failure throws.</summary>
    public string Run(params IEnumerable<string> arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(Location, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.StandardInput.Close();
        var errors = process.StandardError.ReadToEndAsync();
        var printed = process.StandardOutput.ReadToEnd() + errors.Result;
        process.WaitForExit();
        return process.ExitCode == 0
            ? printed
            : throw new ContentException($"{Location} exited with {process.ExitCode}:\n{printed}");
    }
}
