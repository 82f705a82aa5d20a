using System.Collections;
using System.Globalization;
using Lullhour.App;

namespace Lullhour.Ads;

/// <summary>The parts of a network's document.</summary>
internal static class AdConfig
{
    public enum AdType
    {
        None,
        Interstitial,
        Video,
        Banner,
        Reward,
    }

    /// <summary>One advertisement of a network at one location; each property is read from the key of its name.</summary>
    public sealed record AdEntry
    {
        public static AdEntry Empty { get; } = new();

        /// <summary>The only prefix of requests that this entry serves; empty for any.</summary>
        public string LocationPrefix { get; init; } = "";

        public string Location { get; init; } = "Default";

        /// <summary>The network's own name for the location.</summary>
        public string Id { get; init; } = "";

        /// <summary>The name of an <see cref="AdType"/>, unless the document is wrong.</summary>
        public string Type { get; init; } = nameof(AdType.Interstitial);

        public int Orientation { get; init; }

        /// <summary>Lower numbers are tried first.</summary>
        public int Priority { get; init; }

        /// <summary>Whether a click has to pass the parental gate.</summary>
        public bool UseAgeGate { get; init; } = true;

        public bool ShowCloseButton { get; init; } = true;

        public bool CloseAutomatically { get; init; } = true;

        public bool UseBumperPage { get; init; }

        public int ConfigLocation { get; init; } = 1;

        public bool CanSmallClick { get; init; } = true;

        /// <summary>Whether it shows in spite of the user's switch and of conditional rules.</summary>
        public bool IsWhiteListed { get; init; }

        /// <summary>It shows at every attempt whose number is a multiple of this; with 0, never.</summary>
        public int PaidFrequency { get; init; }

        public int SecondsBetweenInterstitials { get; init; }

        public bool Enabled { get; init; }

        /// <summary>The values that have to be saved under these keys, if any.</summary>
        public Hashtable? RequiredKeys { get; init; }

        public static AdEntry FromHashtable(Hashtable? table)
        {
            if (table is null)
            {
                AdvertisementConsole.LogWarning("Hashtable expected for parameter 'table'. Different type was received.");
                return Empty;
            }

            return new AdEntry
            {
                Enabled = Flag(nameof(Enabled), Empty.Enabled),
                Id = Text(nameof(Id), Empty.Id),
                Orientation = table.GetValue(nameof(Orientation), Empty.Orientation),
                Type = Text(nameof(Type), Empty.Type),
                LocationPrefix = Text(nameof(LocationPrefix), Empty.LocationPrefix),
                Location = Text(nameof(Location), Empty.Location),
                Priority = table.GetValue(nameof(Priority), Empty.Priority),
                UseAgeGate = Flag(nameof(UseAgeGate), Empty.UseAgeGate),
                SecondsBetweenInterstitials = table.GetValue(nameof(SecondsBetweenInterstitials), Empty.SecondsBetweenInterstitials),
                IsWhiteListed = Flag(nameof(IsWhiteListed), Empty.IsWhiteListed),
                PaidFrequency = table.GetValue(nameof(PaidFrequency), Empty.PaidFrequency),
                ShowCloseButton = Flag(nameof(ShowCloseButton), Empty.ShowCloseButton),
                CloseAutomatically = Flag(nameof(CloseAutomatically), Empty.CloseAutomatically),
                UseBumperPage = Flag(nameof(UseBumperPage), Empty.UseBumperPage),
                ConfigLocation = table.GetValue(nameof(ConfigLocation), Empty.ConfigLocation),
                CanSmallClick = Flag(nameof(CanSmallClick), Empty.CanSmallClick),
                RequiredKeys = table[nameof(RequiredKeys)] as Hashtable,
            };

            bool Flag(string key, bool fallback) => (bool)(table[key] ?? fallback);

            string Text(string key, string fallback) => table.ContainsKey(key) ? table[key] as string ?? "" : fallback;
        }

        public Hashtable ToHashtable() => new(ToList().ToDictionary());

        public List<KeyValuePair<string, object>> ToList() =>
        [
            new(nameof(Enabled), Enabled),
            new(nameof(LocationPrefix), LocationPrefix),
            new(nameof(Location), Location),
            new(nameof(Id), Id),
            new(nameof(Orientation), Orientation),
            new(nameof(Type), Type),
            new(nameof(UseAgeGate), UseAgeGate),
            new(nameof(IsWhiteListed), IsWhiteListed),
            new(nameof(PaidFrequency), PaidFrequency),
            new(nameof(SecondsBetweenInterstitials), SecondsBetweenInterstitials),
            new(nameof(ShowCloseButton), ShowCloseButton),
            new(nameof(CloseAutomatically), CloseAutomatically),
            new(nameof(UseBumperPage), UseBumperPage),
            new(nameof(ConfigLocation), ConfigLocation),
            new(nameof(CanSmallClick), CanSmallClick),
            new(nameof(Priority), Priority),
            new(nameof(RequiredKeys), RequiredKeys ?? []),
        ];

        public bool CheckRequiredKeys() =>
            (RequiredKeys ?? []).Cast<DictionaryEntry>().All(pair => pair.Key is string key && IsSaved(key, pair.Value));

        /// <summary>The store does not say of what type a value is, so each that the wanted one could be is tried.</summary>
        private static bool IsSaved(string key, object? value)
        {
            var (saves, culture) = (SaveManager.Instance, CultureInfo.InvariantCulture);
            var text = Convert.ToString(value, culture);
            return saves.ContainsKey(key)
                   && ((value is string { Length: > 0 } && saves.Load(key, "") == text)
                       || (value is bool flag && saves.Load(key, !flag) == flag)
                       || (int.TryParse(text, NumberStyles.Any, culture, out var whole) && saves.Load(key, int.MinValue) == whole)
                       || (float.TryParse(text, NumberStyles.Any, culture, out var number) && saves.Load(key, float.MinValue) == number));
        }
    }
}
