using System.Runtime.InteropServices;

namespace Lullhour.Desktop;

/// <summary>The C library's heap, where Skia keeps pixels and the decoders their buffers.</summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged[Cdecl]<nuint, int> m_Trim = FindTrim();

    /// <summary>
    /// Gives the system back the memory that has been freed. The C library keeps it for later allocations, and after
    /// a few screens of pictures that is more than a tenth of what the app holds; where the library cannot, nothing
    /// happens.
    /// </summary>
    public static void ReturnFreed()
    {
        if (m_Trim is not null)
            _ = m_Trim(0);
    }

    private static delegate* unmanaged[Cdecl]<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged[Cdecl]<nuint, int>)trim
            : null;
}
