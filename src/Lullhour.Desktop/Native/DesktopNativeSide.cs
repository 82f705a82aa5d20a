using Lullhour.Desktop.Web;
using Lullhour.Native;

namespace Lullhour.Desktop.Native;

/// <summary>The native side of a desktop computer. It stands on the engine alone, so it needs no window.</summary>
internal static class DesktopNativeSide
{
    /// <summary>Becomes the native side of the current runtime; call it before the app starts.</summary>
    public static void Install()
    {
        var files = new DesktopFiles();
        files.EraseIfMarked();
        NativeSide.Current = new NativeSide
        {
            Application = new DesktopApplication(files),
            Device = new DesktopDevice(),
            Files = files,
            Permissions = new DesktopPermissions(),
            Reachability = new DesktopReachability(),
            Alerts = new DesktopAlerts(),
            Notifications = DesktopNotifications.Start(),
            Opener = new DesktopOpener(),
            InstallReferrer = new DesktopInstallReferrer(),
            WebView = new DesktopWebView(),
            MoreAppsPage = () => new DesktopMoreAppsPage(),
            AudioPlayer = new DesktopAudioPlayer(),
        };
    }
}
