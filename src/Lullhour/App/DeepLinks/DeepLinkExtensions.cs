using System.Runtime.Loader;

namespace PimsyStudios.Utilities.DeepLinks;

/// <summary>The search for the types that may hold link handlers.</summary>
internal static class DeepLinkExtensions
{
    /// <summary>A type and all that can be assigned to it, of the assemblies loaded alongside it.</summary>
    public static List<Type> GetDerivedTypes(this Type t)
    {
        var owner = t.Assembly.GetName().Name;
        return
        [
            .. AssemblyLoadContext.GetLoadContext(t.Assembly)!.Assemblies
                .Where(assembly => assembly == t.Assembly
                    || assembly.GetReferencedAssemblies().Any(reference => reference.Name == owner))
                .SelectMany(assembly => assembly.GetTypes())
                .Where(t.IsAssignableFrom),
        ];
    }
}
