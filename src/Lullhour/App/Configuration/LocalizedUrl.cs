/*
 * Picks the custom locale when the table has an entry for it, else the language, as the key by
 * which UrlMap finds the address.
 */
using System.Collections;
using Lullhour.Localization;

namespace Lullhour.App;

/// <summary>Addresses by locale or language.</summary>
internal sealed class LocalizedUrl(Hashtable? table = null) : UrlMap(table)
{
    protected override string GetKey()
    {
        // UrlMap keeps no entry under an empty key, so this leads to the default address.
        if (LocalizationManager.IsInstanceNull)
            return "";

        var localization = LocalizationManager.Instance;
        return (GetValue(localization.CustomLocale) is null ? localization.Language : localization.CustomLocale) ?? "";
    }
}
