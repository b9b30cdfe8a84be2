/*
 * Checks object pools: how they are filled, grown, looked up by name, drawn from by weight, given
 * back and destroyed. The Manager helper lists pools on a manager before it wakes, and tests then
 * fetch them through the manager's static lookups. Tests that go through Copies.Run repeat for
 * every copy, while the rest name the copy they need or use PoolBase directly. An object counts as
 * free while it is inactive, which is the rule behind the get and return checks.
 */
using Engine;
using Framework;

namespace Game.Tests.Framework;

public class PoolTests
{
    /// <summary>A manager listing the given pools, woken after they are in place as a scene builder would.</summary>
    static ProbePoolManager<TCopy> Manager<TCopy>(params ProbePool<TCopy>[] pools) where TCopy : IFrameworkCopy
    {
        // Waking is held back until the scope is disposed. Without the scope the manager would
        // wake inside AddComponent, while poolsList is still empty.
        using (Construction.Begin())
        {
            var manager = new GameObject("Pools").AddComponent<ProbePoolManager<TCopy>>();
            manager.poolsList.AddRange(pools);
            return manager;
        }
    }

    static ProbePool<TCopy> Single<TCopy>(string name, int size, bool grow) where TCopy : IFrameworkCopy =>
        new() { name = name, singlePoolPrefab = FrameworkBed.Probe, size = size, autoSizeIncrement = grow };

    [Theory, MemberData(nameof(Copies.All), MemberType = typeof(Copies))]
    public void A_pool_of_three_without_growth_gives_nothing_on_the_fourth_get_and_then_the_returned_object(string copy) =>
        Copies.Run(this, nameof(PoolOfThreeWithoutGrowth), copy);

    void PoolOfThreeWithoutGrowth<TCopy>() where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        Manager(Single<TCopy>("Cells", 3, grow: false));
        var pool = ProbePoolManager<TCopy>.GetPoolByName("Cells")!;
        var got = new[] { pool.GetPooledObject(), pool.GetPooledObject(), pool.GetPooledObject() };
        // Each object must come out active, because an inactive one would still count as free and
        // the next get could hand it out again.
        Assert.All(got, o => Assert.True(o!.ActiveSelf));
        Assert.Null(pool.GetPooledObject());

