using System.Reflection;

namespace Lullhour.Engine.Scenes;

public sealed partial class SceneObject
{
    private const BindingFlags MessageHandlers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<Component> m_Components = [];

    public IReadOnlyList<Component> Components => m_Components;

    /// <summary>Adds a component; on an active object its creation and enable hooks run inside the call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        m_Components.Add(component);
        component.EnsureCreated();
        component.SyncEnabled();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds components and answers this object.</summary>
    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            Add(component);
        return this;
    }

    /// <summary>The first component of a kind, or none.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of a kind that the object cannot do without.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. m_Components.OfType<T>()];

    /// <summary>The first component of a kind on this object or below it, parents first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in m_Children)
        {
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every component of a kind on this object and below it, parents first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(node => node.m_Components).OfType<T>()];

    /// <summary>The nearest component of a kind on this object or above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>
    /// Calls the method of that name, with the argument or with none, on each of an active object's components, and
    /// answers whether any had one.
    /// </summary>
    public bool SendMessage(string method, object? argument = null)
    {
        var isReceived = false;
        Notify(component =>
        {
            if (FindHandler(component.GetType(), method, argument) is not { } handler)
                return;

            isReceived = true;
            object?[] arguments = handler.GetParameters().Length == 0 ? [] : [argument];
            handler.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        });
        return isReceived;
    }

    internal void Notify(Action<Component> hook)
    {
        for (var i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i].IsAwake)
                m_Components[i].Call(hook);
        }
    }

    internal void Remove(Component component)
    {
        component.DestroyNow();
        m_Components.Remove(component);
    }

    private static MethodInfo? FindHandler(Type? type, string name, object? argument) =>
        type is null
            ? null
            : Array.Find(type.GetMethods(MessageHandlers), method => method.Name == name && Accepts(method, argument))
              ?? FindHandler(type.BaseType, name, argument);

    private static bool Accepts(MethodInfo method, object? argument) => method.GetParameters() switch
    {
        [] => true,
        [{ ParameterType: var type }] => argument is null ? !type.IsValueType : type.IsInstanceOfType(argument),
        _ => false,
    };
}
