/*
 * Covers the ways to reach a shared instance: scene components, settings assets and a locator
 * keyed by type. Component instances are created when first read, so the tests use IsInstanceNull
 * to look without creating one. Stepping the host lets unloading and destruction take effect.
 */
namespace Lullhour.Tests.Foundation;

public sealed class SingletonTests
{
    [AppFact]
    public void A_manager_moves_into_the_object_of_its_name_and_outlives_the_scene()
    {
        using var host = new TestHost();
        // Carries the manager's type name, so the instance is placed on this object instead of a
        // new one. The object must then survive the unloading of its own scene.
        var home = new SceneObject(nameof(Lamp));
        Stage.Register("Bedroom", () => home);
        var scene = Stage.Load("Bedroom")!;
        Assert.True(Lamp.IsInstanceNull);

        var lamp = Lamp.Instance;
        Stage.Unload(scene);
        host.Step();

        Assert.Same(lamp, Lamp.Instance);
        Assert.Same(home, lamp.Object);
    }

    [AppFact]
    public void The_newest_manager_is_the_instance_and_a_destroyed_one_is_replaced()
    {
        using var host = new TestHost();
        var older = Lamp.Instance;
        var newer = Stage.Add(new SceneObject("Second")).Add<Lamp>();

        // Destroying the replaced manager must not clear the reference to the newer one.
        older.Object.Destroy();
        host.Step();
        Assert.Same(newer, Lamp.Instance);

        newer.Object.Destroy();
        host.Step();
        Assert.True(Lamp.IsInstanceNull);
        Assert.Equal(nameof(Lamp), Lamp.Instance.Object.Name);
    }

    [AppFact]
    public void A_settings_asset_comes_from_the_path_on_its_type()
    {
        using var host = new TestHost();
        // The failed lookup must not be remembered, or the asset registered next would never be
        // found.
        Assert.Null(LampSettings.Instance);

        Resources.Register("Lamps/Settings", () => new LampSettings());

        Assert.NotNull(LampSettings.Instance);
    }

    [Fact]
    public void A_service_is_found_by_exactly_the_type_it_was_set_for()
    {
        var services = new ServiceLocator();
        services.Set<IComparable>("text");
        // A plain object does not implement the interface, so it is not stored and the text stays.
        // Asking for string finds nothing although the value is one, because the key is the type
        // it was set for. Setting null removes the entry.
        services.Set(typeof(IComparable), new object());

        Assert.Equal("text", services.Get<IComparable>());
        Assert.Null(services.Get<string>());

        services.Set<IComparable>(null);
        Assert.Null(services.Get<IComparable>());
    }

    private sealed class Lamp : SingletonComponent<Lamp>;

    /// <summary>
    /// The path starts with a slash while the asset is registered without one; both must lead to
    /// the same asset.
    /// </summary>
    [ResourcePath("/Lamps/Settings")]
    private sealed class LampSettings : ScriptableSingleton<LampSettings>;
}
