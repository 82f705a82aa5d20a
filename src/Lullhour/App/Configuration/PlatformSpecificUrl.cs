/*
 * Offers the GOOGLEPLAY entry whatever the device; Url falls back to the table's default when
 * there is none, and another store's entry is reached by passing its name to GetValue.
 */
using System.Collections;

namespace Lullhour.App;

/// <summary>Addresses by store.</summary>
internal sealed class PlatformSpecificUrl(Hashtable? table = null) : UrlMap(table)
{
    protected override string GetKey() => Platforms.GOOGLEPLAY;

    /// <summary>The names that documents give the stores.</summary>
    public static class Platforms
    {
        public const string AMAZON = "AMAZON";
        public const string GOOGLEPLAY = "GOOGLEPLAY";
        public const string IOS = "IOS";
        public const string TVOS = "TVOS";
        public const string SAMSUNG = "SAMSUNG";
    }
}
