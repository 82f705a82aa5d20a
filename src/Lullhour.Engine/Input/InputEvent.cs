namespace Lullhour.Engine.Input;

/// <summary>Something the user did, as the host reports it. Positions are screen points.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    /// <summary>
    /// The primary button went down or up. <paramref name="Clicks"/> counts the presses in quick succession at
    /// nearly the same place that this one ends, as the system counts them: 2 for the second press of a double click.
    /// </summary>
    public sealed record PointerButton(Vector2 Position, bool IsDown, int Clicks = 1) : InputEvent;

    /// <summary>A finger landed on a touch screen, moved on it or left it.</summary>
    public sealed record Touched(int FingerId, Vector2 Position, TouchPhase Phase, int TapCount = 1) : InputEvent;

    /// <summary>The wheel turned by so many notches; +y is away from the user.</summary>
    public sealed record WheelTurned(Vector2 Notches) : InputEvent;

    public sealed record KeyDown(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false)
        : InputEvent;

    public sealed record KeyUp(Key Key) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    /// <summary>The text that an input method is still composing; empty when it has finished.</summary>
    public sealed record TextComposed(string Text) : InputEvent;
}
