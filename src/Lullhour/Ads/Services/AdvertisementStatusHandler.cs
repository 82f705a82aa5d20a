namespace Lullhour.Ads;

/// <summary>Acts on the listeners of all registered services at once.</summary>
internal static class AdvertisementStatusHandler
{
    private static IEnumerable<AdStatusListener> Listeners =>
        AdvertisementHelper.RegisteredServices.Select(service => service.Listener);

    public static void RegisterAdvertisementCallbacks(Action<AdStatusListener> callback) =>
        Listeners.ForEach(listener => listener.OnAdStatusReceived += callback);

    public static void UnRegisterAdvertisementCallbacks(Action<AdStatusListener> callback) =>
        Listeners.ForEach(listener => listener.OnAdStatusReceived -= callback);

    public static void StopAdvertisementTimerForAllServices() => Listeners.ForEach(listener => listener.StopAdvertisementTimer());

    /// <summary>Whether one of the named services, or with no names any service, has shown something there.</summary>
    public static bool DidShowAdAtLocation(string location, IReadOnlyList<string>? servicesToCheck) =>
        AdvertisementHelper.RegisteredServices
            .Where(service => servicesToCheck is null or [] || servicesToCheck.Contains(service.ServiceName))
            .Any(service => CheckIfLocationWasServed(location, service));

    public static bool CheckIfLocationWasServed(string location, AdService service) =>
        service.Listener.AdInfo.LocationsServed.Contains(location);
}
