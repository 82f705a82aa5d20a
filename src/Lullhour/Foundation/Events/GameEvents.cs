using System.Reflection;

namespace Lullhour.Foundation;

/// <summary>
/// The bus through which the routine tells the screens what happened. A listener receives an event in its method of
/// the same name, public or not, shaped like <see cref="OnEvent"/>.
/// </summary>
internal static class GameEvents
{
    private const BindingFlags OWN_METHODS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] HANDLER_PARAMETERS =
        [.. typeof(OnEvent).GetMethod(nameof(OnEvent.Invoke))!.GetParameters().Select(parameter => parameter.ParameterType)];

    private static readonly Dictionary<GameEvent, OnEvent?> m_Delegates = [];

    public delegate void OnEvent(object? sender, object[]? args);

    /// <summary>Adds the handler to the end of the event's chain; registering twice delivers twice.</summary>
    public static void Register(GameEvent gameEvent, object? handler)
    {
        if (handler is not null)
            m_Delegates[gameEvent] = m_Delegates.GetValueOrDefault(gameEvent) + Bind(gameEvent, handler);
    }

    /// <summary>Takes back the handler's last registration.</summary>
    public static void Unregister(GameEvent gameEvent, object? handler)
    {
        if (handler is not null && m_Delegates.TryGetValue(gameEvent, out var chain))
            m_Delegates[gameEvent] = chain - Bind(gameEvent, handler);
    }

    /// <summary>Calls the handlers in order; one that throws stops the rest.</summary>
    public static void Fire(GameEvent gameEvent, object? sender = null, object[]? args = null) =>
        m_Delegates.GetValueOrDefault(gameEvent)?.Invoke(sender, args);

    private static OnEvent? Bind(GameEvent gameEvent, object handler)
    {
        // Reflection shows a private method only on the class that declares it. The method is found by its name and
        // its parameters, so that an overload beside it, or one in a derived class, does not hide it.
        var isMisshapen = false;
        for (var type = handler.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetMethod(gameEvent.Value, OWN_METHODS, HANDLER_PARAMETERS) is { } method)
                return method.CreateDelegate<OnEvent>(handler);

            isMisshapen |= type.GetMember(gameEvent.Value, MemberTypes.Method, OWN_METHODS).Length > 0;
        }

        if (isMisshapen)
        {
            throw new ArgumentException(
                $"{handler}'s {gameEvent.Value} does not take a sender and arguments.", nameof(handler));
        }

        Log.Warning($"Object {handler} doesn't handle the game event {gameEvent.Value}");
        return null;
    }
}
