using Lullhour.Sprites;
using Lullhour.Touch;
using Lullhour.Ui;

namespace Lullhour.Tests.Touch;

/// <summary>A stage with the app's cameras, and hands that touch it at world points.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest()
    {
        CameraManager.Init();
        App.Step();
    }

    internal TestApp App { get; } = TestApp.Bare();

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector2 At(float x, float y = 0) => new Vector2(x, y) + Screen.Size / 2;

    protected static InputEvent Finger(int id, TouchPhase phase, float x = 0, float y = 0) =>
        new InputEvent.Touched(id, At(x, y), phase);

    protected static SceneObject Node(string name, float x = 0, float y = 0, float z = 0) =>
        new(name) { Transform = { LocalPosition = new Vector3(x, y, z) } };

    protected static BoxCollider Box(float width = 100, float height = 100) => new() { Size = new(width, height, 0) };

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}.");

    /// <summary>White squares of 40 by 40.</summary>
    internal static PimsySpriteAtlasData Atlas(params string[] names) =>
        AtlasPacker.Pack(string.Concat(names), [.. names.Select(name => (name, new BoxSprite(0), new Vector2(40)))]);

    /// <summary>The arguments of a subject's notifications from now on.</summary>
    internal static List<object?> Listen(Subject subject)
    {
        List<object?> heard = [];
        subject.RegisterObserver(new Listener(heard.Add));
        return heard;
    }

    /// <summary>Brings an object to life and lets it start.</summary>
    internal SceneObject Place(SceneObject root)
    {
        Stage.Add(root);
        App.Step();
        return root;
    }

    /// <summary>Presses at the first point and moves through the others, a frame each, without letting go.</summary>
    protected void Hold(params Vector2[] path)
    {
        App.Press(path[0]);
        foreach (var point in path[1..])
            App.MoveTo(point);
    }

    protected void LetGo() => App.Release(Input.PointerPosition);

    internal sealed class Listener(Action<object?> hear) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => hear(args);
    }

    /// <summary>A widget that writes down what its fingers do.</summary>
    internal sealed class Probe(List<string> calls) : Component, ITouchable
    {
        public bool Accepts { get; init; } = true;

        public Action? Moved { get; set; }

        public bool OnTouchBegan(TouchEvent touch)
        {
            Note(touch);
            return Accepts;
        }

        public void OnTouchMoved(TouchEvent touch)
        {
            Note(touch);
            Moved?.Invoke();
        }

        public void OnTouchEnded(TouchEvent touch) => Note(touch);

        private void Note(TouchEvent touch) =>
            calls.Add($"{Object.Name} {touch.phase}{(touch.fingerId == 0 ? "" : touch.fingerId)}");
    }
}
