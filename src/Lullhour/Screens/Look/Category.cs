using Lullhour.Media;

namespace Lullhour.Screens;

/// <summary>One of the five places that the category bar leads to.</summary>
/// <param name="Name">The name of its scene.</param>
/// <param name="Label">The localization key of its word on the bar.</param>
/// <param name="ContentType">What its library holds; home has none.</param>
internal sealed record Category(string Name, string Label, string Action, Sprite Icon, Color Color, string? ContentType = null)
{
    public static Category Home { get; } =
        new("Home", "CATEGORY_HOME", MenuBar.GO_TO_HOME_VIEW, Icons.Home, MainMenuView.HOME_COLOR);

    public static Category Stories { get; } =
        new("Stories", "CATEGORY_STORIES", MenuBar.GO_TO_STORY_VIEW, Icons.Book, MainMenuView.STORY_COLOR, ContentTypes.STORY);

    public static Category Music { get; } =
        new("Music", "CATEGORY_MUSIC", MenuBar.GO_TO_MUSIC_VIEW, Icons.MusicNote, MainMenuView.MUSIC_COLOR, ContentTypes.MUSIC);

    public static Category Sounds { get; } =
        new("Sounds", "CATEGORY_SOUNDS", MenuBar.GO_TO_SOUND_VIEW, Icons.SoundBars, MainMenuView.SOUND_COLOR, ContentTypes.SOUND);

    public static Category Calm { get; } =
        new("Calm", "CATEGORY_CALM", MenuBar.GO_TO_CALM_VIEW, Icons.Leaf, MainMenuView.CALM_COLOR, ContentTypes.MEDITATION);

    public static IReadOnlyList<Category> Libraries { get; } = [Stories, Music, Sounds, Calm];

    public static IReadOnlyList<Category> All { get; } = [Home, .. Libraries];
}
