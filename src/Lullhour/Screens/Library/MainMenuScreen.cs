/*
 * Lays the category bar over the backdrop, with no tab marked, and sends each tap to one shared
 * MainMenuView, which moves to that category's action.
 */
using Lullhour.Media;
using static Lullhour.Screens.Views;

namespace Lullhour.Screens;

/// <summary>The category bar alone under the sky, seen for a moment on the way home.</summary>
internal static class MainMenuScreen
{
    public const string NAME = "MainMenu";

    public static SceneObject Build()
    {
        var view = new MainMenuView();
        // Keep takes the first component in the tab that fits the field's type and throws if none
        // does, so wrong wiring fails here.
        var bar = CategoryBar.Strip(
            Category.Home.Color,
            Tab(Category.Home).Keep(out view.m_HomeButton),
            Tab(Category.Stories).Keep(out view.m_StoriesButton),
            Tab(Category.Music).Keep(out view.m_MusicButton),
            Tab(Category.Sounds).Keep(out view.m_SoundsButton),
            Tab(Category.Calm).Keep(out view.m_CalmButton));
        return ViewScene(NAME, view, Scenery.Backdrop(), bar.Keep(out view.m_MenuBar));

        SceneObject Tab(Category category) => CategoryBar.Tab(category, isMarked: false, () => view.GoToView(category.Action));
    }
}
