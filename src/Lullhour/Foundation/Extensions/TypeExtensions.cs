using System.Reflection;

namespace Lullhour.Foundation;

/// <summary>Searches among the loaded types.</summary>
internal static class TypeExtensions
{
    /// <summary>Every loaded type that derives from this one.</summary>
    public static IReadOnlyList<Type> GetSubclassTypes(this Type self, bool includeAbstract = true) =>
    [
        .. AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(LoadableTypes)
            .Where(type => type.IsSubclassOf(self) && (includeAbstract || !type.IsAbstract)),
    ];

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }
}
