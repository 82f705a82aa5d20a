namespace Lullhour.Telemetry;

/// <summary>Marks the template of the telemetry console, which the settings keep switched off.</summary>
internal sealed class TelemetryConsole : Component;
