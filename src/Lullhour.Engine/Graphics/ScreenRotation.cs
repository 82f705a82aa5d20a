namespace Lullhour.Engine.Graphics;

/// <summary>
/// Which way the app wants the screen turned. A host that cannot turn, as a window can't, ignores it.
/// </summary>
public sealed class ScreenRotation
{
    public ScreenOrientation Current { get; private set; }

    /// <summary>The orientations that the screen may follow the device into.</summary>
    public IReadOnlyList<ScreenOrientation> Allowed { get; set; } = [ScreenOrientation.Portrait];

    /// <summary>An orientation that holds however the device is turned; with none the screen follows it.</summary>
    public ScreenOrientation? Forced
    {
        get;
        set => Current = (field = value) ?? Current;
    }

    /// <summary>How the device is being held, as the host reports it.</summary>
    public ScreenOrientation Device
    {
        get;
        set
        {
            field = value;
            if (Forced is null && Allowed.Contains(value))
                Current = value;
        }
    }
}
