/*
 * Tests two ways of reusing views: a Pool that spawns nodes asynchronously by asset key, and the
 * shared GameObjectsPool that hands out components built from a Template. Pebble serves both,
 * since its Build method is marked as the template for Key. It counts its releases and notes the
 * parent it had when it woke or slept, which lets the tests tell a reused view from a new one and
 * check the order of activation and reparenting.
 */
namespace Core.Tests;

public sealed class ViewPoolTests : IDisposable
{
    private const string Key = "test/Pebble.prefab";

    private readonly Run _run = Run.Begin();
    private readonly Pool _pool = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void InstancesAreNumberedAndReused()
    {
        var (first, second) = (Spawn(), Spawn());
        Assert.Equal(("Pebble (1)", "Pebble (2)"), (first.Name, second.Name));

        // Despawning twice must park the node once, and a parked node that has since been
        // destroyed must be passed over. Otherwise the last Spawn would return first again or the
        // dead second instead of building "Pebble (3)".
        _pool.Despawn(first);
        _pool.Despawn(first);
        _pool.Despawn(second);
        second.DestroyNow();
        var parent = Scene.Add(new Node());

        Assert.Same(first, Loop.Finish(_pool.Spawn(Key, parent, new Vector2(3, 4))));
        Assert.Equal((true, parent, new Vector2(3, 4)), (first.ActiveSelf, first.Parent, first.LocalPosition));
        Assert.Equal("Pebble (3)", Spawn().Name);
    }

    [Fact]
    public void NothingIsLeftOfACancelledFailedOrOrphanedSpawn()
    {
        // A cancelled spawn yields null instead of throwing, while a missing asset throws.
        Assert.Null(Loop.Finish(_pool.Spawn(Key, null, new CancellationToken(true))));
        Assert.Throws<AssetException>(() => Loop.Finish(_pool.Spawn("missing", null)));

        // The pool is destroyed while this spawn is pending, so it must end as null and give back
        // its handle. The empty scene also shows that a node the pool did not create is removed
        // when despawned.
        var pending = _pool.Spawn(Key, null);
        _pool.Despawn(Scene.Add(new Node("Stranger")));
        _pool.Destroy();

        Assert.Null(Loop.Finish(pending));
        Assert.Empty(Scene.Roots);
        Assert.Equal(0, Assets.HandleCount);
    }

    [Fact]
    public void TheSharedPoolParksAThousandViewsAcrossScenes()
    {
        var (pool, template) = (GameObjectsPool.Instance, new Template<Pebble>(Pebble.Build));
        // One view more than the 1000 that stay parked: released in list order, the last finds the
        // pool full and is destroyed. The next Get returns views[^2], the latest one parked, with
        // one reset.
        var views = Enumerable.Range(0, 1001).Select(_ => pool.Get(template, null)).ToList();

        views.ForEach(pool.Release);
        Scene.Load("Next");
        Loop.Step();

        Assert.Same(views[^1], Assert.Single(views, view => view.IsDestroyed));
        var reused = pool.Get(template, null);
        Assert.Equal((views[^2], 1, true), (reused, reused.Resets, reused.Node.ActiveSelf));

        // ReleaseAll forgets the pool itself, so returning a view that was still lent out finds
        // nowhere to go.
        pool.ReleaseAll();
        Assert.Equal("Pool for pebble|pebble not found", Assert.Throws<InvalidOperationException>(() => pool.Release(reused)).Message);
    }

    // A shared view wakes in the place it is taken to and goes to sleep in the place it leaves, so that what its hooks
    // do there, such as an effect that starts as it wakes, happens where the view is seen.
    [Fact]
    public void ASharedViewWakesAndSleepsWhereItIsUsed()
    {
        var (pool, template) = (GameObjectsPool.Instance, new Template<Pebble>(Pebble.Build));
        var (first, second) = (Scene.Add(new Node("First")), Scene.Add(new Node("Second")));

        var view = pool.Get(template, first);
        // Drops the note from the first waking, so that just the release and the second Get are
        // compared.
        view.Hooks.Clear();
        pool.Release(view);
        Assert.Same(view, pool.Get(template, second));

        Assert.Equal(["slept in First", "woke in Second"], view.Hooks);
    }

    private Node Spawn() => Loop.Finish(_pool.Spawn(Key, null))!;

    private sealed class Pebble : Component, IPooledGameObject
    {
        public string Id => "pebble";

        public int Resets { get; private set; }

        [Template(Key)]
        public static Pebble Build() => new Node().Add<Pebble>();

        public List<string> Hooks { get; } = [];

        public void Release() => Resets++;

        protected override void OnEnable() => Hooks.Add($"woke in {Node.Parent?.Name}");

        protected override void OnDisable() => Hooks.Add($"slept in {Node.Parent?.Name}");
    }
}
