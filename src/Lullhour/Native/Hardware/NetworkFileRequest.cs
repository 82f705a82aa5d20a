using System.Collections;
using Lullhour.Native;

namespace Pimsy.Hardware;

/// <summary>One look for the marker file on the office network.</summary>
internal sealed class NetworkFileRequest
{
    /// <summary>Raised with whether some address answered.</summary>
    public event Action<bool>? RequestComplete;

    public void Send()
    {
        var isOnLocalNetwork =
            NativeSide.Current.Reachability.State == NetworkReachability.ReachableViaLocalAreaNetwork;
        if (isOnLocalNetwork)
            UpdateRunner.Instance.StartCoroutine(Download([], null));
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
