using Lullhour.Ui;

namespace Lullhour.Screens;

/// <summary>The two standard cameras, centred on the origin and set so that a world unit is a screen point.</summary>
internal static class Cameras
{
    /// <summary>Well in front of every view, popup and loading screen, or touches would start behind them.</summary>
    private const float DISTANCE = 1000;

    public static void Register()
    {
        var interfaceOnly = Layers.MaskOf(Layers.Interface);
        Register(CameraManager.MAIN_CAMERA_PATH, () => new Camera { IsMain = true, CullingMask = ~interfaceOnly });
        Register(CameraManager.GUI_CAMERA_PATH, () => new Camera { Depth = 1, CullingMask = interfaceOnly });

        Resources.Register(CameraSizeCalculator.CAMERA_ASPECT_PATH, () => new CameraAspect
        {
            m_ScreenSizeTallest = Screen.Size,
            m_ScreenSizeWidest = Screen.Size,
            m_FixedCameraWidth = Screen.Width,
        });
        Resources.Register(SceneCameraSetup.PATH, () => new SceneCameraSetup
        {
            m_DefaultCameraOrthographicSize = Screen.Height / 2f,
            m_OrthographicSize = Screen.Height / 2f,
        });
    }

    private static void Register(string path, Func<Camera> camera) => Resources.Register(path, () => new Template(() =>
        new SceneObject(Path.GetFileName(path)) { Transform = { LocalPosition = new Vector3(0, 0, -DISTANCE) } }
            .With(camera(), new CameraSetup { m_AddToTouchManager = true })));
}
