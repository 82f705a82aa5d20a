/*
 * Sets up a Credits component in code and places it in the world, with a night sky on a separate
 * canvas. Four empty marker objects give the roll its scroll and clip limits, and two templates
 * make its text lines and pictures. Build only assembles all this; the nested Starter sets the
 * roll going once the scene starts.
 */
using Lullhour.Settings.Roll;
using Lullhour.Sprites;
using Orvane;
using PimsyStudios.Extensions;

namespace Lullhour.Screens;

/// <summary>The credits rolling up the night sky, looping; a finger or the mouse can hold, drag and fling them.</summary>
internal sealed class CreditsScene : IDeveloperScene
{
    private const float TOP = 330;
    private const float BOTTOM = -330;
    /// <summary>
    /// Smaller than TOP by 40, so the clip marks lie inside the limit marks at both ends. It also
    /// sets the collider's height, 2 * 290 = 580, which keeps the touch area equal to the clipped
    /// band.
    /// </summary>
    private const float CLIP = 290;

    public SceneObject Build()
    {
        var roll = new Credits
        {
            m_FileName = "Credits",
            m_TextLineTemplate = new Template(TextLine),
            m_ImageTemplates = [new Template(Moon)],
            m_TopLimit = Mark("Top", TOP).Transform,
            m_BottomLimit = Mark("Bottom", BOTTOM).Transform,
            m_TopClipLimit = Mark("Top clip", CLIP).Transform,
            m_BottomClipLimit = Mark("Bottom clip", -CLIP).Transform,
            m_ScrollSpeed = 40,
            m_SectionTitleSize = Theme.TitleSize,
            m_HeadingSize = Theme.HeadingSize,
            m_NameSize = Theme.BodySize,
            m_CopyrightSize = Theme.CaptionSize,
            m_TextColor = Theme.Text,
            m_AutoScroll = true,
            m_Looping = true,
            m_ClippingTextShader = Shader.Find(ShaderNames.CLIP_HEIGHT_TEXT),
            m_ClippingImageShader = Shader.Find(ShaderNames.CLIP_HEIGHT),
        };
        // The marks were created inside the initializer above and are known only by their
        // transforms, so Object leads back to each one for parenting.
        var world = new SceneObject("Roll") { Transform = { LocalPosition = new Vector3(0, 0, -1) } }
            .With(new BoxCollider { Size = new Vector3(Screen.Width, 2 * CLIP, 0) }, roll, new Starter(roll))
            .WithChildren(roll.m_TopLimit.Object, roll.m_BottomLimit.Object, roll.m_TopClipLimit.Object,
                roll.m_BottomClipLimit.Object);
        // Comes after WithChildren so that the marks are part of the tree when the layer is
        // changed.
        world.ChangeLayersRecursively(Layers.Interface);

        var sky = Pieces.Stack(Scenery.Backdrop(horizon: 660))
            .With(new CanvasRoot(), new PimsyUICanvasSetup { m_CameraToAttachTo = eCameraTypes.MAIN });
        return new SceneObject(nameof(CreditsScene)).WithChildren(sky, world);
    }

    private static SceneObject Mark(string name, float y) =>
        new(name) { Transform = { LocalPosition = new Vector3(0, y, 0) } };

    private static SceneObject TextLine() => new SceneObject("Line").With(new WorldText
    {
        Anchor = Alignment.MiddleCenter,
        Font = Theme.BoldFont,
        FontSize = Theme.BodySize,
        Color = Color.White,
    });

    private static SceneObject Moon() => new SceneObject("Moon").With(new MeshRenderer
    {
        Mesh = Mesh.Quad(new Vector2(120)),
        SharedMaterial = new Material { MainTexture = Resources.Load<Texture>("Sprites/Scenes/moon") },
    });

    /// <summary>
    /// Puts off StartCredits until OnStart, when the roll is attached and its marks are in place,
    /// instead of calling it in the middle of Build.
    /// </summary>
    private sealed class Starter(Credits roll) : Component
    {
        protected override void OnStart() => roll.StartCredits(null);
    }
}
