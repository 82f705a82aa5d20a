using SkiaSharp;

namespace Lullhour.Tools;

/// <summary>
/// Draws every marker on the stage. Only developer scenes have one, so the app itself never shows a marker.
/// </summary>
internal sealed class GizmoView : Renderer
{
    public override bool IsSeenBy(Camera camera) => base.IsSeenBy(camera) && !Gizmo.IgnoredCameras.Contains(camera);

    protected override void Draw(SKCanvas canvas) =>
        Stage.FindAll<Gizmo>().ForEach(gizmo => gizmo.OnDrawGizmos(canvas));
}
