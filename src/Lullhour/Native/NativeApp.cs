namespace Lullhour.Native;

/// <summary>The system's messages to the app, and the camera authorization of Apple platforms.</summary>
internal static class NativeApp
{
    public enum AuthorizationStatus
    {
        NotDetermined,
        Restricted,
        Denied,
        Authorized,
    }

    /// <summary>Has the system's messages, such as "OnOpenUrl", sent to the component's scene object.</summary>
    public static void SetListener(Component listener) =>
        NativeSide.Current.Application.RegisterCallback(listener.Object.Name);

    public static AuthorizationStatus GetCameraAuthorizationStatus() => AuthorizationStatus.NotDetermined;

    public static void AskForCameraAuthorization()
    {
    }
}
