namespace Lullhour.Foundation;

/// <summary>Marks a class that tools initialize when they load the app's code.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class PimsyInitializeOnLoadAttribute : Attribute;
