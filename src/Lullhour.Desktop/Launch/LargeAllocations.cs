using System.Runtime.InteropServices;

namespace Lullhour.Desktop;

/// <summary>
/// Has the C allocator give each large block, such as a screenful of pixels, a mapping of its own that goes back to
/// the system when freed. By default it starts doing so only up to the largest block freed so far, and keeps what is
/// freed in the arena of the thread that asked: pictures decoded off the main thread then kept tens of megabytes.
/// </summary>
internal static partial class LargeAllocations
{
    private const int MMAP_THRESHOLD = -3;
    private const int SMALLEST_MAPPED = 1 << 20;

    public static void MapEach()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MMAP_THRESHOLD, SMALLEST_MAPPED);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library than glibc keeps its own ways, and they are not ours to change.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
