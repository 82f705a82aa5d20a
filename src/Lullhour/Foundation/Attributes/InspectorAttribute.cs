namespace Lullhour.Foundation;

/// <summary>Base of the markers that tell an editor how to show a field; none changes the running app.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal abstract class InspectorAttribute : Attribute;
