using Lullhour.Flow;
using Lullhour.Ui;
using static Lullhour.Native.Permissions;

namespace Lullhour.Native;

/// <summary>
/// Frames the system's prompt for the camera: texts fill the room above, beside and below it, and an arrow points
/// at its OK button. It closes once the prompt has been answered, whatever the answer.
/// </summary>
internal class PermissionsGuide : View
{
    private const float ARROW_OFFSET_X = 20;
    private const float ARROW_OFFSET_Y = 40;

    public SceneObject? m_Arrow;
    public required BoxCollider m_TopText;
    public required BoxCollider m_LeftText;
    public required BoxCollider m_RightText;
    public required BoxCollider m_BottomText;

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        if (GetDeviceStatus(eMediaType.CAMERA) != eStatusType.UNKNOWN)
            OnPermissionsComplete("");
        else
            RequestPermission(eMediaType.CAMERA, Object.Name, nameof(OnPermissionsComplete));
    }

    /// <summary>For a button of the guide.</summary>
    public virtual void RequestMicPermission() =>
        RequestPermission(eMediaType.MIC, Object.Name, nameof(OnPermissionsComplete));

    public virtual void OnPermissionsComplete(string answer)
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(FlowManager.FLOW_ACTION_CLOSE);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var (popup, ok) = (NativePopupBounds, NativeOkButtonBounds);
        var world = CameraManager.Instance.GUICamera?.WorldRect ?? new Rect(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, Screen.Height);
        var (left, bottom, right, top) = (world.X, world.Y, world.X + world.Width, world.Y + world.Height);

        Place(m_TopText, new(0, (top + popup.Max.Y) / 2), new(right - left, MathF.Abs(top - popup.Max.Y)));
        Place(m_LeftText, new((left + popup.Min.X) / 2, 0), new(MathF.Abs(popup.Min.X - left), popup.Size.Y));
        Place(m_RightText, new((right + popup.Max.X) / 2, 0), new(MathF.Abs(right - popup.Max.X), popup.Size.Y));
        Place(m_BottomText, new(0, (bottom + popup.Min.Y) / 2), new(right - left, MathF.Abs(popup.Min.Y - bottom)));

        if (m_Arrow is { Transform: var arrow })
        {
            arrow.Position = new(ok.Min.X - ARROW_OFFSET_X, ok.Min.Y - ARROW_OFFSET_Y, arrow.Position.Z);
            var towards = ok.Center.AsVector2() - arrow.Position.AsVector2();
            arrow.LocalAngles = arrow.LocalAngles with { Z = MathF.Atan2(-towards.X, towards.Y) * 180 / MathF.PI };
        }

        if (FlowManager.IsInstanceNull)
            OnViewLoaded([]);
    }

    /// <summary>Moves an area, and gives a rectangle that holds its text the same size.</summary>
    private static void Place(BoxCollider area, Vector2 position, Vector2 size)
    {
        area.Size = new(size, 1);
        if (area.Transform is RectTransform rect)
            rect.Size = size;
        area.Transform.Position = new(position, area.Transform.Position.Z);
    }
}
