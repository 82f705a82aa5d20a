namespace Lullhour.Engine.Canvas;

/// <summary>Where a canvas stands.</summary>
public enum RenderMode
{
    /// <summary>Over everything that cameras draw; its world units are screen points.</summary>
    Overlay,

    /// <summary>Filling its camera's view, at its own depth among the other things that the camera draws.</summary>
    Camera,

    /// <summary>Wherever its transform puts it in its camera's world.</summary>
    World,
}
