using System.Security.Cryptography;
using System.Text;

namespace Lullhour.Ads;

/// <summary>The digest of a <see cref="MasterKey"/> file.</summary>
internal static class AdKeyEncryption
{
    /// <summary>In spite of the name this is SHA-512, which existing key files rely on.</summary>
    public static string SHA1HashStringForUTF8String(string salt, string data) =>
        Convert.ToHexStringLower(SHA512.HashData(Encoding.UTF8.GetBytes(data + salt)));
}
