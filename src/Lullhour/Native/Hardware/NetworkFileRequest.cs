using System.Collections;
using Lullhour.App;
using Lullhour.Native;

namespace Pimsy.Hardware;

/// <summary>One look for the marker file on the office network.</summary>
internal sealed class NetworkFileRequest
{
    private static NetworkConfiguration? m_Configuration;

    /// <summary>Raised with whether some address answered.</summary>
    public event Action<bool>? RequestComplete;

    public void Send()
    {
        if (m_Configuration is null)
        {
            m_Configuration = DynamicConfiguration.Create<NetworkConfiguration>();
            m_Configuration.Load();
        }

        var isOnLocalNetwork =
            NativeSide.Current.Reachability.State == NetworkReachability.ReachableViaLocalAreaNetwork;
        if (m_Configuration.Enabled && isOnLocalNetwork)
            UpdateRunner.Instance.StartCoroutine(Download(m_Configuration.HostUrls, m_Configuration.PublicKey));
        else
            RequestComplete?.Invoke(false);
    }

    private IEnumerator Download(IReadOnlyList<string> hostUrls, string? publicKey)
    {
        var options = new HttpOptions { AcceptsCertificate = new CertificateHandler(publicKey).ValidateCertificate };
        var success = false;
        foreach (var url in hostUrls.TakeWhile(_ => !success))
        {
            var request = Http.Get(url, options);
            yield return request;
            success = request.Status == 200;
        }

        RequestComplete?.Invoke(success);
    }
}
