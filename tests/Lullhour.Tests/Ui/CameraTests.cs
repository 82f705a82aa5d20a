/*
 * Checks the cameras and the components that place, scale or turn things to suit the screen.
 * WorldTest sets up the camera manager and runs a step before each test, so the main and GUI
 * cameras are already registered. Tests then add objects with Place, or call a calculator
 * directly, and compare the resulting rectangles, positions and scales. The expected numbers rest
 * on a screen of 450 by 800 points, except where a test passes a size of its own.
 */
using Lullhour.Tests.Touch;
using Lullhour.Touch;
using Lullhour.Ui;

namespace Lullhour.Tests.Ui;

public sealed class CameraTests : WorldTest
{
    private static CameraManager Cameras => CameraManager.Instance;

    [AppFact]
    public void Both_cameras_show_one_world_unit_a_point_in_every_view_and_take_touches()
    {
        // The world rectangle is as large as the screen and centred on the origin, so its corner
        // is at minus half of 450 and 800.
        Cameras.CameraSetup!.RefreshCamerasForScene("HOME");

        Assert.All([Cameras.MainCamera!, Cameras.GUICamera!], camera =>
        {
            Assert.Equal(new Rect(-225, -400, 450, 800), camera.WorldRect);
            Assert.Equal(new Rect(0, 0, 450, 800), camera.ScreenRect);
            Assert.True(TouchManager.Instance.HasCamera(camera));
        });
    }

    /// <summary>
    /// In the first row 16:9 is wider than the widest shape, 4:3, so the view keeps (4/3)/(16/9) =
    /// 0.75 of the width. In the last, 600/1600 = 0.375 is narrower than 0.75, so it keeps half of
    /// the height. The middle rows lie within the limits and fill the screen.
    /// </summary>
    [AppTheory]
    [InlineData(false, 1920, 1080, 4f / 3, 0.75f, 1, 400)]
    [InlineData(false, 1536, 2048, 0.75f, 1, 1, 512)]
    [InlineData(true, 1000, 1000, 1, 1, 1, 400)]
    [InlineData(true, 600, 1600, 0.75f, 1, 0.5f, 512)]
    public void A_screen_outside_the_supported_shapes_gets_bars(
        bool fitsHeight, float width, float height, float aspect, float viewWidth, float viewHeight, float size)
    {
        Resources.Register(CameraSizeCalculator.CAMERA_ASPECT_PATH, () => new CameraAspect
        {
            m_ScreenSizeTallest = new Vector2(3, 4),
            m_ScreenSizeWidest = new Vector2(4, 3),
            m_FitTo = fitsHeight ? CameraAspect.eDimension.HEIGHT : CameraAspect.eDimension.WIDTH,
        });
        var (calculator, camera) = (new CameraSizeCalculator(), new Camera());

        calculator.CalculateAspect(new Vector2(width, height));
        calculator.ApplyAspect(camera);

        // Packing three numbers into a vector lets one tolerance cover them all. A centre of 0.5
        // means that the bars are equal on both sides.
        AssertNear(new(viewWidth, viewHeight, aspect), new(camera.Viewport.Size, camera.Aspect));
        AssertNear(new(0.5f, 0.5f, size), new(camera.Viewport.Center, camera.OrthographicSize));
    }

    [AppFact]
    public void A_refused_duplicate_takes_nothing_with_it_when_it_goes()
    {
        var manager = Cameras;
        var first = Place(Node("First").With(new Camera(), new ManagedCamera { m_CameraName = "Side" }));
        // The second object brings both a taken camera name and a second manager. Its removal must
        // neither unregister the first "Side" camera nor clear the manager's instance.
        Place(Node("Second").With(new Camera(), new ManagedCamera { m_CameraName = "Side" }, new CameraManager()))
            .Destroy();
        App.Step();

        Assert.Same(manager, Cameras);
        Assert.Same(first, Cameras["Side"]?.Object);

        // The list names the cameras to spare, so "Side" alone stays enabled.
        Cameras.SetAllCamerasEnabled(false, ["Side"]);
        Assert.Equal([first], Screen.Cameras.Select(camera => camera.Object));
        first.Destroy();
        App.Step();
        Assert.Equal(["MainCamera", "GUICamera"], Cameras.RegisteredKeys);
    }

