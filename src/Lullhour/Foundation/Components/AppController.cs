namespace Lullhour.Foundation;

/// <summary>Marks the object that stands for the app in a scene.</summary>
internal sealed class AppController : Component;
