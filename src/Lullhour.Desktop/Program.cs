/*
 * Takes the first path that the parsed command line asks for, with the app itself as the last; a
 * LaunchException becomes one line on the error stream and exit code 1.
 */
using Lullhour.Desktop;
using Lullhour.Screens;

try
{
    var commandLine = CommandLine.Parse(args);
    if (commandLine.WantsHelp)
        Console.Write(Usage.Text());
    else if (commandLine.WantsSceneList)
        Console.Write(string.Concat(DeveloperScenes.Names.Select(name => name + Environment.NewLine)));
    else if (commandLine.WantsReminders)
        DesktopHost.DeliverReminders(commandLine);
    else
        DesktopHost.Run(commandLine);
    return 0;
}
catch (LaunchException error)
{
    Console.Error.WriteLine($"lullhour: {error.Message}");
    return 1;
}
