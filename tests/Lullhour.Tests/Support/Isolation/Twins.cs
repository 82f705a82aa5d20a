/*
 * Maps types, methods and argument values from the calling copy of the app to another, so that
 * AppTestCase can run a test there. Both Carry methods rest on the two Twin methods, and a type
 * from a shared assembly is its own twin.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Lullhour.Tests.Support;

/// <summary>Finds, in one copy of the app, what stands for a type, method or value of another.</summary>
internal static class Twins
{
    private const BindingFlags ANY_INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Resolves the full name through the copy's loader, type arguments included, and throws if
    /// that fails.
    /// </summary>
    public static Type Twin(this AssemblyLoadContext copy, Type type) =>
        Type.GetType(type.AssemblyQualifiedName!, copy.LoadFromAssemblyName, typeResolver: null, throwOnError: true)!;

    /// <summary>
    /// Both copies load the same file, so a method has the same token in each, which also tells
    /// overloads apart.
    /// </summary>
    public static MethodInfo Twin(this AssemblyLoadContext copy, MethodInfo method) =>
        copy.Twin(method.DeclaringType!).GetMethods(ANY_INSTANCE | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Single(candidate => candidate.MetadataToken == method.MetadataToken);

    /// <summary>A value as the copy can use it; an object of one of the app's classes cannot cross.</summary>
    public static object? Carry(this AssemblyLoadContext copy, object? value) => value switch
    {
        null => null,
        Type type => copy.Twin(type),
        Delegate function => copy.Carry(function),
        _ when copy.Twin(value.GetType()) == value.GetType() => value,
        Enum member => Enum.ToObject(copy.Twin(member.GetType()), member),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot cross between two copies of the app."),
    };

    private static Delegate Carry(this AssemblyLoadContext copy, Delegate function)
    {
        // Captured variables are fields of the target, and their values would be left behind.
        if (function.Target?.GetType().GetFields(ANY_INSTANCE) is [_, ..])
            throw new ArgumentException("Only a static lambda can cross between two copies of the app.");

        var method = copy.Twin(function.Method);
        // Skips the constructor, which is enough because the target has no fields to fill.
        var target = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        return method.CreateDelegate(copy.Twin(function.GetType()), target);
    }
}
