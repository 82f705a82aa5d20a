namespace Lullhour.Native;

/// <summary>The state of the network.</summary>
internal interface INativeReachability
{
    NetworkReachability State { get; }

    /// <summary>
    /// Sends the named scene object "InternetIsReachableCallback" with "true" or "false", now and at every change.
    /// </summary>
    void InitializeReachabilityWrapper(string objectName);
}
