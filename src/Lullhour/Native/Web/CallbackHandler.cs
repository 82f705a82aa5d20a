namespace PimsyStudios.NativeUtilities.NativeWebView.Utilities;

/// <summary>Who is told what the web view does.</summary>
internal static class CallbackHandler
{
    /// <summary>The native side's answers.</summary>
    public enum eKey
    {
        CLOSE,
        TIMEOUT,
        PAGE_LOAD,
    }

    /// <summary>The manager's own handlers of the native side's answers.</summary>
    public static CallbackHandler<eKey> Native { get; } = new();

    /// <summary>The callbacks of whoever opened the current page.</summary>
    public static CallbackHandler<NativeWebViewOption.eType> User { get; } = new();
}
