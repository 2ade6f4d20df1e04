using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

/// <summary>
/// The 2-D physics world of the run. Bodies and colliders are components on nodes, measured in node units; the
/// world steps in fixed slices of game time during <see cref="LoopPhase.FixedUpdate"/>, or only when told to while
/// the simulation is scripted. Contacts are gathered while a step runs and handed out once it has ended, so a
/// handler may move, enable or disable bodies freely.
/// <para>
/// A step is solved in as many equal parts as its fastest body needs to move no further than its own reach in one:
/// then no body can pass through another, or through a wall however thin. Only a body still faster than that is swept
/// continuously, since the solver's sweep looks for the earliest impact among all contacts once for every impact it
/// finds, and a stream of fast balls striking pegs together would cost it the square of their number.
/// </para>
/// </summary>
public static class Physics2D
{
    public const int LayerCount = 32;

    // A slow frame is not made up for with a burst of steps, which would make the next frame slower still: past two
    // steps a frame, the world goes on a little behind the clock.
    internal const int MostStepsPerFrame = 2;

    // Beyond this, a body too fast for the parts is swept instead.
    internal const int MostPartsPerStep = 8;

    private static readonly RunLocal<PhysicsWorld> Cell = new(() => new PhysicsWorld());

    /// <summary>Steps each frame by itself, or, when scripted, only through <see cref="Simulate"/>.</summary>
    public static SimulationMode2D SimulationMode
    {
        get => Cell.Value.Mode;
        set
        {
            var world = Cell.Value;
            if (world.Mode != value)
                world.Accumulated = 0;
            world.Mode = value;
        }
    }

