namespace PimsyStudios.Extensions;

/// <summary>Calls of callbacks that may not be set.</summary>
internal static class DelegateExtensions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T value) => action?.Invoke(value);

    public static void SafeInvoke<T, U>(this Action<T, U>? action, T obj1, U obj2) => action?.Invoke(obj1, obj2);

    /// <summary>Adds a handler that the list then holds once, by a compare-and-exchange loop for any thread.</summary>
    public static void AddOnce<T>(ref T? list, T handler) where T : Delegate
    {
        T? seen;
        do
            seen = list;
        while (Interlocked.CompareExchange(ref list, (T?)Delegate.Combine(Delegate.Remove(seen, handler), handler), seen)
               != seen);
    }

    /// <summary>Removes a handler by a compare-and-exchange loop that any thread may run.</summary>
    public static void Remove<T>(ref T? list, T handler) where T : Delegate
    {
        T? seen;
        do
            seen = list;
        while (Interlocked.CompareExchange(ref list, (T?)Delegate.Remove(seen, handler), seen) != seen);
    }
}
