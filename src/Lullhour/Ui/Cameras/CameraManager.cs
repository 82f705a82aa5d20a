namespace Lullhour.Ui;

/// <summary>Owns the main and interface cameras, knows cameras by name, and fits them all to the screen.</summary>
internal sealed class CameraManager : Component
{
    public const string MAIN_CAMERA_PATH = "Prefabs/Cameras/MainCamera";
    public const string GUI_CAMERA_PATH = "Prefabs/Cameras/GUICamera";

    /// <summary>What a camera that draws into a texture clears it to.</summary>
    public static readonly Color CLEAR_COLOR = Color.Black;

    private static CameraManager? m_Instance;

    private readonly Dictionary<string, Camera> m_Cameras = [];
    private readonly CameraSizeCalculator m_CameraResizer = new();

    public static event Action? OnOrthograpicCameraSizeChanged;

    public static CameraManager Instance => m_Instance ?? Create();

    /// <summary>Whether there is no manager; asking creates none.</summary>
    public static bool IsInstanceNull => m_Instance is null;

    public Camera? MainCamera { get; private set; }

    public Camera? GUICamera => this[nameof(GUICamera)];

    /// <summary>The sizes that the views ask of the cameras.</summary>
    public SceneCameraSetup? CameraSetup { get; set; }

    public List<string> RegisteredKeys => [.. m_Cameras.Keys];

    private IEnumerable<KeyValuePair<string, Camera>> LivingCameras =>
        m_Cameras.Where(named => !named.Value.IsDestroyed);

    /// <summary>The camera registered under a name; none, with an error logged, when there is no such camera.</summary>
    public Camera? this[string cameraName]
    {
        get
        {
            if (m_Cameras.GetValueOrDefault(cameraName) is { IsDestroyed: false } camera)
                return camera;

            Log.Error("Camera is not registered");
            return null;
        }
    }

    /// <summary>Creates the manager unless there is one.</summary>
    public static void Init() => _ = Instance;

    /// <summary>Registers a camera and answers true, unless the name is taken.</summary>
    public bool RegisterCamera(string cameraName, Camera cam, bool applyAspect)
    {
        if (!m_Cameras.TryAdd(cameraName, cam))
        {
            Log.Error("Camera with this name already exists!");
            return false;
        }

        if (applyAspect)
            ApplyAspect(cam);
        return true;
    }

    public void UnregisterCamera(string cameraName)
    {
        if (!m_Cameras.Remove(cameraName))
            Log.Warning("Camera already removed!");
    }

    public void ApplyAspect(Camera cam) => m_CameraResizer.ApplyAspect(cam);

    public void RecalculateAspect()
    {
        m_CameraResizer.CalculateAspect(Screen.Size);
        foreach (var (_, camera) in LivingCameras)
            ApplyAspect(camera);
    }

    /// <summary>Sets the size of the main and interface cameras.</summary>
    public void ChangeOrthographicSize(float orthographicSize)
    {
        MainCamera?.OrthographicSize = orthographicSize;
        GUICamera?.OrthographicSize = orthographicSize;
        OnOrthograpicCameraSizeChanged?.Invoke();
    }

    public void SetAllCamerasEnabled(bool isEnabled, IReadOnlyCollection<string>? excludedKeys = null)
    {
        foreach (var (_, camera) in LivingCameras.Where(named => excludedKeys?.Contains(named.Key) != true))
            camera.Enabled = isEnabled;
    }

    protected override void OnCreate()
    {
        if (m_Instance is not null)
        {
            Log.Warning("CameraManager has already been initialized.");
            return;
        }

        m_Instance = this;
        CameraSetup = SceneCameraSetup.GetCameraSetup();
        m_CameraResizer.CalculateAspect(Screen.Size);
        MainCamera = CreateCamera(MAIN_CAMERA_PATH, nameof(MainCamera));
        CreateCamera(GUI_CAMERA_PATH, nameof(GUICamera));
        RecalculateAspect();
    }

    protected override void OnDestroy()
    {
        if (m_Instance == this)
            m_Instance = null;
    }

    private static CameraManager Create() => Stage.Persist(new SceneObject(nameof(CameraManager))).Add<CameraManager>();

    private Camera CreateCamera(string path, string cameraName)
    {
        var template = Resources.Load<Template>(path)
            ?? throw new InvalidOperationException($"There is no camera template at \"{path}\".");
        var camera = Stage.Persist(template.Build()).Require<Camera>();
        RegisterCamera(cameraName, camera, applyAspect: false);
        return camera;
    }
}
