namespace Lullhour.Engine.Scenes;

/// <summary>What a point's coordinates are measured against.</summary>
public enum Space
{
    World,
    Self,
}
