/*
 * Checks the injection container: which binding answers a request, how objects are built and
 * filled, and how they are ended. Bindings are described by chained calls and used by Resolve, or
 * by Instantiate for classes that are not bound themselves. Constructor parameters are filled
 * first, then members marked with Inject, and a marked method runs after those. The small classes
 * at the end are the objects to build, and each one's shape, such as a constructor that needs
 * itself, is what its test relies on.
 */
namespace Gemlace.Engine.Tests;

public sealed class ContainerTests
{
    private readonly Container _container = new();

    private interface ITool;

    [Fact]
    public void OneInstanceServesAllContractsUnlessTransient()
    {
        // Binds the class and its interfaces to a single shared object, while a transient binding
        // builds a new one for each request.
        _container.Bind<Hammer>().WithInterfaces();
        _container.Bind<Saw>().Transient();

        Assert.Same(_container.Resolve<Hammer>(), _container.Resolve<ITool>());
        Assert.NotSame(_container.Resolve<Saw>(), _container.Resolve<Saw>());
    }

    [Fact]
    public void ChildrenShadowTheirParentsAndListsSpanThem()
    {
        var child = _container.CreateSubContainer();
        // The child exists already and still sees what its parent binds afterwards.
        _container.BindAll<ITool>();
        child.Bind<ITool, Saw>();

        Assert.IsType<Saw>(child.Resolve<ITool>());
        // A list gathers the child's own bindings first and then the parent's, although a single
        // request stops at the child.
        Assert.Equal([typeof(Saw), typeof(Hammer), typeof(Saw)], child.Resolve<IReadOnlyList<ITool>>().Select(tool => tool.GetType()));
        Assert.Single(child.ResolveLocal<ITool>());
        // An empty collection is a valid answer, so no exception is thrown where nothing is bound.
        Assert.Empty(child.Resolve<string[]>());
        // The parent has two equal candidates and refuses to choose, naming both.
        Assert.Contains("Hammer, Saw", Assert.Throws<InjectionException>(() => _container.Resolve<ITool>()).Message);
    }

    [Fact]
    public void IdsConditionsOptionalsLazinessAndArgumentsReachTheirPlaces()
    {
        _container.Bind<ITool, Hammer>();
        _container.Bind<ITool, Saw>().WhenInjectedInto<Bench>();
        _container.BindInstance("oak").WithId("Wood");

        // Hammer has no binding of its own yet, so the lazy parameter must not be resolved here,
        // only when its Value is read.
        var bench = _container.Instantiate<Bench>(3, null);
        _container.Bind<Hammer>();

        Assert.IsType<Saw>(bench.Tool);
        // The conditional binding counts only inside Bench. Without its condition this request
        // would have two candidates.
        Assert.IsType<Hammer>(_container.Resolve<ITool>());
        // The string bound under Wood does not serve the unnamed Finish, which is optional and
        // keeps its value. Legs takes the argument 3, and Height falls back to its default.
        Assert.Equal(("oak", "plain", 3, 1.5f), (bench.Wood, bench.Finish, bench.Legs, bench.Height));
        Assert.Same(_container.Resolve<Hammer>(), bench.Spare.Value);
        // Nothing in Bench takes a char, and a leftover argument is an error, not ignored.
        Assert.Throws<InjectionException>(() => _container.Instantiate<Bench>(3, 'x'));
    }

    [Fact]
    public void AFallbackGivesWayAndALookUpMayInterruptADescription()
    {
        _container.BindInstance("first");
        var child = _container.CreateSubContainer();
        child.BindInstance("second").IfNotBound();
        // The inner Resolve runs while the Hammer binding is half described, and what follows in
        // the chain must still take effect. It yields "first", because the fallback gives way to
        // the parent's string.
        child.Bind<Hammer>().WithId(child.Resolve<string>()).WithInterfaces();

        Assert.True(child.HasBinding<ITool>("first"));
        // The binding exists only under its id, so a request without one does not find it.
        Assert.False(child.HasBinding<Hammer>());
    }

