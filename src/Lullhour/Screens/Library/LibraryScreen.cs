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

    /// <summary>Every library features the same item, a story, so only the stories put it before their own tiles.</summary>
    private static SceneObject Shelves(Category category)
    {
        var title = Title(category.Label).Tall(Theme.Target);
        var (featured, tiles) = (LibraryTiles.Featured(), LibraryTiles.AllOf(category.ContentType!));
        return Column(Theme.Gap, category == Category.Stories ? [title, featured, tiles] : [title, tiles, featured])
            .Padded(new Insets(Theme.Margin, TITLE_TOP, Theme.Margin, FOOT_ROOM));
    }
}
