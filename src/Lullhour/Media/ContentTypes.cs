namespace Lullhour.Media;

/// <summary>The kinds of item in the library, as the content map spells them.</summary>
internal static class ContentTypes
{
    public const string STORY = "STORY";
    public const string MUSIC = "MUSIC";
    public const string SOUND = "SOUND";
    public const string MEDITATION = "MEDITATION";
}
