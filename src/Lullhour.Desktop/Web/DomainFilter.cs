namespace Lullhour.Desktop.Web;

/// <summary>Says which hosts a panel may ask; a listed domain stands for its subdomains too.</summary>
/// <param name="domains">The list, joined by commas; an empty one lets everything through.</param>
/// <param name="isWhitelist">Whether the listed domains are the allowed ones or the forbidden ones.</param>
internal sealed class DomainFilter(string domains = "", bool isWhitelist = false)
{
    private readonly string[] m_Domains =
    [
        .. domains.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(domain => Uri.TryCreate($"http://{domain.TrimStart('*', '.')}", UriKind.Absolute, out var listed)
                ? Dotted(listed)
                : domain),
    ];

    public bool Allows(Uri address) => m_Domains.Length == 0
        || m_Domains.Any(domain => Dotted(address).EndsWith(domain, StringComparison.OrdinalIgnoreCase)) == isWhitelist;

    // One spelling for each host, whose leading dot keeps "example.org" from matching "bad-example.org".
    private static string Dotted(Uri address) => $".{address.IdnHost.TrimEnd('.')}";
}
