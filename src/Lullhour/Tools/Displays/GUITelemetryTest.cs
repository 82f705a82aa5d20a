namespace Lullhour.Tools;

/// <summary>Marks the object of a scene that telemetry is tried out in.</summary>
internal sealed class GUITelemetryTest : Component;
