using System.Reflection;

namespace Utilities;

/// <summary>Calls an object's methods by a part of their name.</summary>
internal static class MethodInvoker
{
    private const BindingFlags INSTANCE_METHODS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<string, MethodInfo[]> m_MethodInfos = [];

    /// <summary>Calls every instance method of <typeparamref name="T"/> whose name contains the text.</summary>
    public static void CallMethodWithNameContaining<T>(T instance, string methodName, params object?[] arguments)
        where T : notnull
    {
        var key = instance.GetType().Name;
        if (!m_MethodInfos.TryGetValue(key, out var methods))
            m_MethodInfos[key] = methods = typeof(T).GetMethods(INSTANCE_METHODS);

        foreach (var method in methods.Where(method => method.Name.Contains(methodName, StringComparison.Ordinal)))
            method.Invoke(instance, arguments);
    }
}
