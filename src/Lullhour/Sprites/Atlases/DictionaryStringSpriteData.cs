namespace Lullhour.Sprites;

/// <summary>Sprites by name.</summary>
internal sealed class DictionaryStringSpriteData : PimsySpriteDictionary<string, SpriteData>;
