using Lullhour.Native;

namespace Lullhour.Desktop.Web;

/// <summary>Fetches one thing at a time for a panel, from the bundled pages or from the hosts that it may ask.</summary>
internal sealed class WebFetcher(DomainFilter filter, bool allowsCaching = true)
{
    private const int MOST_BYTES = 4 << 20;
    private const int MOST_REDIRECTS = 8;

    private HttpRequest? m_Request;
    private int m_Turn;

    public enum eOutcome
    {
        Fetched,

        /// <summary>It is forbidden, missing or unreadable.</summary>
        Unavailable,

        /// <summary>No whole answer came.</summary>
        Unreachable,
    }

    /// <summary>Fetches something in place of what was being fetched, and reads it off the main thread.</summary>
    public void Fetch<T>(Uri? address, Func<Document, T?> read, Action<eOutcome, T?> onDone) where T : class
    {
        Cancel();
        var turn = m_Turn;
        if (address is not null && address.IsBundled() && address.BundledFile() is { } file && File.Exists(file))
            Read(() => new Document(address, File.ReadAllBytes(file), ContentType: ""));
        else
            Request(address, MOST_REDIRECTS);

        // Redirects are followed here, so that each of their steps passes the filter.
        void Request(Uri? target, int redirectsLeft)
        {
            if (target is null || !target.IsWeb() || !filter.Allows(target) || redirectsLeft < 0)
            {
                Runtime.Current.Post(() => Finish(eOutcome.Unavailable));
                return;
            }

            m_Request = Http.Get(target.AbsoluteUri, new HttpOptions
            {
                MaxBytes = MOST_BYTES,
                FollowsRedirects = false,
                Headers = allowsCaching ? [] : [new("Cache-Control", "no-cache")],
            });
            m_Request.Completed += answer =>
            {
                var headers = answer.ResponseHeaders;
                if (turn != m_Turn || answer.Error is not null)
                    Finish(answer.IsNetworkError ? eOutcome.Unreachable : eOutcome.Unavailable);
                else if (answer.Status >= 300)
                    Request(target.Follow(headers.GetValueOrDefault("Location")), redirectsLeft - 1);
                else
                    Read(() => new Document(target, answer.Bytes, headers.GetValueOrDefault("Content-Type", "")));
            };
        }

        void Read(Func<Document> document) => Jobs.Run(
            () => read(document()), result => Finish(result is null ? eOutcome.Unavailable : eOutcome.Fetched, result));

        void Finish(eOutcome outcome, T? result = null)
        {
            if (turn == m_Turn)
                onDone(outcome, result);
        }
    }

    /// <summary>Gives up what is being fetched; nobody is told.</summary>
    public void Cancel()
    {
        m_Turn++;
        m_Request?.Abort();
        m_Request = null;
    }

    /// <summary>What was fetched, and where it was found in the end.</summary>
    public sealed record Document(Uri Address, byte[] Bytes, string ContentType);
}