        // Switching an object off is all it takes to give it back. The middle one is used so that
        // the next get has to search the pool rather than take its first or last entry.
        got[1]!.SetActive(false);
        Assert.Same(got[1], pool.GetPooledObject());
    }

    [Theory, MemberData(nameof(Copies.All), MemberType = typeof(Copies))]
    public void Copies_are_named_by_the_managers_running_count_and_grown_ones_say_so(string copy) =>
        Copies.Run(this, nameof(GrowthNames), copy);

    void GrowthNames<TCopy>() where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        Manager(Single<TCopy>("Cells", 2, grow: true));
        var pool = ProbePoolManager<TCopy>.GetPoolByName("Cells")!;
        Assert.Equal(new[] { "Probe 1", "Probe 2" }, pool.pooledObjects.ConvertAll(o => o.Name));
        pool.GetPooledObject();
        pool.GetPooledObject();
        // Both prewarmed objects are in use by now, so this third get has to grow the pool. The e
        // in the name marks an object made by growth.
        var grown = pool.GetPooledObject()!;
        Assert.Equal("Probe e3", grown.Name);

        // The count is the manager's: a pool added later goes on from it.
        var added = ProbePoolManager<TCopy>.AddPool(new PoolSettings("Coins", FrameworkBed.Probe, 1, true, null))!;
        // The grown object used count 3, so the new pool's first object is number 4. It has no e
        // because it was made with its pool, not by growth.
        Assert.Equal("Probe 4", added.pooledObjects[0].Name);
        Assert.Equal(4, ProbePoolManager<TCopy>.SpawnedObjectsAmount);
    }

    /// <summary>
    /// Weights 30 and 70 give running sums 30 and 100, so a draw of 30 picks index 0 and 31 picks
    /// index 1. Weights 30 and 60 stop at 90, so 91 matches nothing and falls back to index 0 with
    /// a log entry. A leading weight of 0 leaves the sum at 0, so a draw of 1 passes over it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 70 }, 1, 0, false)]
    [InlineData(new[] { 30, 70 }, 30, 0, false)]
    [InlineData(new[] { 30, 70 }, 31, 1, false)]
    [InlineData(new[] { 30, 70 }, 100, 1, false)]
    [InlineData(new[] { 30, 60 }, 90, 1, false)]
    [InlineData(new[] { 30, 60 }, 91, 0, true)]
    [InlineData(new[] { 30, 60 }, 100, 0, true)]
    [InlineData(new[] { 0, 100 }, 1, 1, false)]
    public void A_weighted_draw_picks_the_first_entry_whose_running_sum_reaches_it(int[] weights, int draw, int picked, bool outOfRange)
    {
        using var host = FrameworkBed.Boot();
        var entries = Array.ConvertAll(weights, w => new PoolBase.MultiPoolPrefab(FrameworkBed.Probe, w));
        Assert.Equal(picked, PoolBase.PickWeightedIndex(entries, draw, "Mixed"));
        // Index 0 is both a normal answer and the fallback, so the log entry is what tells the two
        // apart. Rows within range also show that nothing was logged.
        Assert.Equal(outOfRange, FrameworkBed.Logged($"[Pool Manager] Random value({draw}) is out of weights sum range at pool: \"Mixed\""));
    }

    [Fact]
    public void A_hierarchy_get_hands_out_an_object_under_an_inactive_parent_and_a_plain_get_does_not()
    {
        using var host = FrameworkBed.Boot();
        var parked = new GameObject("Parked");
        Manager(new ProbePool<Tarnvik.TarnvikCopy> { name = "Cars", singlePoolPrefab = FrameworkBed.Probe, size = 1, autoSizeIncrement = false, objectsContainer = parked.Transform });
        var pool = ProbePoolManager<Tarnvik.TarnvikCopy>.GetPoolByName("Cars")!;
        var car = pool.pooledObjects[0];
        // The car stays active by its own flag, but once its parent is switched off it is not
        // active in the hierarchy. A plain get goes by the own flag and sees it in use; a
        // hierarchy get sees it as free. With one object and no growth, neither can answer with
        // another.
        car.SetActive(true);
        parked.SetActive(false);

        Assert.Null(pool.GetPooledObject(false));
        Assert.Same(car, pool.GetHierarchyPooledObject(false));
    }

    [Fact]
    public void Adding_a_pool_under_a_designer_pools_name_fails_and_changes_nothing()
    {
        using var host = FrameworkBed.Boot();
        var manager = Manager(Single<Quibrel.QuibrelCopy>("StoreItem", 2, true));
        Assert.Null(ProbePoolManager<Quibrel.QuibrelCopy>.AddPool(new PoolSettings("StoreItem", FrameworkBed.Probe, 5, true, null)));
        Assert.True(FrameworkBed.Logged("[Pool manager] Adding a new pool failed. Name \"StoreItem\" already exists."));
        Assert.Single(manager.poolsList);
        Assert.Single(manager.poolsDictionary);
        // The count stays at the designer pool's 2. If any of the refused pool's five objects had
        // been made, it would be higher.
        Assert.Equal(2, manager.spawnedObjectAmount);
    }

    [Fact]
    public void A_pool_without_a_template_reports_it_on_every_get_and_gives_nothing()
    {
        using var host = FrameworkBed.Boot();
        Manager(new ProbePool<Mossfen.MossfenCopy> { name = "Empty" });
        var pool = ProbePoolManager<Mossfen.MossfenCopy>.GetPoolByName("Empty")!;
        Assert.Null(pool.GetPooledObject());
        Assert.Null(pool.GetPooledObject());
        Assert.False(pool.inited);
        // The two gets account for two of the reports. The other was made before them, while the
        // manager was set up or the pool looked up. The pool stays uninitialised, so each get
        // meets the missing template again.
        Assert.Equal(3, FrameworkBed.CountLogged("[PoolManager] There's no attached prefab at pool: \"Empty\""));
    }

    [Fact]
    public void A_lookup_before_the_manager_wakes_finds_it_and_the_pools_are_made_once()
    {
        using var host = FrameworkBed.Boot();
        ProbePool<Drellup.DrellupCopy>? early = null;
        using (Construction.Begin())
        {
            var manager = new GameObject("Pools").AddComponent<ProbePoolManager<Drellup.DrellupCopy>>();
            manager.poolsList.Add(Single<Drellup.DrellupCopy>("Platforms", 2, true));
            // A component that wakes first looks its pool up: the manager is found in the scene.
            early = ProbePoolManager<Drellup.DrellupCopy>.GetPoolByName("Platforms");
        }
        Assert.NotNull(early);
        Assert.Equal(2, early!.pooledObjects.Count);
        // The manager is reached twice, by the lookup inside the scope and by its own wake when
        // the scope ends. A count of 2 rather than 4 shows that only one of those made the
        // objects.
        Assert.Equal(2, ProbePoolManager<Drellup.DrellupCopy>.SpawnedObjectsAmount);
    }

    [Fact]
    public void A_multi_pool_hands_out_the_template_drawn_and_returns_everything_to_its_container()
    {
        using var host = FrameworkBed.Boot();
        var holder = new GameObject("Holder");
        var board = new GameObject("Board");
        // Weights 0 and 100 settle the draw: any value from 1 to 100 passes the first entry and
        // lands on the second.
        Manager(new ProbePool<Vornask.VornaskCopy>
        {
            name = "Blocks",
            type = PoolBase.PoolType.Multi,
            multiPoolPrefabsList = { new(FrameworkBed.Probe, 0), new(FrameworkBed.Probe, 100) },
            size = 1,
            objectsContainer = holder.Transform,
        });
        var pool = ProbePoolManager<Vornask.VornaskCopy>.GetPoolByName("Blocks")!;
        var block = pool.GetPooledObject(new PooledObjectSettings(true).SetParrent(board.Transform))!;
        // The outer index is the template entry and the inner one the object. Both entries use the
        // same template name, so only object identity can show which entry was drawn.
        Assert.Same(pool.multiPooledObjects[1][0], block);
        Assert.Same(board.Transform, block.Transform.Parent);

        pool.ReturnToPoolEverything(resetParent: true);
        Assert.False(block.ActiveSelf);
        // The get had moved the block under Board, so finding it under Holder shows that its
        // parent was reset as well as its active flag.
        Assert.Same(holder.Transform, block.Transform.Parent);
    }

    [Fact]
    public void The_car_park_copy_can_drop_a_pool_and_reuse_its_name()
    {
        using var host = FrameworkBed.Boot();
        using (Construction.Begin()) new GameObject("Pools").AddComponent<Tarnvik.PoolManager>();
        var pool = Tarnvik.PoolManager.AddPool(new PoolSettings("Obstacles", FrameworkBed.Probe, 2, true, null))!;
        var first = pool.pooledObjects[0];
        Tarnvik.PoolManager.DestroyPool(pool);
        // Destruction needs a frame to take effect, so the object's life is checked only after a
        // step.
        host.Step();
        Assert.False(first.IsAlive);
        Assert.Empty(pool.pooledObjects);
        Assert.Null(Tarnvik.PoolManager.GetPoolByName("Obstacles"));
        Assert.NotNull(Tarnvik.PoolManager.AddPool(new PoolSettings("Obstacles", FrameworkBed.Probe, 2, true, null)));
    }
}
