namespace Lullhour.Native;

/// <summary>What the user allows the app to do.</summary>
internal interface INativePermissions
{
    /// <summary>Whether the app holds a permission, named as in "android.permission.CAMERA".</summary>
    bool IsGranted(string permission);
}
