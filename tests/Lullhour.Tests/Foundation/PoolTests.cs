/*
 * Checks the plain object pool and the scene object pool built for reuse of whole objects. The
 * plain one is judged by its counts, while the other also has to move objects in and out of its
 * container, which needs a running host.
 */
using PimsyStudios.Patterns.Pooling;
using PimsyStudios.Patterns.Pooling.Generic;

namespace Lullhour.Tests.Foundation;

public sealed class PoolTests
{
    [Fact]
    public void No_instance_is_held_twice_though_equal_ones_may_be()
    {
        // Version compares by value, so both instances are equal. Releasing the pair works, yet
        // releasing one of them again throws, so the pool has to tell instances apart by
        // reference.
        var pool = new Pool<Version>(() => new Version(1, 0));
        var taken = pool.Get(2);
        pool.Release(taken);

        Assert.Throws<InvalidOperationException>(() => pool.Release(taken[0]));
        Assert.Equal(2, pool.CountInactive);
    }

    [Fact]
    public void Filling_makes_only_the_shortfall_and_clearing_keeps_the_total()
    {
        var pool = new Pool<object>(() => new object());
        pool.Create();

        // One instance is already waiting in the pool, so only two more are made.
        pool.Fill(3);
        Assert.Equal((3, 3), (pool.CountAll, pool.CountInactive));

        pool.Clear();
        // The active count is the total less the inactive ones. Clearing leaves the total at 3, so
        // the dropped instances now count as active.
        Assert.Equal((3, 0), (pool.CountActive, pool.CountInactive));
    }

    [Fact]
    public void A_scene_object_leaves_the_container_and_finds_its_way_back()
    {
        using var host = new TestHost();
        var pool = Stage.Add(SceneObject.Rect("Lines")).Add<GameObjectPool>();

        var line = pool.Get();
        Assert.True(line is { IsActiveInHierarchy: true, Parent: null, Transform: RectTransform });

        // The tag lets an object return without its holder knowing the pool. Returning deactivates
        // it and puts it back under the container.
        line.Require<GameObjectPoolTag>().Release();
        Assert.True(line is { IsActive: false, Parent.Name: "GameObjectPool" });
        Assert.Same(line, pool.Get());

        pool.Release(line);
        pool.Clear();
        // The destruction is checked only after a frame has passed.
        host.Step();
        Assert.True(line.IsDestroyed);
    }

    [Fact]
    public void A_timed_fill_makes_one_each_interval_up_to_the_larger_target_each_named_as_its_template()
    {
        using var host = new TestHost();
        var pool = new GameObjectPool { Prefab = new Template(() => new SceneObject("Row(Clone)")) };
        Stage.Add(new SceneObject("Rows").With(pool));
        pool.TemporalFill(3, 0.1f);
        // Overlapping fills share the larger target of 3 and do not add up to 5. At 0.15 seconds
        // one interval has passed, so there is one row.
        pool.TemporalFill(2, 0.1f);

        host.Run(0.15);
        Assert.Equal(1, pool.CountAll);

        host.Run(1);
        Assert.Equal(["Row", "Row", "Row"], pool.Object.Children[0].Children.Select(row => row.Name));
    }
}
