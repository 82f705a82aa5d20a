namespace PimsyStudios.Extensions;

/// <summary>Calls of callbacks that may not be set.</summary>
internal static class DelegateExtensions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T value) => action?.Invoke(value);

    public static void SafeInvoke<T, U>(this Action<T, U>? action, T obj1, U obj2) => action?.Invoke(obj1, obj2);
}
