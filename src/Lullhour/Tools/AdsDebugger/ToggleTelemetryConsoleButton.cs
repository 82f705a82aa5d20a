namespace Lullhour.Tools;

/// <summary>Where the telemetry console's button would sit on a 1024 by 768 screen; it does nothing yet.</summary>
internal sealed class ToggleTelemetryConsoleButton : Component
{
    public static readonly Vector2 SCREEN_SIZE = new(1024, 768);
    public static readonly Vector2 BUTTON_SIZE = new(100, 50);

    public Vector3 m_Scale = Vector3.One;
}
