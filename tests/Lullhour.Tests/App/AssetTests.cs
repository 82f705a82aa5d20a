/*
 * Checks that assets are found by key and placed under a parent, that an auto loader fills its
 * object, and that camera pictures make the trip to disk and back. The loader tests share
 * StartWithStar, whose prefab has an offset of 5 and a scale of 3, so that each value a loader
 * resets or keeps can be told apart. The picture test needs no prefab and starts from a bare app.
 */
using Lullhour.App;
using ResourceAssetLoader;

namespace Lullhour.Tests.App;

public sealed class AssetTests
{
    [AppFact]
    public void A_list_survives_its_file_and_its_loader_resets_only_what_it_is_asked_to()
    {
        using var app = StartWithStar();
        var author = new SceneObject("Sky").Add(new Loader
        {
            m_PathHandler = new PathHandler { ProjectFolder = app.DataDirectory, UniqueID = "1" },
            m_AssetPathList =
            [
                new() { key = "star", AssetPath = "Nowhere" },
                new() { key = "star", AssetPath = "Prefabs/Star.prefab" },
            ],
        });
        // The list is written to disk and then registered as a resource named after the object and
        // the UniqueID. The second loader has no list of its own, so its star can only come from
        // that file. Of the two entries with the same key, it must end up with the second, whose
        // path also has to lose its extension to match "Prefabs/Star".
        Assert.Null(author.SavePaths());
        Assert.NotNull(author.LoadPaths());
        Resources.Register("XML/ResourceAssetLoader/Sky_1", () => File.ReadAllText(author.XMLPath));

        var sky = Stage.Add(
            new SceneObject("Sky") { Layer = Layers.Interface, Transform = { LocalPosition = new(100, 0, 0) } });
        var loader = sky.Add(new Loader { m_SaveToXML = true, m_PathHandler = new PathHandler { UniqueID = "1" } });
        var star = loader.LoadAndAssignAssetAsChildren2(
            "star", sky.Transform, ForceToParentScale: true, setLayerRecursive: true)!;

        // The parent stands at 100, yet the star stays at 5 in the world, while its scale of 3
        // becomes one and its layer becomes the parent's. Loading with isLocalPosition instead
        // counts the 5 from the parent, which gives 105.
        Assert.Equal(
            (new Vector3(5, 0, 0), Vector3.One, Layers.Interface),
            (star.Transform.Position, star.Transform.LocalScale, star.Layer));
        Assert.Equal(
            105,
            loader.LoadAndAssignAssetAsChildren("star", sky.Transform, isLocalPosition: true)!.Transform.Position.X);
        Assert.Null(loader.LoadAndAssignAssetAsChildren("moon", sky.Transform));
    }

    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_auto_loader_fills_its_object_and_says_so_once_the_app_is_in_front(bool loadsAsync)
    {
        using var app = StartWithStar();
        var auto = new AutoLoader { ResourceToLoad = "star", NbToLoad = 3, LoadAsync = loadsAsync };
        var notices = 0;
        auto.ItemLoaded += _ => notices++;
        var sky = Stage.Add(new SceneObject("Sky")
            .With(new Loader { m_AssetPathList = [new() { key = "star", AssetPath = "Prefabs/Star" }] }, auto));
        // Without focus the items still load, but their notices are held back; all three arrive in
        // the first step after focus returns.
        app.SetFocus(false);

        app.Step();
        Assert.Equal(loadsAsync ? 0 : 3, sky.Children.Count);
        app.Step(5);
        Assert.Equal((3, 0), (sky.Children.Count, notices));
        app.SetFocus(true);
        app.Step();
        Assert.Equal(3, notices);
    }

    [AppFact]
    public void What_a_camera_sees_can_be_saved_moved_and_loaded_again()
    {
        using var app = TestApp.Bare();
        var camera = Stage.Add(new SceneObject("Camera")).Add(new Camera { ClearColor = new Color(1, 0, 0) });
        var folder = app.DataFile("pictures");

        ImageManager.SaveTextureToDisk(
            folder, "a.png", ImageManager.RenderToTexture(camera, 8, 4, respectAspect: true)!);
        ImageManager.RenameFileFromDisk(folder, "a.png", folder, "b.png");

        var picture = ImageManager.LoadTextureFromDisk(folder, "b.png")!;
        // An 8 by 4 picture gives the camera an aspect of 2, and pixel (7, 3) is the last of both
        // axes. The null shows that the camera does not keep the texture as its target after
        // rendering.
        Assert.Equal(
            (8, new Color(1, 0, 0), 2, null),
            (picture.Width, picture.GetPixel(7, 3), camera.Aspect, camera.TargetTexture));
        Assert.Null(ImageManager.LoadTextureFromDisk(folder, "a.png"));
    }

    private static TestApp StartWithStar()
    {
        var app = TestApp.Bare();
        // The factory builds a new object on each call, so loading the star several times does not
        // move one shared instance around.
        Resources.Register("Prefabs/Star", () => new Template(() =>
            new SceneObject("Star") { Transform = { LocalPosition = new(5, 0, 0), LocalScale = new(3) } }));
        return app;
    }
}
