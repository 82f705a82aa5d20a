namespace Lullhour.Sprites;

/// <summary>One picture of a clip, and the event to raise on passing it, if any.</summary>
internal sealed class PimsySpriteAnimationFrame
{
    public PimsySpriteAnimationFrame(PimsySpriteAtlasData? atlas, int spriteId)
    {
        SpriteAtlas = atlas;
        SpriteId = spriteId;
    }

    public PimsySpriteAnimationFrame(PimsySpriteAnimationFrame source) => CopyFrom(source);

    public PimsySpriteAtlasData? SpriteAtlas { get; set; }

    public string SpriteName { get; set; } = "";

    public bool TriggerEvent { get; set; }

    public string EventInfo { get; set; } = "";

    public int EventInt { get; set; }

    public float EventFloat { get; set; }

    /// <summary>The sprite's place in the atlas; an id that the atlas lacks changes nothing.</summary>
    public int SpriteId
    {
        get => int.Max(SpriteAtlas?.Sprites.IndexOf(SpriteName) ?? 0, 0);
        set => SpriteName = SpriteAtlas?.Sprites.ElementAtOrDefault(value) ?? SpriteName;
    }

    public void CopyFrom(PimsySpriteAnimationFrame source)
    {
        (SpriteAtlas, SpriteName, TriggerEvent) = (source.SpriteAtlas, source.SpriteName, source.TriggerEvent);
        (EventInfo, EventInt, EventFloat) = (source.EventInfo, source.EventInt, source.EventFloat);
    }
}
