using Lullhour.Desktop.Native;
using Lullhour.Flow;
using Lullhour.Media;
using Lullhour.Native;
using Lullhour.Screens;
using PimsyStudios.Utilities.DeepLinks;

namespace Lullhour.Desktop;

/// <summary>Puts the app onto the current runtime, in the same way in a window, a test or a benchmark.</summary>
internal static class DesktopApp
{
    /// <summary>Plugs in the native side and registers the app's scenes and assets; nothing runs yet.</summary>
    public static void Install()
    {
        DesktopNativeSide.Install();
        Boot.Register();
    }

    /// <summary>Starts the app, or the developer scene that the settings name.</summary>
    public static void Launch()
    {
        if (HostSettings["Scene"] is { Length: > 0 } scene)
            DeveloperScenes.Open(scene);
        Boot.Start();
    }

    /// <summary>Hands the app the links and shortcuts of a command line: its own, or a later copy's.</summary>
    public static void Open(CommandLine commandLine)
    {
        foreach (var link in commandLine.Links)
        {
            DeepLinkManager.PrewarmInstance();
            ((DesktopApplication)NativeSide.Current.Application).OpenLink(link);
        }

        commandLine.Shortcuts.ForEach(SendShortcut);
    }

    // A shortcut that started the app waits for the library to be known, and then for the home screen, which pauses
    // whatever plays when it loads.
    private static void SendShortcut(string message)
    {
        if (Stage.Find(nameof(ContentManager)) is null || FlowManager.Instance.IsBusy)
            Runtime.Current.Post(() => SendShortcut(message));
        else
            Runtime.Current.PostMessage(nameof(SiriShortcuts), nameof(SiriShortcuts.HandleSiriShortcut), message);
    }
}
