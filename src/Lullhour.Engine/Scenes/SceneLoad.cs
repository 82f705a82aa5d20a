namespace Lullhour.Engine.Scenes;

/// <summary>A scene on its way in, which a coroutine can wait for.</summary>
public sealed class SceneLoad : IWait
{
    public bool IsDone { get; internal set; }

    /// <summary>The scene once the load is done; none when it could not be built.</summary>
    public Scene? Scene { get; internal set; }
}
