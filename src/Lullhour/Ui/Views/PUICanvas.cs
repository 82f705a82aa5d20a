using Lullhour.Ui;

namespace PimsyStudios.PimsyUI;

/// <summary>Shows the canvas on its object through the interface camera, and can make it deaf to the pointer.</summary>
internal sealed class PUICanvas : Component, IPUIElement
{
    public RenderMode m_RenderModeWhenEnabled = RenderMode.World;

    public bool IsTouchable
    {
        get => Object.Get<CanvasGroup>()?.BlocksPointer ?? true;
        set => Object.Get<CanvasGroup>()?.BlocksPointer = value;
    }

    public void SetDepth(float z) => Transform.LocalPosition = Transform.LocalPosition with { Z = z };

    protected override void OnCreate() =>
        Object.Get<CanvasRoot>()?.Camera = CameraManager.IsInstanceNull
            ? Screen.MainCamera
            : CameraManager.Instance.GUICamera;

    protected override void OnEnable()
    {
        if (Object.Get<CanvasRoot>() is not { } canvas)
            return;

        canvas.Mode = m_RenderModeWhenEnabled;
        SetDepth(0);
    }
}
