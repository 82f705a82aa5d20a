namespace Lullhour.Foundation;

/// <summary>The one <see cref="ServiceLocator"/> that the whole app shares.</summary>
internal static class CoreServices
{
    private static readonly ServiceLocator m_Services = new();

    public static T? Get<T>() where T : class => m_Services.Get<T>();

    public static void Set<T>(T? service) where T : class => m_Services.Set(service);
}
