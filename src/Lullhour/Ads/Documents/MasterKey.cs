using System.Collections;

namespace Lullhour.Ads;

/// <summary>A resource that lists the ids under which a network may know this app, with a digest of the list.</summary>
internal sealed class MasterKey(string path)
{
    private readonly KeyInfo? m_LiveKeysInfo =
        path.Length > 0 && Resources.Load<string>(path) is { } json ? new KeyInfo(PimsyJson.jsonDecode(json) as Hashtable) : null;

    private string? m_ComputedHash;

    /// <summary>Whether the file was found.</summary>
    public bool IsSupported => m_LiveKeysInfo is not null;

    public IReadOnlyList<string> AppKeys => m_LiveKeysInfo?.IDs ?? [];

    /// <summary>Works out the digest of the ids.</summary>
    public void Load(string salt)
    {
        if (IsSupported)
            m_ComputedHash = AdKeyEncryption.SHA1HashStringForUTF8String(salt, string.Concat(AppKeys));
    }

    /// <summary>Whether the ids are those that the file's digest was made from.</summary>
    public bool SecuritySignMatch()
    {
        if (m_LiveKeysInfo is { Hash: { Length: > 0 } hash } && hash == m_ComputedHash)
            return true;

        AdvertisementConsole.LogError("Security Sign did not Match");
        return false;
    }

    private sealed class KeyInfo(Hashtable? table)
    {
        public IReadOnlyList<string> IDs { get; } = [.. (table?["ids"] as ArrayList ?? []).OfType<string>()];

        public string Hash { get; } = table?["hash"] as string ?? "";
    }
}
