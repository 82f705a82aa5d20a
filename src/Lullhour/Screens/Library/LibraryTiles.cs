using Lullhour.Media;
using Lullhour.Ui;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The pictures that a child picks from.</summary>
internal static class LibraryTiles
{
    private const float WIDTH = 197;
    private const float PICTURE_HEIGHT = 170;
    private const float NAME_HEIGHT = 44;
    private const float NAME_SIZE = 16;
    private const float FEATURED_HEIGHT = 220;
    private const float BADGE_SIZE = 36;
    private const float BADGE_INSET = 12;

    // Both begin and end at a tile's own size: the small one gives under the finger, the large one swells a little.
    private static readonly Curve m_Dip = new(new(0, 1 / 3f), new(0.35f, 0.15f), new(1, 1 / 3f));
    private static readonly Curve m_Swell = new(new(0, 0), new(0.35f, 0.12f), new(1, 0));

    /// <summary>A tile for each item of a content type, two to a row.</summary>
    public static SceneObject AllOf(string contentType)
    {
        var grid = Grid(new Vector2(WIDTH, PICTURE_HEIGHT + NAME_HEIGHT), Theme.Gap, ContentManager.GetKeysOfType(contentType).Select(Regular));
        grid.Require<GridLayoutGroup>().Spacing = new Vector2(Theme.Gap, 12);
        return grid.Aligned(Alignment.UpperLeft)
            .With(new ContentReorder { m_ContentType = contentType, m_Tiles = grid.GetAllInChildren<ContentTile>(includeInactive: true) });
    }

    public static SceneObject Featured()
    {
        var name = Heading().ShrinkingToFit(22).Tall(32).AlongBottom(10, Theme.Margin);
        var label = Body("LIBRARY_FEATURED").ShrinkingToFit(13).Tall(20).AlongBottom(37, Theme.Margin);
        label.Require<Label>().Color = Theme.Gold;
        var tile = Tile(new FeaturedContentTile { m_Curve = m_Swell }, FEATURED_HEIGHT, name, label);
        return Stack(Stack(tile).Fill()).Named("Featured").Tall(FEATURED_HEIGHT);
    }

    private static SceneObject Regular(string key)
    {
        var name = Body().Keep(out Label label).ShrinkingToFit(NAME_SIZE).Tall(NAME_HEIGHT - 4).AlongBottom(-2, 4);
        (label.Alignment, label.LineSpacing) = (Alignment.UpperLeft, 0.85f);
        return Stack(Tile(new ContentTile { m_Key = key, m_Curve = m_Dip }, PICTURE_HEIGHT, name)).Named(key);
    }

    private static SceneObject Tile(ContentTile tile, float pictureHeight, SceneObject name, params SceneObject[] further)
    {
        // The rim sets a night scene off from the night behind it.
        var rim = Picture(BoxSprite.Outline(Theme.Radius, 1)).Fill();
        rim.Require<Image>().Color = Theme.SoftText with { A = 0.16f };
        var picture = Picture(radius: Theme.Radius).Keep(out tile.m_Image).WithChildren(rim).Tall(pictureHeight).AlongTop();
        var button = Stack([picture, name.Keep(out tile.m_ButtonText), .. further, PlayingIcon().Keep(out tile.m_PlayingIcon)])
            .Named("Tile").Fill().With(new HitArea(), tile).SilentlyClickable(tile.OnTap);
        button.Require<Button>().TargetGraphic = tile.m_Image;
        return button;
    }

    /// <summary>The icon is small, so twenty sizes look as smooth as sixty a second and cost a third of the drawing.</summary>
    private static SceneObject PlayingIcon() => Box(Theme.Gold, BoxSprite.Round).Named("Playing")
        .WithChildren(Icon(Icons.SoundBars, Theme.Night, 22).Pin(Alignment.MiddleCenter)
            .WithChildren(Stack().With(new Pulse { m_Steps = 20 })))
        .Sized(BADGE_SIZE).Pin(Alignment.UpperRight, BADGE_INSET, BADGE_INSET).SetActive(false);
}
