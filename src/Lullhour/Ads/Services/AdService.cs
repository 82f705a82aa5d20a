namespace Lullhour.Ads;

/// <summary>One registered network: its upper-case name, its wrapper and the listener that follows its advertisements.</summary>
internal sealed record AdService(string ServiceName, AdWrapper Advertisement, AdStatusListener Listener, int Priority = 0)
{
    /// <summary>Where, most recently first, and when a service has shown advertisements in this run.</summary>
    public readonly record struct Info(
        IReadOnlyList<string> LocationsServed, string LastShownLocation, double LastShownTime, string ServiceName)
    {
        public static Info Empty { get; } = new(["DEFAULT"], "", 0, "");
    }
}
