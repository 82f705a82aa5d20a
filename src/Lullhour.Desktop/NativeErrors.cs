using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lullhour.Desktop;

/// <summary>Takes the place of system libraries' own error handlers, which print or end the process.</summary>
internal static unsafe class NativeErrors
{
    /// <summary>Hands a library's setter a handler that does nothing, if the system has that library.</summary>
    public static void Ignore(string library, string setter)
    {
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, setter, out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int>, void>)set)(&DoNothing);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int DoNothing() => 0;
}
