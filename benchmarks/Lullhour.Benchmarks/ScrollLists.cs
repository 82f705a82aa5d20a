/*
 * Scrolls a looping list of 100 items and one of 10,000 in a headless host, and reports the ratio
 * of their frame times, first without drawing and then with it. Build makes each list from plain
 * scene objects, and Measure destroys its list once timed, so that the next one is not slowed by
 * it. A last list is left unmoving to check that its frames allocate nothing.
 */
using Lullhour.Touch;
using Lullhour.Ui;

namespace Lullhour.Benchmarks;

/// <summary>What a frame of a moving list costs, which must not depend on how many items it has.</summary>
internal sealed class ScrollLists : IBenchmark
{
    private const float ITEM_SIZE = 60;

    /// <summary>An item a frame, so that every frame recycles a container and changes the selection.</summary>
    private const float SPEED = 2 * ITEM_SIZE / HeadlessHost.FrameTime;

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        Desktop.DesktopApp.Install();
        CameraManager.Init();

        foreach (var drawn in (bool[])[false, true])
        {
            host.DrawsFrames = drawn;
            var (few, many) = (Measure(100), Measure(10_000));
            // The ratio cancels the machine's own speed: if 100 items take 4 ms, 10,000 may take
            // up to 6 ms.
            report.Value(
                $"10,000 items against 100, {(drawn ? "drawn" : "not drawn")}", many / few, "times", budget: 1.5);
        }

        var still = Build(10_000);
        // The new list gets two frames to set itself up before allocation is counted.
        host.Step(2);
        report.Allocation($"A still frame of {still.Items.Count:N0} items allocates", () => host.Step(), budget: 0);

        double Measure(int items)
        {
            var list = Build(items);
            list.ScrollLoop(SPEED, upward: true);
            var cost = report.Time($"100 frames of {items:N0} items", () => host.Step(100));
            list.Object.Destroy();
            return cost;
        }
    }

    private static ScrollItemController Build(int items)
    {
        // The clipping points lie 800 apart, room for about 13 items of 60, so even the list of
        // 100 overfills the view.
        var (begin, end) = (Point("Begin", 400), Point("End", -400));
        var mesh = Mesh.Quad(new Vector2(ITEM_SIZE));
        var data = new SceneObject("Data").WithChildren(Enumerable.Range(0, items).Select(Item)).Add<ScrollData>();
        return Stage.Add(new SceneObject("List").WithChildren(begin, end, data.Object)).Add(new ScrollItemController
        {
            BeginClippingPoint = begin.Transform,
            EndClippingPoint = end.Transform,
            IsVertical = true,
            IsLoopable = true,
            FixedPadding = ITEM_SIZE,
            m_InitialScrollData = data,
        });

        SceneObject Item(int index)
        {
            var face = new SceneObject("Face").With(new MeshRenderer { Mesh = mesh }).SetActive(false);
            return new SceneObject($"{index:00000}").WithChildren(face)
                .With(new ScrollDataItem { ItemId = $"{index}", m_ToBeDisplayed = face });
        }

        static SceneObject Point(string name, float y) =>
            new(name) { Transform = { LocalPosition = new Vector3(0, y, 0) } };
    }
}
