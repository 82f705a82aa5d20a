using Lullhour.Media;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The library of a category: its tiles under the night sky, the category bar, and the two players.</summary>
internal static class LibraryScreen
{
    private const float TITLE_TOP = 34;

    /// <summary>Lets the last row scroll clear of the mini player.</summary>
    private const float FOOT_ROOM = 96;

    public static SceneObject Build(Category category)
    {
        var view = new ContentView();
        var page = Stack(
                Sky(category.Color),
                Scroller(Shelves(category)).Fill(new Insets(0, 0, 0, CategoryBar.HEIGHT)),
                Players.Mini(category).Keep(out view.m_MiniPlayer),
                CategoryBar.Build(category).Keep(out view.m_Menubar))
            .Named("Page").With(view.m_Page = new CanvasGroup()).Fill();
        var player = Players.Full(view.SwitchToMiniPlayer);
        view.m_AnimatingPoint = player.RectTransform;
        return ViewScene(category.Name, view, page, player);
    }

    /// <summary>The stars stay high up: among the names they would be read as punctuation.</summary>
    private static SceneObject Sky(Color hue) =>
        Scenery.Backdrop(Color.Lerp(Theme.Night, hue, 0.1f), Color.Lerp(Theme.Night, hue, 0.45f), lowestStar: 200);

    /// <summary>
    /// A library's order puts its own items first, in the order it lists them, and whatever it does not list after
    /// them; tonight's pick is none of its items, so in every library it comes after its tiles.
    /// </summary>
    private static SceneObject Shelves(Category category) =>
        Column(Theme.Gap, Title(category.Label).Tall(Theme.Target), LibraryTiles.AllOf(category.ContentType!),
                LibraryTiles.Featured())
            .Padded(new Insets(Theme.Margin, TITLE_TOP, Theme.Margin, FOOT_ROOM));
}
