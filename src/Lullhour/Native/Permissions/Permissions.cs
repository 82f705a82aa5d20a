using Lullhour.App;

namespace Lullhour.Native;

/// <summary>
/// The platform's runtime permissions, and the app's own record of what became of each one. Answers to a request
/// come later, as a message to a scene object.
/// </summary>
internal static class Permissions
{
    public const string GRANTED = "GRANTED";
    public const string DENIED = "DENIED";
    public const string UNRESTRICTED = "UNRESTRICTED";
    public const string STATUS_KEY_SUFFIX = "_PIMSY_PERMISSION_STATUS";

    /// <summary>The system's names, as the manifest declares them.</summary>
    private static readonly Dictionary<eMediaType, string> m_PermissionNames = new()
    {
        [eMediaType.CAMERA] = "android.permission.CAMERA",
        [eMediaType.MIC] = "android.permission.RECORD_AUDIO",
        [eMediaType.CONTACTS] = "android.permission.READ_CONTACTS",
        [eMediaType.LOCATION] = "android.permission.ACCESS_FINE_LOCATION",
        [eMediaType.PHONE] = "android.permission.READ_PHONE_STATE",
        [eMediaType.SENSORS] = "android.permission.BODY_SENSORS",
        [eMediaType.SMS] = "android.permission.READ_SMS",
        [eMediaType.STORAGE] = "android.permission.WRITE_EXTERNAL_STORAGE",
        [eMediaType.PHOTO] = "android.permission.READ_MEDIA_IMAGES",
    };

    public enum eMediaType
    {
        CAMERA,
        MIC,
        CONTACTS,
        LOCATION,
        PHONE,
        SENSORS,
        SMS,
        STORAGE,
        PHOTO,
    }

    public enum eStatusType
    {
        UNRESTRICTED = -1,
        UNKNOWN,
        GRANTED,
        DENIED,
        RESTRICTED,
    }

    /// <summary>The area that the system's prompt covers, in the interface camera's world units.</summary>
    public static Bounds NativePopupBounds { get; } = new(new Vector3(0.55f, 0.2f, 0), new Vector3(269.99f, 126.3f, 1));

    /// <summary>The area of the prompt's OK button.</summary>
    public static Bounds NativeOkButtonBounds { get; } = new(new Vector3(68.2f, -40.4f, 0), new Vector3(135.4f, 44.6f, 1));

    private static INativePermissions Native => NativeSide.Current.Permissions;

    public static string PermissionName(eMediaType type) => m_PermissionNames[type];

    /// <summary>A refusal reads as unknown, since the system may still ask again.</summary>
    public static eStatusType GetDeviceStatus(eMediaType type) =>
        Native.IsGranted(PermissionName(type)) ? eStatusType.GRANTED : eStatusType.UNKNOWN;

    /// <summary>Shows the system's prompt; once the user has answered, the object is sent the method with the answer.</summary>
    public static void RequestPermission(eMediaType type, string objectName, string methodName) =>
        Native.Request(PermissionName(type), objectName, methodName);

    public static bool AreRequiredPermissionsGranted() => Native.Required.All(Native.IsGranted);

    public static eStatusType GetPimsyStatus(eMediaType type) =>
        (eStatusType)SaveManager.Instance.Load(StatusKey(type), (int)eStatusType.UNKNOWN);

    public static void SetPimsyStatus(eMediaType type, eStatusType status) =>
        SaveManager.Instance.Save(StatusKey(type), (int)status);

    /// <summary>Does nothing: the system's settings are opened by the storage gate's last alert.</summary>
    public static void GoToPrivacySettings()
    {
    }

    private static string StatusKey(eMediaType type) => type + STATUS_KEY_SUFFIX;
}
