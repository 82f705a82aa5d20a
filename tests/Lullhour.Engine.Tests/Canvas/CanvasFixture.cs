namespace Lullhour.Engine.Tests.Canvas;

/// <summary>A running engine with an empty overlay canvas that takes input.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected CanvasFixture() => Root = AddCanvas(new CanvasRoot()).With(new EventSystem());

    private protected TestHost Host { get; } = new();

    protected SceneObject Root { get; }

    /// <summary>What the controls made by <see cref="AddButton"/> and the tests' own listeners have heard.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject AddCanvas(CanvasRoot canvas) => Stage.Add(SceneObject.Rect("Canvas").With(canvas));

    /// <summary>Adds a rectangle, measured from the lower left corner of its parent.</summary>
    protected static SceneObject Add(SceneObject parent, Rect place, params Component[] components)
    {
        var added = SceneObject.Rect("Rect").With(components);
        var rect = added.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SetOffsets(place.Min, place.Max);
        added.SetParent(parent);
        return added;
    }

    protected static Vector2 Middle(Component component) => component.RectTransform.WorldRect.Center;

    protected Button AddButton(string name, SceneObject parent, Rect place)
    {
        var button = new Button();
        button.Clicked += () => Heard.Add(name);
        Add(parent, place, new Image(), button).Name = name;
        return button;
    }

    protected void AssertAtRest()
    {
        var drawn = Host.FramesPresented;
        Host.Step(30);
        Assert.Equal(drawn, Host.FramesPresented);
    }
}
