namespace Lullhour.Native;

/// <summary>What the user allows the app to do. Permissions are named as in "android.permission.CAMERA".</summary>
internal interface INativePermissions
{
    /// <summary>The permissions without which the app may not run.</summary>
    IReadOnlyList<string> Required { get; }

    bool IsGranted(string permission);

    /// <summary>
    /// Asks the user, unless the answer is already final, and later sends the named scene object the named message
    /// with "GRANTED" or "DENIED".
    /// </summary>
    void Request(string permission, string objectName, string methodName);
}
