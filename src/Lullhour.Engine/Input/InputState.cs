using static Lullhour.Engine.Input.InputEvent;

namespace Lullhour.Engine.Input;

/// <summary>The pointer and the keyboard as they are in this frame.</summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> m_Queue = [];
    private readonly List<InputEvent> m_Keyboard = [];
    private readonly HashSet<Key> m_Held = [];
    private readonly FingerTracker m_Touches = new();

    /// <summary>Where the pointer is, in screen points; far outside until it first moves.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-10_000);

    public bool IsPointerHeld { get; private set; }

    public bool WasPointerPressed { get; private set; }

    public bool WasPointerReleased { get; private set; }

    /// <summary>How many presses in quick succession the last one made: 2 for the second of a double click.</summary>
    public int PointerClicks { get; private set; } = 1;

    /// <summary>The fingers on a touch screen, those that lift in this frame included.</summary>
    public IReadOnlyList<Finger> Touches => m_Touches.Fingers;

    /// <summary>The notches that the wheel turned in this frame.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>Whether further fingers count while one is down; a mouse is only ever one.</summary>
    public bool IsMultiTouchEnabled { get; set; } = true;

    /// <summary>This frame's key and text events, in the order in which they happened.</summary>
    public IReadOnlyList<InputEvent> Keyboard => m_Keyboard;

    /// <summary>Whether events are still waiting for their frame.</summary>
    public bool HasPending => m_Queue.Count > 0;

    /// <summary>Takes an event from the host.</summary>
    public void Enqueue(InputEvent happened) => m_Queue.Enqueue(happened);

    public bool IsHeld(Key key) => m_Held.Contains(key);

    public bool WasPressed(Key key) =>
        Happened(key, static (e, key) => e is KeyDown { IsRepeat: false } d && d.Key == key);

    public bool WasReleased(Key key) => Happened(key, static (e, key) => e is KeyUp up && up.Key == key);

    /// <summary>Keeps the release of a held key from being reported, because its press has been used up.</summary>
    public void Swallow(Key key) => m_Held.Remove(key);

    /// <summary>
    /// Applies the queued events up to the first press or release of the button or of a key, so that each has a
    /// frame, and a pointer position, of its own however quickly they came.
    /// </summary>
    internal void BeginFrame()
    {
        m_Keyboard.Clear();
        Wheel = Vector2.Zero;
        WasPointerPressed = WasPointerReleased = false;
        m_Touches.BeginFrame();
        while (m_Queue.TryPeek(out var next) && !(next is Touched touched && m_Touches.MustWait(touched)))
        {
            Apply(m_Queue.Dequeue());
            if (next is PointerButton or KeyDown { IsRepeat: false } or KeyUp)
                break;
        }
    }

    private void Apply(InputEvent happened)
    {
        switch (happened)
        {
            case PointerMoved moved:
                PointerPosition = moved.Position;
                break;
            case PointerButton button:
                PointerPosition = button.Position;
                WasPointerPressed = button.IsDown && !IsPointerHeld;
                if (WasPointerPressed)
                    PointerClicks = button.Clicks;
                WasPointerReleased = !button.IsDown && IsPointerHeld;
                IsPointerHeld = button.IsDown;
                break;
            case Touched touched:
                m_Touches.Apply(touched);
                break;
            case WheelTurned wheel:
                Wheel += wheel.Notches;
                break;
            case KeyDown { IsRepeat: false } down:
                m_Held.Add(down.Key);
                m_Keyboard.Add(down);
                break;
            case KeyUp up when !m_Held.Remove(up.Key):
                break;
            default:
                m_Keyboard.Add(happened);
                break;
        }
    }

    private bool Happened(Key key, Func<InputEvent, Key, bool> matches)
    {
        foreach (var happened in m_Keyboard)
        {
            if (matches(happened, key))
                return true;
        }

        return false;
    }
}
