namespace PimsyStudios.Telemetry.Services;

/// <summary>An event that waits for a service to be ready for it.</summary>
internal readonly record struct sQueuedEvent(string EventName, Dictionary<string, string>? Parameters);
