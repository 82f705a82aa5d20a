namespace Lullhour.Tools;

/// <summary>Where code asks for markers. In the app it makes none, so a call that was left in does no harm.</summary>
internal sealed class GizmoManager : SingletonComponent<GizmoManager>
{
    public GizmoDot? DrawGizmoDot(
        Vector3 position, Color color, float radius, bool autoDestroy = true, float delay = 1) => null;

    public GizmoLine? DrawGizmoLine(
        Vector3 begin, Vector3 end, Color color, bool autoDestroy = true, float delay = 1) => null;

    public GizmoPolygon? DrawPolygon(
        PolygonCollider2D polygon, Color color, bool autoDestroy = true, float delay = 1) => null;
}
