/*
 * Registers two gate scenes and two templates for the cross-promotion page: the shade that lies
 * beneath it and the button that leads to it. The templates are stored under the default paths of
 * MoreAppsInterface and MoreAppsManager. The shade is a canvas that takes touches, while the
 * button is a textured mesh with a collider, built as a chain of objects so that anchoring and
 * sliding have separate transforms.
 */
using Lullhour.CrossPromo;
using Lullhour.Sprites;
using PimsyStudios.Extensions;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;

namespace Lullhour.Screens;

/// <summary>The gates before the page of the maker's other apps, the shade beneath it, and the animated button.</summary>
internal static class MoreAppsScreens
{
    public const string BUTTON_GATE = "MoreAppsButtonVerification";
    public const string CONTENT_GATE = "MoreAppsContentVerification";

    /// <summary>Above every view and popup, below the page itself.</summary>
    private const int OVERLAY_ORDER = 20_000;

    private const float BUTTON_SIDE = 96;
    private const float CORNER_GAP = 16;

    public static void Register()
    {
        Stage.Register(BUTTON_GATE, () => GateScreen.Build(BUTTON_GATE));
        Stage.Register(CONTENT_GATE, () => GateScreen.Build(CONTENT_GATE));
        Resources.Register(MoreAppsInterface.DEFAULT_OVERLAY_PATH, () => new Template(Overlay));
        Resources.Register(MoreAppsManager.DEFAULT_BUTTON_PREFAB_PATH, () => new Template(Button));
    }

    /// <summary>Takes every touch meant for the app while the page is up.</summary>
    private static SceneObject Overlay()
    {
        var canvas = CanvasOf(Box(Theme.Shade).Fill().FadingIn()).With(new HitArea()).Named("MoreAppsOverlay");
        // CanvasOf puts the CanvasRoot on the object it returns, so the lookup finds it.
        canvas.Get<CanvasRoot>()!.SortingOrder = OVERLAY_ORDER;
        return canvas;
    }

    /// <summary>A rounded picture at the bottom left corner that slides in from the left.</summary>
    private static SceneObject Button()
    {
        var material = new Material(Shader.Find(ShaderNames.MASKED_BUTTON));
        // Mesh and collider are both one unit wide and get their size from this scale, so picture
        // and touch area stay equal at 96 units a side.
        var face = new SceneObject("Face") { Transform = { LocalScale = new Vector3(BUTTON_SIDE, BUTTON_SIDE, 1) } }
            .With(
                new MeshRenderer { Mesh = Mesh.Quad(Vector2.One), SharedMaterial = material },
                new BoxCollider { Size = new Vector3(1, 1, 0) },
                new MoreAppsUIButton(),
                new MoreAppsUISpinner());
        // Button and panel refer to each other, so the button is made empty and gets its
        // references once the panel exists.
        var button = new MoreAppsButton();
        // The hidden offset is -(96 + 2 * 16) = -128, which takes the slider from x = 16 to x =
        // -112, further than the button is wide.
        var panel = new MoreAppsButtonUIPanel
        {
            m_HiddenPositionDiff = new Vector3(-(BUTTON_SIDE + 2 * CORNER_GAP), 0, 0),
            m_HideOnStart = true,
            m_AnimationDuration = Theme.Moment,
            m_MoreAppsButton = button,
        };
        (button.m_Button, button.m_MoreAppsUIPanel, button.m_MoreAppsUISpinner) =
            (face.Get<MoreAppsUIButton>(), panel, face.Get<MoreAppsUISpinner>());
        var slider = new SceneObject("Button") { Transform = { LocalPosition = new Vector3(CORNER_GAP, CORNER_GAP, -1) } };
        slider.With(button, panel).WithChildren(face);
        var container = new SceneObject("Container").WithChildren(slider);
        var root = new SceneObject("MoreAppsButton").WithChildren(container);
        root.Add(new MoreAppsUIAnchorScale
        {
            m_ScreenPosition = MoreAppsUIAnchorScale.eScreenPosition.BOTTOM_LEFT,
            m_MoreAppsButtonContainer = container.Transform,
            m_MoreAppsButtonTransform = face.Transform,
        });
        // Comes last because the change reaches only children already attached. Cameras draws the
        // interface layer with the GUI camera and leaves it out of the main one.
        root.ChangeLayersRecursively(Layers.Interface);
        return root;
    }
}
