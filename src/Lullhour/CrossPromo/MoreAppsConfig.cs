/*
 * Turns one location object of the "MoreApps" document into a typed LocationEntry. FromHashtable
 * starts from Empty and replaces each value whose key is present, so the property initializers are
 * also the defaults of the document. The entries feed MoreAppsConfiguration, which builds the list
 * of pictures to download from their apps, mask and outline.
 */
using System.Collections;
using System.Globalization;

namespace Lullhour.CrossPromo;

/// <summary>The keys of a button location in the "MoreApps" document, and the location they describe.</summary>
internal static class MoreAppsConfig
{
    public const string SHOW_TIME = "ShowTime";
    public const string HIDE_TIME = "HideTime";
    public const string TAPPED_TIMEOUT = "TappedTimeout";
    public const string DELAY = "Delay";
    public const string APP_CYCLE_TIME = "AppCycleTimeInSecs";
    public const string CYCLE_START_DELAY = "CycleStartDelayInSecs";
    public const string PIMSY_ICON_SHOW_TIME = "PimsyIconShowTimeInSec";
    public const string MASK = "Mask";
    public const string OUTLINE = "Outline";
    public const string APPS = "Apps";
    public const string BUTTON_OFFSET_PERCENTAGE = "ButtonOffsetPercentage";
    public const string DOWNLOAD_FORMAT = "DownloadFormat";

    /// <summary>Where the button may stand, how long it stays and goes, and which pictures it cycles through.</summary>
    public readonly record struct LocationEntry
    {
        /// <summary>
        /// A struct with property initializers needs a declared constructor. They run only through
        /// new(), so default(LocationEntry) leaves the texts and Apps null; start from Empty
        /// instead.
        /// </summary>
        public LocationEntry()
        {
        }

        public static LocationEntry Empty { get; } = new();

        public int ShowTime { get; init; }

        public int HideTime { get; init; }

        public int TappedTimeout { get; init; }

        public int Delay { get; init; }

        public int AppCycleTimeInSecs { get; init; } = 2;

        public int CycleStartDelayInSecs { get; init; } = 10;

        public int PimsyIconShowTimeInSec { get; init; } = 3;

        public string Mask { get; init; } = "";

        public string Outline { get; init; } = "";

        /// <summary>
        /// Must not be null, because Equals, GetHashCode and GetRemoteTextureUris all read it
        /// directly.
        /// </summary>
        public IReadOnlyList<string> Apps { get; init; } = [];

        public string ButtonOffsetPercentage { get; init; } = "0,0";

        /// <summary>
        /// A location without the key has its pictures fetched only while they are missing,
        /// although UriInfo by itself would default to AT_INTERVAL.
        /// </summary>
        public CachedDownloadRequest.eDownloadFormat DownloadFormat { get; init; } =
            CachedDownloadRequest.eDownloadFormat.ONCE;

        /// <summary>Two entries are equal field by field, their lists of apps item by item.</summary>
        public bool Equals(LocationEntry other) =>
            (ShowTime, HideTime, TappedTimeout, Delay, AppCycleTimeInSecs, CycleStartDelayInSecs,
                PimsyIconShowTimeInSec, Mask, Outline, ButtonOffsetPercentage, DownloadFormat)
            == (other.ShowTime, other.HideTime, other.TappedTimeout, other.Delay, other.AppCycleTimeInSecs,
                other.CycleStartDelayInSecs, other.PimsyIconShowTimeInSec, other.Mask, other.Outline,
                other.ButtonOffsetPercentage, other.DownloadFormat)
            && Apps.SequenceEqual(other.Apps);

        /// <summary>
        /// Uses only values that Equals compares, and the count of the apps in place of the list,
        /// so equal entries get equal hashes. Entries that differ only in the names of their apps
        /// share a hash and are told apart by Equals.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(ShowTime, HideTime, Delay, Mask, Outline, Apps.Count);

        /// <summary>Reads a location object; a value of the wrong type throws.</summary>
        public static LocationEntry FromHashtable(Hashtable location)
        {
            var empty = Empty;
            return empty with
            {
                ShowTime = Seconds(location, SHOW_TIME, empty.ShowTime),
                HideTime = Seconds(location, HIDE_TIME, empty.HideTime),
                TappedTimeout = Seconds(location, TAPPED_TIMEOUT, empty.TappedTimeout),
                Delay = Seconds(location, DELAY, empty.Delay),
                AppCycleTimeInSecs = Seconds(location, APP_CYCLE_TIME, empty.AppCycleTimeInSecs),
                CycleStartDelayInSecs = Seconds(location, CYCLE_START_DELAY, empty.CycleStartDelayInSecs),
                PimsyIconShowTimeInSec = Seconds(location, PIMSY_ICON_SHOW_TIME, empty.PimsyIconShowTimeInSec),
                Mask = Text(location, MASK, empty.Mask),
                Outline = Text(location, OUTLINE, empty.Outline),
                ButtonOffsetPercentage = Text(location, BUTTON_OFFSET_PERCENTAGE, empty.ButtonOffsetPercentage),
                Apps = location.ContainsKey(APPS) ? Texts(location[APPS]) : empty.Apps,
                DownloadFormat = location.GetValue(DOWNLOAD_FORMAT, empty.DownloadFormat),
            };
        }

        /// <summary>
        /// The fallback serves only for an absent key. A present null converts to 0, a text such as
        /// "5" to 5, and a fraction is rounded, with halves going to the even number: 2.5 gives 2
        /// and 3.5 gives 4.
        /// </summary>
        private static int Seconds(Hashtable location, string key, int fallback) => location.ContainsKey(key)
            ? Convert.ToInt32(location[key], CultureInfo.InvariantCulture)
            : fallback;

        /// <summary>
        /// Converts nothing: a number under a text key throws InvalidCastException.
        /// </summary>
        private static string Text(Hashtable location, string key, string fallback) =>
            location.ContainsKey(key) ? (string)location[key]! : fallback;

        /// <summary>
        /// The spread copies the list at once, so an item that is no text throws here and not
        /// later, when the pictures are listed.
        /// </summary>
        private static string[] Texts(object? value) => [.. ((ArrayList)value!).Cast<string>()];
    }
}
