namespace Lullhour.Foundation;

/// <summary>Marks a number that an editor does not let fall below zero.</summary>
internal sealed class NonNegativeAttribute : InspectorAttribute;
