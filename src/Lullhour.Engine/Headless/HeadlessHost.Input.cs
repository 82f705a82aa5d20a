using System.Runtime.CompilerServices;
using static Lullhour.Engine.Input.InputEvent;

namespace Lullhour.Engine.Headless;

// The user's hands. Points are screen points, and each call runs the frames that its events need.
public partial class HeadlessHost
{
    /// <summary>Queues events all at once, and steps until the engine has taken the last.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var happened in events)
            Runtime.Input.Enqueue(happened);
        while (Runtime.Input.HasPending)
            Step();
    }

    public void MoveTo(Vector2 point) => Send(new PointerMoved(point));

    public void Press(Vector2 point) => Send(new PointerButton(point, IsDown: true));

    public void Release(Vector2 point) => Send(new PointerButton(point, IsDown: false));

    [OverloadResolutionPriority(1)]
    public void Click(Vector2 point)
    {
        MoveTo(point);
        Press(point);
        Release(point);
    }

    /// <summary>Clicks twice, so many seconds apart, as the system reports a double click.</summary>
    public void DoubleClick(Vector2 point, double seconds)
    {
        Click(point);
        Run(seconds);
        Send(new PointerButton(point, IsDown: true, Clicks: 2), new PointerButton(point, IsDown: false, Clicks: 2));
    }

    /// <summary>Presses, moves evenly over so many frames, and lets go while still moving.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        MoveTo(from);
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Release(to);
    }

    /// <summary>Turns the wheel over a point; positive notches are away from the user, and scroll up.</summary>
    public void TurnWheel(Vector2 point, float notches) =>
        Send(new PointerMoved(point), new WheelTurned(new Vector2(0, notches)));

    /// <summary>Presses a key and releases it.</summary>
    public void Hit(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Send(new KeyDown(key, modifiers), new KeyUp(key));

    public void Type(string text) => Send(new TextTyped(text));

    /// <summary>Shows an input method's unfinished text.</summary>
    public void Compose(string text) => Send(new TextComposed(text));
}
