using System.Collections.Specialized;
using System.Text;
using System.Web;

namespace Lullhour.Testing;

/// <summary>What a <see cref="LoopbackServer"/> was asked; the target is the path and query as sent.</summary>
internal sealed record LoopbackRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    public string Path => Target.Split('?')[0];

    public NameValueCollection Query => HttpUtility.ParseQueryString(Target[Path.Length..]);

    public string Text => Encoding.UTF8.GetString(Body);
}
