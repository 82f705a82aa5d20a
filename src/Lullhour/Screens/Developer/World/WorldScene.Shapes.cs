/*
 * Builds the page of drawn shapes: a colour ramp with a star tinted by it, a star-shaped polygon,
 * and a Bezier path with a star to drag along it. The polygon and the path take touches through a
 * Follower, which registers itself when it starts and hands each touch that begins or moves to a
 * callback. The polygon's callback acts only on the beginning, the path's on both.
 */
using Lullhour.Sprites;
using Lullhour.Touch;
using PimsyStudios.Math;
using PimsyStudios.Rendering.ColorRamps;

namespace Lullhour.Screens;

internal sealed partial class WorldScene
{
    private SceneObject ShapesPage() => Page("Shapes",
        Caption("A colour ramp, and a grey star seen through it", 300),
        Ramp(240),
        Caption("A polygon: tap it for a sparkle somewhere inside", 170),
        StarPolygon(45),
        Caption("A Bezier path: drag the star along it", -100),
        Path(-215));

    private SceneObject Ramp(float y)
    {
        // One resource feeds both the strip's texture and the star's DynamicColorRamp, so a
        // changed stop affects the two together.
        var ramp = new ColorRampResource
        {
            Gradient = new Gradient(
                (0, Theme.Raised), (0.4f, Color.Rgb(0xB58BD3)), (0.7f, Color.Rgb(0xFBA58F)), (1, Theme.Gold)),
        };
        var strip =
            new MeshRenderer { Mesh = Mesh.Quad(new Vector2(300, 36)), Material = { MainTexture = ramp.Texture } };
        var star = Picture(WorldArt.GRAY_STAR, 165, 0);
        star.Add(new MeshRenderer { SharedMaterial = new Material(Shader.Find(ShaderNames.COLOR_RAMP)) });
        return Node(
            "Ramp", 0, y, Node("Strip", -55, 0).With(strip), star.With(new DynamicColorRamp { Resource = ramp }));
    }

    private SceneObject StarPolygon(float y)
    {
        // A quarter turn about Z, which takes a corner at (1, 0) to (0, 1).
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // Even corners go out to 105 and odd ones to 55, so ten corners make five points. The
        // count must stay even, or the first and last corners would both be outer ones.
        var polygon = new Polygon
        {
            m_Render = true,
            m_Vertices =
            [
                .. Polygon.GenerateUnitCircle(10)
                    .Select((corner, i) => Vector3.Transform(corner, upright) * (i % 2 == 0 ? 105 : 55)),
            ],
        };
        var sparkle = Picture(WorldArt.Twinkle[^1], 0, 0);
        return Node("Polygon", 0, y, sparkle).With(
            new MeshRenderer { Material = { Color = Color.Rgb(0x6B5FB8) } },
            polygon,
            new Follower(touch =>
            {
                // Moves arrive here too, and without this test the sparkle would jump about during
                // a drag. Its own Z is kept so that its depth does not change.
                if (touch.phase == TouchPhase.Began)
                    sparkle.Transform.Position = new Vector3(polygon.GetRandomPoint(), sparkle.Transform.Position.Z);
            }));
    }

    private SceneObject Path(float y)
    {
        // Seven points lay out two cubic curves that share the origin. The handles beside it,
        // (-60, 90) and (60, -90), are opposite each other, which keeps the join smooth.
        var path = new BezierPath
        {
            m_CurveDefinition = BezierPath.eCurveDefinition.SEGMENT,
            m_SegmentCount = 80,
            Points =
            [
                new(-180, -40, 0), new(-140, 90, 0), new(-60, 90, 0),
                Vector3.Zero, new(60, -90, 0), new(140, -90, 0),
                new(180, 40, 0),
            ],
        };
        // Comes before the line below copies PathPoints; points calculated later would not reach
        // that copy.
        path.PreCalculatePoints();
        var star = Picture(WorldArt.STAR, -180, -40, Theme.Gold);
        return Node("Path", 0, y, star).With(
            path,
            new LineRenderer { Points = [.. path.PathPoints], Width = 4, Color = Theme.Mint },
            Area(new Vector2(Screen.Width, 190)),
            new Follower(touch =>
            {
                // The touch is moved to the path's own depth first, so that the camera's distance
                // does not count in the search for the nearest point.
                var nearest =
                    path.GetNearestPoint(touch.WorldPoint(Screen.MainCamera!) with { Z = path.Transform.Position.Z });
                // The star is a child of the path's object, so the point is asked for in local
                // space; one unit off Z keeps it in front of the line.
                star.Transform.LocalPosition = path.GetPointOnPath(nearest, Space.Self) - Vector3.UnitZ;
            }));
    }

    /// <summary>Reports where a finger lands on its object's collider, and where it moves from there.</summary>
    private sealed class Follower(Action<TouchEvent> touched) : Component, ITouchable
    {
        /// <summary>
        /// Null until OnStart has run, so OnDestroy allows for an object that goes before it ever
        /// started.
        /// </summary>
        private SliderComponent? m_Touch;

        public bool OnTouchBegan(TouchEvent touch)
        {
            touched(touch);
            return true;
        }

        public void OnTouchMoved(TouchEvent touch) => touched(touch);

        public void OnTouchEnded(TouchEvent touch) { }

        protected override void OnStart() => (m_Touch = new SliderComponent(this)).RegisterTouchComponent();

        protected override void OnDestroy() => m_Touch?.Dispose();
    }
}
