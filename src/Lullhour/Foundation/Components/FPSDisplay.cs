namespace Lullhour.Foundation;

/// <summary>Marks the place of a frame-rate display in a scene.</summary>
internal sealed class FPSDisplay : Component;
