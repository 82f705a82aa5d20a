namespace Lullhour.Engine.Scenes;

/// <summary>The layers that objects can be put on; a mask has one bit for each.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Interface = 1;

    /// <summary>The mask that holds every layer.</summary>
    public const int Everything = ~0;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Named(string name) => name switch
    {
        "Default" => Default,
        "UI" or "GUI" => Interface,
        _ => -1,
    };

    public static int MaskOf(int layer) => 1 << layer;

    public static bool Holds(int mask, int layer) => (mask & MaskOf(layer)) != 0;
}
