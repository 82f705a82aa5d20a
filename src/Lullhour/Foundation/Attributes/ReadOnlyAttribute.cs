namespace Lullhour.Foundation;

/// <summary>Marks a field that an editor shows but does not let anyone change.</summary>
internal sealed class ReadOnlyAttribute : InspectorAttribute;