    /// <summary>
    /// Node units in one metre of the solver, which likes its bodies between a few centimetres and metres. A change
    /// lays every body and shape out again at the new measure, keeping gravity as it was in node units.
    /// </summary>
    public static float UnitsPerMeter
    {
        get => Cell.Value.UnitsPerMeter;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            var world = Cell.Value;
            if (world.UnitsPerMeter == value)
                return;

            var gravity = Gravity;
            world.UnitsPerMeter = value;
            Gravity = gravity;
            foreach (var body in world.Bodies)
                body.PushPose(force: true);
            foreach (var collider in world.Colliders.ToList())
                collider.Rebuild();
        }
    }

    /// <summary>In node units per second squared.</summary>
    public static Vector2 Gravity
    {
        get => Cell.Value.FromMeters(Cell.Value.World.Gravity);
        set => Cell.Value.World.Gravity = Cell.Value.ToMeters(value);
    }

    /// <summary>True while the solver runs, when bodies may not be moved or switched.</summary>
    public static bool IsStepping => Cell.Value.World.IsLocked;

    /// <summary>Before every step, in game time: the place for clocks that must keep pace with the simulation.</summary>
    public static event Action<float>? FixedTick
    {
        add => Cell.Value.FixedTick += value;
        remove => Cell.Value.FixedTick -= value;
    }

    public static void SetLayerCollision(int a, int b, bool collide)
    {
        var world = Cell.Value;
        var (bitA, bitB) = (1u << CheckLayer(a), 1u << CheckLayer(b));
        world.Masks[a] = collide ? world.Masks[a] | bitB : world.Masks[a] & ~bitB;
        world.Masks[b] = collide ? world.Masks[b] | bitA : world.Masks[b] & ~bitA;
        foreach (var collider in world.Colliders)
            collider.Refilter();
    }

    /// <summary>Advances the world by one step of the given length now. Meant for the scripted mode.</summary>
    public static void Simulate(float seconds)
    {
        if (IsStepping)
            throw new InvalidOperationException("The physics world cannot be stepped from inside its own step.");
        if (seconds > 0)
            Cell.Value.StepOnce(seconds);
    }

    internal static PhysicsWorld World => Cell.Value;

    internal static int CheckLayer(int layer) =>
        layer is >= 0 and < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A physics layer is 0 to 31.");

    internal static void RunFixedPhase(PhysicsWorld world)
    {
        if (world.Mode != SimulationMode2D.Automatic)
            return;

        world.Accumulated += Time.DeltaTime;
        var steps = 0;
        while (world.Accumulated >= world.FixedDelta - 1e-6f && world.Mode == SimulationMode2D.Automatic)
        {
            world.Accumulated -= world.FixedDelta;
            world.StepOnce(world.FixedDelta);
            if (++steps == MostStepsPerFrame)
            {
                world.Accumulated = 0;
                break;
            }
        }
    }

    internal sealed class PhysicsWorld : IDisposable
    {
        public readonly LayeredBroadPhase BroadPhase;
        public readonly Aether.Dynamics.World World;
        public readonly TriggerOverlaps Triggers;
        public readonly uint[] Masks = [.. Enumerable.Repeat(uint.MaxValue, LayerCount)];
        public readonly List<Rigidbody2D> Bodies = [];
        public readonly List<Collider2D> Colliders = [];
        public readonly List<Contact2D> Buffered = new(64);
        private readonly List<Contact2D> _dispatching = new(64);
        private readonly IDisposable _subscription;
        public SimulationMode2D Mode = SimulationMode2D.Automatic;
        public float FixedDelta = 1f / Loop.FramesPerSecond;
        public float UnitsPerMeter = 100;
        public float Accumulated;
        public Action<float>? FixedTick;

        public PhysicsWorld()
        {
            BroadPhase = new LayeredBroadPhase();
            World = new Aether.Dynamics.World(BroadPhase) { Gravity = new Aether.Common.Vector2(0, -9.81f) };
            Triggers = new TriggerOverlaps(this);
            // Heard once for the world rather than through each shape's own handlers, which the solver walks by a
            // fresh list of them for every contact.
            World.ContactManager.BeginContact = Began;
            World.ContactManager.EndContact = Ended;
            _subscription = Loop.Subscribe(LoopPhase.FixedUpdate, () => RunFixedPhase(this));
        }

        public Aether.Common.Vector2 ToMeters(Vector2 units) => new(units.X / UnitsPerMeter, units.Y / UnitsPerMeter);

        public Vector2 FromMeters(Aether.Common.Vector2 meters) => new(meters.X * UnitsPerMeter, meters.Y * UnitsPerMeter);

        /// <summary>How many parts the last step was solved in.</summary>
        public int LastParts { get; private set; }

        /// <summary>How many bodies were set where their nodes had been moved from outside before the last step.</summary>
        public int LastPlaced { get; private set; }

        public void StepOnce(float seconds)
        {
            FixedTick?.Invoke(seconds);
            var fastest = 0f;
            var placed = 0;
            for (var i = 0; i < Bodies.Count; i++)
            {
                if (Bodies[i].PushPose())
                    placed++;
                fastest = Math.Max(fastest, Bodies[i].ReachesCrossed(seconds));
            }
            LastPlaced = placed;

            var parts = fastest > 1 ? (int)MathF.Min(MathF.Ceiling(fastest), MostPartsPerStep) : 1;
            for (var i = 0; i < Bodies.Count; i++)
                Bodies[i].PrepareSweep(seconds / parts);

            LastParts = parts;
            for (var part = 0; part < parts; part++)
            {
                Triggers.Update();
                World.Step(seconds / parts);
            }

            for (var i = 0; i < Bodies.Count; i++)
                Bodies[i].PullPose();
            Dispatch();
        }

        private bool Began(Aether.Dynamics.Contacts.Contact contact)
        {
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
                return true;

            contact.GetWorldManifold(out var normal, out var points);
            var touching = contact.Manifold.PointCount > 0;
            // The manifold's normal points from the contact's first shape to its second.
            Buffered.Add(new Contact2D(a, b, true, touching ? FromMeters(points[0]) : PositionOf(contact.FixtureB), new Vector2(normal.X, normal.Y)));
            Buffered.Add(new Contact2D(b, a, true, touching ? FromMeters(points[0]) : PositionOf(contact.FixtureA), new Vector2(-normal.X, -normal.Y)));
            return true;
        }

        private void Ended(Aether.Dynamics.Contacts.Contact contact)
        {
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
                return;

            Buffered.Add(new Contact2D(a, b, false, PositionOf(contact.FixtureB), default));
            Buffered.Add(new Contact2D(b, a, false, PositionOf(contact.FixtureA), default));
        }

        // A shape that is being taken out may have left its body already.
        private Vector2 PositionOf(Aether.Dynamics.Fixture fixture) => fixture.Body is { } body ? FromMeters(body.Position) : default;

        public void Dispose()
        {
            _subscription.Dispose();
            World.Clear();
        }

        // Handlers may cause contacts of their own (a body switched on over a sensor begins one at the next step,
        // not now), so the buffer is swapped out before it is walked.
        private void Dispatch()
        {
            if (Buffered.Count == 0)
                return;

            _dispatching.AddRange(Buffered);
            Buffered.Clear();
            try
            {
                foreach (var contact in _dispatching)
                    contact.Self.Deliver(contact);
            }
            finally
            {
                _dispatching.Clear();
            }
        }
    }
}
