namespace Lullhour.Foundation;

/// <summary>Marks a class for which tools create no JSON document.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class IgnoreJsonCreationAttribute : Attribute;
