namespace Lullhour.Engine;

/// <summary>A pair of whole numbers, such as a size in pixels.</summary>
public readonly record struct Vector2Int(int X, int Y);
