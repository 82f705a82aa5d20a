namespace Lullhour.Foundation;

/// <summary>Marks a field that an editor does not show.</summary>
internal sealed class PimsyHideInInspectorAttribute : InspectorAttribute;
