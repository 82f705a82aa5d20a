using System.Collections;

namespace Lullhour.Ads;

/// <summary>The parts of the "AdvertisementHelper" document.</summary>
internal static class AdvertisementAdConfig
{
    /// <summary>What the warning view shows, in the order of the name.</summary>
    public enum eWarningViewAction
    {
        NONE,
        AGE_GATE,
        MESSAGE_BOX,
        MESSAGE_BOX_AGE_GATE,
        AGE_GATE_MESSAGE_BOX,
    }

    /// <summary>Skips some locations once an advertisement has been shown at one of some others.</summary>
    public sealed record ConditionalRule(
        IReadOnlyList<string> LocationsCheckedForCondition,
        IReadOnlyList<string> SkipDisplayForTheseLocations,
        IReadOnlyList<string> ServicesToCheck)
    {
        /// <summary>Names that match nothing: a rule that leaves out a list never applies.</summary>
        public static ConditionalRule Empty { get; } =
            new(["LocationName1"], ["LocationName2"], ["DefaultService1", "DefaultService2"]);

        public static ConditionalRule FromHashtable(Hashtable table) => new(
            table.GetNames(nameof(LocationsCheckedForCondition)) ?? Empty.LocationsCheckedForCondition,
            table.GetNames(nameof(SkipDisplayForTheseLocations)) ?? Empty.SkipDisplayForTheseLocations,
            table.GetNames(nameof(ServicesToCheck))?.ConvertAll(name => name.ToUpperInvariant()) ?? Empty.ServicesToCheck);
    }

    /// <summary>The list of texts under a key, or none; a value of any other kind throws.</summary>
    public static List<string>? GetNames(this Hashtable table, string key) =>
        table.GetValue<ArrayList>(key)?.ToList<string>().ConvertAll(name => name ?? "");
}
