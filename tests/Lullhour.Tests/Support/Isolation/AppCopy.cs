using System.Reflection;
using System.Runtime.Loader;

namespace Lullhour.Tests.Support;

/// <summary>The app and its tests loaded afresh, statics and all. The engine has none, so it is shared.</summary>
/// <remarks>
/// A copy stays loaded until the test run ends. Copies that the runtime unloaded while other tests ran now and then
/// corrupted its heap, which crashed the test host or broke a test at random. Kept, they cost memory instead: about
/// five megabytes a test.
/// </remarks>
internal sealed class AppCopy() : AssemblyLoadContext(nameof(AppCopy))
{
    private static readonly string[] m_Copied = ["Lullhour", "Lullhour.Desktop", "Lullhour.Tests"];

    /// <summary>The context that the calling code was loaded into.</summary>
    public static AssemblyLoadContext Own => GetLoadContext(typeof(AppCopy).Assembly)!;

    protected override Assembly? Load(AssemblyName name) => m_Copied.Contains(name.Name)
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
        : null;
}
