/*
 * Compares an entry's lists with the country and region codes that DataServerClient holds when the
 * filter runs.
 */
using System.Collections;

namespace Lullhour.App;

/// <summary>Applies in some countries, or in some regions of them; a wildcard country applies everywhere.</summary>
internal sealed class RegionFilter : ConfigurationFilter
{
    private const string COUNTRIES = "Countries";
    private const string REGIONS = "Regions";

    protected override bool AreRequirementsMet(Hashtable entry)
    {
        if (entry[COUNTRIES] is not ArrayList countries)
            return false;

        var country = DataServerClient.ClientCountryCode;
        // An unknown country does not match here, even when the list holds its code.
        var isInCountry = country != CountryCodes.UNKNOWN && countries.Contains(country);
        // A missing or empty list admits the whole country; listed regions are not tied to one
        // country, so each counts for every listed country.
        var isInRegion = entry[REGIONS] is not ArrayList { Count: > 0 } regions
                         || regions.Contains(DataServerClient.ClientRegionCode)
                         || regions.Contains(CountryCodes.WILDCARD);
        return (isInCountry && isInRegion) || countries.Contains(CountryCodes.WILDCARD);
    }
}
