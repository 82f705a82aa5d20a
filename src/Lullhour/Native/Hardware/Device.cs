namespace Pimsy.Hardware;

/// <summary>Tells whether the app runs on one of the maker's own test devices.</summary>
internal static class Device
{
    private static readonly IDevice m_Device = new AndroidDevice();
    private static bool m_IsConnectedToInternalNetwork;
    private static NetworkFileRequest? m_FileRequest;

    /// <summary>Raised when a look for the office network has ended, or at once when none is needed.</summary>
    public static event Action? FileRequestComplete;

    public static bool IsInternal
    {
        get => m_Device.IsInternal || (m_Device.UseNetworkValidation && m_IsConnectedToInternalNetwork);
        set => m_Device.IsInternal = value;
    }

    public static bool IsInternalName(string name) => name.Contains("pimsy", StringComparison.OrdinalIgnoreCase);

    /// <summary>Looks for the office network, unless it has been found or is being looked for.</summary>
    public static void UpdateStatus()
    {
        LogStatus();
        if (m_FileRequest is not null)
            return;

        if (m_IsConnectedToInternalNetwork || !m_Device.UseNetworkValidation)
        {
            FileRequestComplete?.Invoke();
            return;
        }

        m_FileRequest = new NetworkFileRequest();
        m_FileRequest.RequestComplete += OnRequestComplete;
        m_FileRequest.Send();
    }

    private static void OnRequestComplete(bool success)
    {
        LogStatus();
        m_IsConnectedToInternalNetwork = success;
        m_FileRequest = null;
        FileRequestComplete?.Invoke();
    }

    private static void LogStatus() =>
        m_Device.Log($"Internal - Device: {m_Device.IsInternal}, Network: {m_IsConnectedToInternalNetwork}");
}
