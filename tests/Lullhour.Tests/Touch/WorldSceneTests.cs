/*
 * Walks through the pages of the developer scene with drawing switched on, finding each control by
 * its object's name and clicking where it stands.
 */
using Lullhour.Screens;
using Lullhour.Touch;

namespace Lullhour.Tests.Touch;

public sealed class WorldSceneTests : WorldTest
{
    [AppFact]
    public void Every_page_of_the_developer_scene_draws_and_answers_the_pointer()
    {
        App.DrawsFrames = true;
        Stage.Add(new WorldScene().Build());
        App.Step();

        Click("Switch");
        Assert.Null(Stage.Find("Stars"));

        Click("Lists");
        var coasting = Stage.FindAll<ScrollItemController>().Single(list => list.IsLoopable);
        // Covering 200 units in four frames leaves the list with speed, so it must still be
        // coasting after the release.
        App.Drag(PlaceOf(coasting.Object), PlaceOf(coasting.Object) - new Vector2(200, 0), frames: 4);
        Assert.True(coasting.IsScrollingMomentum);

        Click("Shapes");
        Click("Polygon");
        // The click on the polygon must have moved its first child off the origin.
        Assert.NotEqual(Vector2.Zero, Stage.Find("Polygon")!.Children[0].Transform.LocalPosition.AsVector2());

        void Click(string name)
        {
            App.Click(PlaceOf(Stage.Find(name)!));
            App.Step();
        }
    }

    private static Vector2 PlaceOf(SceneObject node) => At(node.Transform.Position.X, node.Transform.Position.Y);
}
