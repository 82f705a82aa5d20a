using Lullhour.Media;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The bar along the bottom of the home screen and of the libraries.</summary>
internal static class CategoryBar
{
    public const float HEIGHT = 72;

    private const float LABEL_SIZE = 14;

    // A shade paler than other text, which falls just short of a contrast of 4.5 on the stories' colour.
    private static readonly Color m_Ink = Color.Rgb(0xFFFBF0);

    /// <summary>The bar as a layer of a category's screen, with that category marked.</summary>
    public static SceneObject Build(Category current)
    {
        var menu = new MenuBar
        {
            m_Overlay = Stack().Named("Overlay").With(new HitArea()).Fill().SetActive(false),
            m_CurrentAction = current.Action,
        };
        var tabs = Category.All.Select(category => category == current
            ? Tab(category, isMarked: true, MenuBar.SameView).Keep(out menu.m_CurrentTab)
            : Tab(category, isMarked: false, () => menu.GoToView(category.Action)));
        return Stack(Strip(current.Color, tabs), menu.m_Overlay).Named("CategoryBar").With(menu).Fill();
    }

    /// <summary>The coloured strip that the tabs share evenly.</summary>
    public static SceneObject Strip(Color color, params IEnumerable<SceneObject> tabs) =>
        Row(0, tabs).Padded(Insets.Symmetric(4, 0)).On(color).Tall(HEIGHT).AlongBottom();

    public static SceneObject Tab(Category category, bool isMarked, Action onClick)
    {
        var label = Body(category.Label).Centered().Tall(20).AlongBottom(4).Keep(out Label text);
        (text.FontSize, text.Color) = (LABEL_SIZE, m_Ink);
        var tab = Stack(
                Pill(m_Ink with { A = isMarked ? 0.2f : 0 }),
                Pill(m_Ink).Keep(out Image glow).WithChildren(Icon(category.Icon, m_Ink).Pin(Alignment.MiddleCenter)),
                label)
            .Named($"{category.Name}Tab").With(new HitArea()).FlexibleWidth().Tall(HEIGHT - 8)
            .Clickable(onClick, Theme.Bare);
        tab.Require<Button>().TargetGraphic = glow;
        return tab;

        static SceneObject Pill(Color color) => Box(color, BoxSprite.Round).Sized(64, 34).Pin(Alignment.UpperCenter, 0, 2);
    }
}
