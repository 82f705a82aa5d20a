using Lullhour.Native;

namespace Lullhour.Desktop.Native;

/// <summary>The permissions of a desktop program, which may use its own folders without asking.</summary>
internal sealed class DesktopPermissions : INativePermissions
{
    public bool IsGranted(string permission) =>
        permission is "android.permission.READ_EXTERNAL_STORAGE" or "android.permission.WRITE_EXTERNAL_STORAGE";
}
