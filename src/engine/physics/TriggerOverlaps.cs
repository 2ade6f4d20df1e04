using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

/// <summary>
/// What lies in the world's triggers. The solver keeps a trigger's shape for its mass alone and never weighs it against
/// others: its contacts would take every ball in a trigger's box through the general machinery of manifolds every
/// step, making garbage for each. Instead, before each part of a step, every trigger looks in the search trees of the
/// layers it meets for the shapes whose boxes cross its own, and tests those alone. What has come in since the last
/// look begins a contact, what has gone ends one; both are heard after the step, like the solver's own. The timing is
/// the solver's: a shape counts where the last part left it.
/// <para>
/// The solver's rules hold: a trigger meets only what its layer meets, never a shape of its own body, and only where
/// at least one of the two bodies is dynamic and both are simulated. Two triggers meet each other too. A collider that
/// is switched off, removed or left without its body ends its overlaps at once.
/// </para>
/// </summary>
internal sealed class TriggerOverlaps(Physics2D.PhysicsWorld world)
{
    private readonly List<Collider2D> _triggers = [];
    private readonly List<Pair> _began = new(64);
    private readonly Vector2[] _outline = new Vector2[ShapeOverlap.MostPoints];
    private List<Pair> _touching = new(64);
    private List<Pair> _stillTouching = new(64);
    private HashSet<Pair> _was = new(64);
    private HashSet<Pair> _now = new(64);
    private Action<Aether.Dynamics.FixtureProxy>? _found;

    // The trigger that is looking, and its shape.
    private Collider2D? _looking;
    private Aether.Dynamics.Body? _lookingBody;
    private int _outlineCount;
    private float _outlineRadius;
    private Aether.Collision.AABB _box;

    public void Add(Collider2D trigger)
    {
        if (!_triggers.Contains(trigger))
            _triggers.Add(trigger);
    }

    public void Remove(Collider2D trigger) => _triggers.Remove(trigger);

    /// <summary>Ends every overlap of the collider now, as it leaves the world or its body stops.</summary>
    public void Forget(Collider2D collider)
    {
        if (collider.TriggerTouches == 0)
            return;

        var kept = 0;
        for (var i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            if (pair.A == collider || pair.B == collider)
            {
                _was.Remove(pair);
                Hear(pair, began: false);
            }
            else
            {
                _touching[kept++] = pair;
            }
        }
        _touching.RemoveRange(kept, _touching.Count - kept);
    }

    /// <summary>Looks again: before each part of a step, once the bodies stand where the last part left them.</summary>
    public void Update()
    {
        if (_triggers.Count == 0 && _touching.Count == 0)
            return;

        _found ??= Found;
        _now.Clear();
        _stillTouching.Clear();
        _began.Clear();
        for (var i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            if (BodyOf(trigger) is not { } body)
                continue;

            (_looking, _lookingBody) = (trigger, body);
            body.GetTransform(out var pose);
            var mask = world.Masks[trigger.Layer];
            var fixtures = trigger.Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
            {
                var fixture = fixtures[f];
                for (var child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    _outlineCount = ShapeOverlap.Outline(fixture.Shape, child, pose, _outline);
                    _outlineRadius = fixture.Shape.Radius;
                    fixture.Shape.ComputeAABB(out _box, ref pose, child);
                    world.BroadPhase.QueryLayers(mask, ref _box, _found);

                    // The other triggers are in no tree; they are few.
                    for (var j = i + 1; j < _triggers.Count; j++)
                    {
                        var other = _triggers[j];
                        if ((mask & (1u << other.Layer)) != 0 && BodyOf(other) is not null)
                        {
                            for (var g = 0; g < other.Fixtures.Count; g++)
                            {
                                for (var otherChild = 0; otherChild < other.Fixtures[g].Shape.ChildCount; otherChild++)
                                    Test(other.Fixtures[g], otherChild);
                            }
                        }
                    }
                }
            }
        }
        (_looking, _lookingBody) = (null, null);

        foreach (var pair in _touching)
        {
            if (!_now.Contains(pair))
                Hear(pair, began: false);
        }
        foreach (var pair in _began)
            Hear(pair, began: true);

        (_touching, _stillTouching) = (_stillTouching, _touching);
        (_was, _now) = (_now, _was);
    }

    private static Aether.Dynamics.Body? BodyOf(Collider2D collider) =>
        collider.Fixtures.Count > 0 && collider.Fixtures[0].Body is { Enabled: true, World: not null } body ? body : null;

    // A shape whose fat box in the tree crosses the looking trigger's box; the box of where it is now must too.
    private void Found(Aether.Dynamics.FixtureProxy proxy)
    {
        var now = world.BroadPhase.BoxOf(proxy.ProxyId);
        if (Aether.Collision.AABB.TestOverlap(ref now, ref _box))
            Test(proxy.Fixture, proxy.ChildIndex);
    }

    // It counts if the rules let the two meet and the shapes overlap.
    private void Test(Aether.Dynamics.Fixture fixture, int child)
    {
        if (fixture.Tag is not Collider2D other || fixture.Body is not { } body || body == _lookingBody)
            return;
        if (body.BodyType != Aether.Dynamics.BodyType.Dynamic && _lookingBody!.BodyType != Aether.Dynamics.BodyType.Dynamic)
            return;
        if ((world.Masks[_looking!.Layer] & (1u << other.Layer)) == 0 || (world.Masks[other.Layer] & (1u << _looking.Layer)) == 0)
            return;

        Span<Vector2> outline = stackalloc Vector2[ShapeOverlap.MostPoints];
        body.GetTransform(out var pose);
        var count = ShapeOverlap.Outline(fixture.Shape, child, pose, outline);
        if (!ShapeOverlap.Overlaps(_outline.AsSpan(0, _outlineCount), _outlineRadius, outline[..count], fixture.Shape.Radius))
            return;

        // A shape of several children, such as a chain, may overlap with more than one.
        var pair = new Pair(_looking, other);
        if (!_now.Add(pair))
            return;

        _stillTouching.Add(pair);
        if (!_was.Contains(pair))
            _began.Add(pair);
    }

    // Each of the two hears it, the trigger first, as the solver tells both sides of its own contacts.
    private void Hear(Pair pair, bool began)
    {
        var change = began ? 1 : -1;
        pair.A.TriggerTouches += change;
        pair.B.TriggerTouches += change;
        world.Buffered.Add(new Contact2D(pair.A, pair.B, began, PositionOf(pair.B), default));
        world.Buffered.Add(new Contact2D(pair.B, pair.A, began, PositionOf(pair.A), default));
    }

    private Vector2 PositionOf(Collider2D collider) => collider.Fixtures.Count > 0 && collider.Fixtures[0].Body is { } body
        ? world.FromMeters(body.Position)
        : collider.HasNode ? collider.Node.Position : default;

    /// <summary>A trigger and what lies in it; two triggers are the same pair whichever looked first.</summary>
    private readonly struct Pair(Collider2D a, Collider2D b) : IEquatable<Pair>
    {
        public readonly Collider2D A = a;
        public readonly Collider2D B = b;

        public bool Equals(Pair other) => (A == other.A && B == other.B) || (A == other.B && B == other.A);

        public override bool Equals(object? obj) => obj is Pair other && Equals(other);

        public override int GetHashCode() =>
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(A) ^ System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(B);
    }
}
