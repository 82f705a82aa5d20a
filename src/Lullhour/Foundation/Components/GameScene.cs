namespace Lullhour.Foundation;

/// <summary>Marks the root object of a game scene.</summary>
internal class GameScene : Component;
