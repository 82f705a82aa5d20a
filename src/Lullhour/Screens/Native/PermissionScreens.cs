using Lullhour.Native;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The guide that frames the system's prompt for a permission: words above and below it, and an arrow.</summary>
internal static class PermissionScreens
{
    public const string GUIDE = "PermissionsGuide";

    private const float ARROW_SIZE = 48;

    public static void Register() => Stage.Register(GUIDE, Guide);

    private static SceneObject Guide()
    {
        var (top, left, right, bottom) = (Area("PERMISSIONS_GUIDE_TOP"), Area(""), Area(""), Area("PERMISSIONS_GUIDE_BOTTOM"));
        // The guide turns the arrow by its up direction, so the picture, which points left, is turned to point up.
        var picture = Icon(Icons.Back, Theme.Gold, ARROW_SIZE).Pin(Alignment.MiddleCenter);
        picture.Transform.LocalAngles = new(0, 0, -90);
        var arrow = Stack(picture).Sized(ARROW_SIZE).Pin(Alignment.MiddleCenter);
        var guide = new PermissionsGuide
        {
            m_Arrow = arrow,
            m_TopText = top.Require<BoxCollider>(),
            m_LeftText = left.Require<BoxCollider>(),
            m_RightText = right.Require<BoxCollider>(),
            m_BottomText = bottom.Require<BoxCollider>(),
        };
        return ViewScene(GUIDE, guide, Scenery.Backdrop(), Stack(top, left, right, bottom, arrow).Fill());
    }

    /// <summary>A text that fills whatever room the guide gives it.</summary>
    private static SceneObject Area(string key)
    {
        var text = key.Length > 0 ? Heading(key).Centered().ShrinkingToFit(Theme.HeadingSize) : Stack();
        return Stack(text.Fill(Theme.Margin)).Pin(Alignment.MiddleCenter).With(new BoxCollider());
    }
}
