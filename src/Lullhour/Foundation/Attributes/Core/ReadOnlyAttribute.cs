namespace Pimsy.Core.Attributes;

/// <summary>Marks a field of the core library that an editor shows but does not let anyone change.</summary>
internal sealed class ReadOnlyAttribute : InspectorAttribute;
