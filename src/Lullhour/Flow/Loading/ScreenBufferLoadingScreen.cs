using Lullhour.Flow;

namespace Pimsy.FlowManagerModule.LoadingScreens;

/// <summary>A loading screen that holds the last frame on the display while the scenes change beneath it.</summary>
internal sealed class ScreenBufferLoadingScreen : LoadingScreen
{
    private const int MAX_DEPTH = 100;

    private readonly List<Camera> m_StoppedCameras = [];
    private readonly RawImage m_Frame = new();

    public enum eMode
    {
        /// <summary>The cameras also stop drawing meanwhile.</summary>
        CAMERA,
        RENDER_TEXTURE,
    }

    public eMode Mode { get; set; }

    /// <summary>The size in pixels at which the frame is kept.</summary>
    public (int Width, int Height) TextureSize { get; set; } = (1024, 1024);

    public override void Show(Action? show, ParameterMap? flowParameters)
    {
        IsBusy = true;
        var frame = new Texture(TextureSize.Width, TextureSize.Height);
        Screen.Snapshot(frame);
        m_Frame.Texture = frame;
        m_Frame.Object.SetActive(true);
        DelayCall.ByOneFrame(() => base.Show(show, flowParameters));
    }

    protected override void OnCreate()
    {
        m_DestroyOnHidden = m_DeactivateAfterLoading = false;
        SceneObject.Rect("Frame").With(new CanvasRoot { SortingOrder = MAX_DEPTH }, m_Frame).SetActive(false)
            .SetParent(Object);
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (Mode == eMode.CAMERA)
            m_StoppedCameras.AddRange(Screen.Cameras);
        m_StoppedCameras.ForEach(camera => camera.Enabled = false);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        m_StoppedCameras.ForEach(camera => camera.Enabled = true);
        m_StoppedCameras.Clear();
        m_Frame.Object.SetActive(false);
        m_Frame.Texture = null;
    }
}
