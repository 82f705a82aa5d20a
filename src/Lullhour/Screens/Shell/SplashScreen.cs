using Lullhour.Flow;
using Lullhour.Routine;
using Lullhour.Settings;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The moon and the app's name, for the second before the evening begins.</summary>
internal static class SplashScreen
{
    public const string NAME = "Splash";
    public const string ROUTER_NAME = "Intro";
    public const string LEGAL_NAME = "Legal";

    public static SceneObject Build() => ViewScene(NAME, new SplashView(), Scenery.Backdrop(), Emblem().FadingIn());

    /// <summary>The launch router shows the same picture, so that nobody sees it come and go.</summary>
    public static SceneObject BuildRouter() => ViewScene(ROUTER_NAME, new IntroView(), Scenery.Backdrop(), Emblem());

    /// <summary>So does the stop where the legal notice may show, beneath it.</summary>
    public static SceneObject BuildLegal() => ViewScene(LEGAL_NAME, new LegalView(), Scenery.Backdrop(), Emblem());

    private static SceneObject Emblem() => Stack(
        Scenery.Moon(150).Pin(Alignment.MiddleCenter, 0, -110),
        Column(Theme.SmallGap, Title("APP_TITLE").Centered(), Caption("APP_TAGLINE").Centered())
            .AlongTop(420, Theme.Margin).FitHeight()).Fill();
}