    [AppTheory]
    [InlineData(false, 125, -250)]
    [InlineData(true, 145, -280)]
    public void A_listed_view_resizes_the_cameras_and_what_is_placed_against_them_follows(
        bool isAbsolute, float x, float y)
    {
        // The view is 450 by 800 against a default of 360 by 640. A relative position is scaled by
        // 1.25, giving 125 and -250. An absolute one keeps its distance from the edge by adding
        // half the difference, 45 and 80, giving 145 and -280.
        var placed = Place(Node("Placed", 100, -200).With(
            new RepositionToResizeCam { m_DefaultSize = new Vector2(360, 640), m_UseAbsolutePosition = isAbsolute }));
        AssertNear(new Vector3(x, y, 0), placed.Transform.Position);

        new SceneCameraSetup { m_SceneKeys = ["SMALL"] }.RefreshCamerasForScene("SMALL");

        // Once the view has the default size, both ways give the position as built.
        AssertNear(new Vector3(100, -200, 0), placed.Transform.Position);
    }

    /// <summary>
    /// The anchor sits 30 units along inside the middle piece, so scaling that piece carries it to
    /// 30 times the scale, and the right piece follows it there. Without stretching the scale is a
    /// whole number, 3; with it, it is 8/3. Content of 80 is less than the two ends' 100, so the
    /// middle shrinks to nothing.
    /// </summary>
    [AppTheory]
    [InlineData(150, false, 3)]
    [InlineData(150, true, 8f / 3)]
    [InlineData(80, false, 0)]
    public void A_box_grows_its_middle_to_hold_its_content(float content, bool stretches, float repeats)
    {
        var (left, middle, right, anchor) = (Piece(50), Piece(30), Piece(50), Node("Anchor", 30));
        Place(Node("Box").WithChildren(left, middle.WithChildren(anchor), right).With(new ScalableBox
        {
            m_LeftPiece = left,
            m_MiddlePiece = middle,
            m_RightPiece = right,
            m_ExpendAnchor = anchor.Transform,
            m_DefaultSize = content,
            m_StretchTexture = stretches,
        }));

        AssertNear(new Vector3(30 * repeats, 0, 0), right.Transform.Position);
        // The texture is tiled only where the middle grows by whole repeats; otherwise its scale
        // stays 1.
        Assert.Equal(
            repeats == 3 ? 3 : 1, middle.Require<MeshRenderer>().Material.GetTextureScale(Shader.MainTexture).X);

        static SceneObject Piece(float width) =>
            Node("Piece").With(new MeshRenderer { Mesh = Mesh.Quad(new(width, 10)) });
    }

    [AppFact]
    public void Things_scale_to_the_screen_s_shape_its_size_and_their_texture()
    {
        var backdrop = Place(Node("Backdrop").With(new ScaleToResolution
        {
            m_DefaultSize = new Vector2(450, 640),
            m_Anchor = ScaleToResolution.AnchorPos.TOP,
            m_ScaleType = ScaleToResolution.ScaleType.HEIGHT_ONLY,
        })).Transform;
        var icon = Place(Node("Icon").With(new ScaleByDeviceScreenSize
        {
            m_ScreenSizeData = [new("Watch", 3, 3), new("Phone", 7, 1.2f), new("Tablet", 11, 2)],
        }));
        var photo =
            Place(Node("Photo").With(new MeshRenderer { Material = { MainTexture = new(4, 1) } }, new ScaleToRatio()));

        // The height factor is 800/640 = 1.25. A point 400 up would land at 500, so the top anchor
        // shifts the backdrop by -100.
        Assert.Equal((new(1, 1.25f, 1), new(0, -100, 0)), (backdrop.LocalScale, backdrop.Position));
        // The icon takes the "Phone" entry's scale. The photo's 4 to 1 texture shortens its z
        // axis, not its y axis, to a quarter.
        Assert.Equal((new(1.2f, 1.2f, 1), new(1, 1, 0.25f)), (icon.Transform.LocalScale, photo.Transform.LocalScale));
    }

    [AppFact]
    public void An_orientation_is_forced_the_way_the_device_is_held_and_then_left_to_follow_it()
    {
        var (rotation, setup) = (Screen.Rotation, Place(Node("Setup")).Add<OrientationSetup>());
        Assert.Equal(ScreenOrientation.LandscapeLeft, rotation.Current);
        rotation.Device = ScreenOrientation.PortraitUpsideDown;

        setup.SetAllowedOrientation(OrientationSetup.Orientation.PortraitBoth);
        // The orientation stays forced for about two seconds: it still holds at 1.9 and is
        // released by 2.1.
        App.Run(1.9);
        Assert.Equal(ScreenOrientation.PortraitUpsideDown, rotation.Forced);
        App.Run(0.2);
        rotation.Device = ScreenOrientation.Portrait;
        // Landscape is not among the allowed orientations, so this turn is ignored and Portrait
        // stays.
        rotation.Device = ScreenOrientation.LandscapeRight;

        Assert.Equal((null, ScreenOrientation.Portrait), (rotation.Forced, rotation.Current));
    }
}
