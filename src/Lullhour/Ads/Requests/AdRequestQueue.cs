namespace Lullhour.Ads;

/// <summary>The requests that wait their turn, oldest first.</summary>
internal static class AdRequestQueue
{
    private static readonly Queue<AdRequest> m_RequestQueue = [];

    public static void Add(AdRequest request)
    {
        AdvertisementConsole.LogInfo($"Added Request to queue: {request.Type}");
        m_RequestQueue.Enqueue(request);
    }

    /// <summary>Takes the oldest request, if there is one.</summary>
    public static AdRequest? Get() => m_RequestQueue.TryDequeue(out var request) ? request : null;
}