    [Fact]
    public void AFailureNamesTheWholeChainEveryTime()
    {
        _container.Bind<Workshop>();
        _container.Bind<Bench>().WithArguments(4);

        // The second attempt must fail with the same message, so the first may leave nothing half
        // built behind.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var message = Assert.Throws<InjectionException>(() => _container.Resolve<Workshop>()).Message;
            Assert.Matches(@"(?s)Workshop needs Bench \(Bench\).*Bench needs ITool \(tool\)", message);
        }
    }

    [Theory]
    [InlineData(typeof(First), false)]
    [InlineData(typeof(Second), false)]
    [InlineData(typeof(Third), false)]
    [InlineData(typeof(First), true)]
    [InlineData(typeof(Second), true)]
    [InlineData(typeof(Third), true)]
    public void ACycleWithOneMemberLinkResolvesFromAnyEnd(Type entry, bool throughFactories)
    {
        Bind<First>();
        Bind<Second>();
        Bind<Third>();

        // First needs Second and Third needs First in their constructors, so only the Thirds
        // member of Second can be filled late. Starting from Third, for example, the container
        // must build First and Second before Third exists, and still put that Third into the list.
        _container.Resolve(entry);

        var first = _container.Resolve<First>();
        Assert.Same(first, Assert.Single(first.Second.Thirds).First);
        // Ready ran once, and only after the list was filled, whichever end the cycle was entered
        // from.
        Assert.Equal([1], first.Second.ThirdsSeenWhenReady);

        void Bind<T>()
        {
            var binder = _container.Bind<T>();
            // The factory calls the container back to build the object, so the cycle has to be
            // followed through that call as well.
            if (throughFactories)
                binder.FromFactory<PlainFactory<T>>();
        }
    }

    [Fact]
    public void ACycleOfConstructorsIsReported()
    {
        _container.Bind<Knot>();
        _container.Bind<Knot>().WithId("loose").Transient();
        var child = _container.CreateSubContainer();
        child.Bind<Knot>().Transient();

        // The loose Knot needs the unnamed one, which is shared and needs itself.
        Assert.Contains("Knot needs Knot", Assert.Throws<InjectionException>(() => _container.Resolve<Knot>("loose")).Message);
        // Here each Knot asks for another new one, so no object is ever met twice. The container
        // must notice the endless descent itself, before the stack runs out.
        Assert.Contains("without end", Assert.Throws<InjectionException>(() => child.Resolve<Knot>()).Message);
    }

    [Fact]
    public void HooksRunInOrderAndAFailedDisposalStopsNothing()
    {
        using var run = Run.Begin();
        var calls = new List<string>();
        _container.Bind<Service>().BehindInterfaces().WithArguments("a", calls);
        _container.Bind<Service>().BehindInterfaces().WithArguments("b", calls);

        _container.Start();
        Loop.Step();
        Assert.Throws<IOException>(_container.Dispose);
        // A step after the disposal must add no further tick.
        Loop.Step();

        // Each hook runs for both services before the next hook begins. Disposal goes in reverse,
        // so b fails first and a is disposed all the same, with the exception still leaving
        // Dispose.
        Assert.Equal("init a,init b,tick a,tick b,late a,late b,dispose b,dispose a,last b,last a", string.Join(',', calls));
    }

    [Fact]
    public void ASceneContextBindsAndInjectsItsTreeAndEndsWithIt()
    {
        using var run = Run.Begin();
        _container.Bind<Hammer>();
        var view = new Node().Add<View>().Inactive();
        var root = new Node("Shed", view);
        // The blank identifier counts as none, so the view can be resolved without an id.
        root.Add(new ComponentBinding { Components = [view], Identifier = " " });

        // Fills the components of the tree from the given parent container, including the inactive
        // view, and takes the root's name as its id.
        var scene = root.Add<SceneContext>().Run(_container);
        scene.Bind<View>().WithId("Found").FromTree(root);
        root.Require<ComponentBinding>().BindInto(scene);

        Assert.Equal("Shed", scene.Id);
        Assert.NotNull(view.Hammer);
        Assert.Same(view, scene.Resolve<View>());
        Assert.Same(view, scene.Resolve<View>("Found"));
        // The context lives on the root, so destroying the tree disposes its container.
        root.DestroyNow();
        Assert.True(scene.IsDisposed);
    }

    private sealed class Hammer : ITool;

    private sealed class Saw : ITool;

    private abstract class Furniture
    {
        /// <summary>
        /// Declared in a base class with a private setter, and must be filled in a Bench all the
        /// same.
        /// </summary>
        [Inject(Id = "Wood")] public string Wood { get; private set; } = null!;
    }

    private sealed class Bench(ITool tool, int legs, Lazy<Hammer> spare, float height = 1.5f) : Furniture
    {
        [Inject(Optional = true)] public string Finish { get; } = "plain";

        public ITool Tool => tool;

        public int Legs => legs;

        public Lazy<Hammer> Spare => spare;

        public float Height => height;
    }

    private sealed class Workshop
    {
        [Inject] public Bench Bench { get; set; } = null!;
    }

    private sealed record First(Second Second);

    private sealed class Second
    {
        [Inject] public List<Third> Thirds { get; set; } = [];

        public List<int> ThirdsSeenWhenReady { get; } = [];

        [Inject]
        private void Ready() => ThirdsSeenWhenReady.Add(Thirds.Count);
    }

    private sealed record Third(First First);

    private sealed class Knot(Knot other)
    {
        public Knot Other => other;
    }

    private sealed class PlainFactory<T>(Container container) : IFactory<T>
    {
        public T Create() => container.Instantiate<T>();
    }

    private sealed class View : Component
    {
        [Inject] public Hammer? Hammer { get; set; }
    }

    private sealed class Service(string name, List<string> calls) : IInitializable, ITickable, ILateTickable, IDisposable, ILateDisposable
    {
        public void Initialize() => calls.Add($"init {name}");

        public void Tick() => calls.Add($"tick {name}");

        public void LateTick() => calls.Add($"late {name}");

        public void LateDispose() => calls.Add($"last {name}");

        public void Dispose()
        {
            calls.Add($"dispose {name}");
            // Only b fails. It is disposed first, so a failure that stopped the others would leave
            // out a's call.
            if (name == "b")
                throw new IOException();
        }
    }
}
