using System.Net.NetworkInformation;
using Lullhour.Native;
using Microsoft.Extensions.Configuration;

namespace Lullhour.Desktop.Native;

/// <summary>Reports the system's network state, or the one that the "Network" setting dictates.</summary>
internal sealed class DesktopReachability : INativeReachability
{
    private readonly Runtime m_Runtime = Runtime.Current;
    private readonly HashSet<string> m_Listeners = [];
    private bool m_IsOnline;

    public DesktopReachability()
    {
        var mode = HostSettings["Network"]?.ToLowerInvariant();
        var hasPeers = HostSettings.AsEnumerable().Any(setting => IsRemoteAddress(setting.Value));

        // With nobody to talk to, being offline could only keep a family waiting for nothing.
        if (mode is "online" or "offline" || !hasPeers)
        {
            m_IsOnline = mode != "offline";
            return;
        }

        m_IsOnline = NetworkInterface.GetIsNetworkAvailable();
        NetworkChange.NetworkAvailabilityChanged += (_, change) => m_Runtime.Post(() => SetOnline(change.IsAvailable));
    }

    public NetworkReachability State =>
        m_IsOnline ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public void InitializeReachabilityWrapper(string objectName)
    {
        m_Listeners.Add(objectName);
        Report(objectName);
    }

    /// <summary>Takes a change of the network's state and tells the listeners.</summary>
    public void SetOnline(bool isOnline)
    {
        m_IsOnline = isOnline;
        foreach (var listener in m_Listeners)
            Report(listener);
    }

    private static bool IsRemoteAddress(string? value) =>
        Uri.TryCreate(value?.Split(' ')[0], UriKind.Absolute, out var address)
        && address is { Scheme: "http" or "https", IsLoopback: false };

    private void Report(string listener) =>
        m_Runtime.PostMessage(listener, "InternetIsReachableCallback", m_IsOnline ? "true" : "false");
}
