using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

/// <summary>
/// A shape of the physics world, laid on the nearest <see cref="Rigidbody2D"/> of its node or an ancestor; a
/// collider with none gets a static body of its own. Its shape is taken from the node's pose when it is enabled or
/// changed, and then moves with the body. Contacts come after the step as <see cref="Contact"/> and to the
/// <see cref="IContactHandler2D"/> components of its node.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly List<Aether.Dynamics.Fixture> _fixtures = [];
    private Rigidbody2D? _body;

    /// <summary>Senses what passes through it without pushing back. May change at any time, even between contacts.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;

            // The shape is laid again, to be met by the solver or by the world's own look at its triggers: what
            // overlapped as the one kind ends now, and what overlaps as the other begins at the next step.
            field = value;
            Rebuild();
        }
    }

    /// <summary>0 to 31: which others it touches follows <see cref="Physics2D.SetLayerCollision"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = Physics2D.CheckLayer(value);
            Refilter();
        }
    }

    /// <summary>A name for handlers to tell colliders apart by.</summary>
    public string Tag { get; set; } = "";

    public float Density { get => field; set { field = value; Rebuild(); } } = 1;

    public float Friction { get => field; set { field = value; Rebuild(); } } = 0.2f;

    /// <summary>0 keeps nothing of a bounce, 1 all of it.</summary>
    public float Restitution { get => field; set { field = value; Rebuild(); } }

    /// <summary>The shape's centre in the node's own units.</summary>
    public Vector2 Offset { get => field; set { field = value; Rebuild(); } }

    public Rigidbody2D? AttachedBody => _body;

    /// <summary>Half the least extent of its solid shapes, in metres of the solver; a sensor never stops anything.</summary>
    internal float Reach { get; private set; } = float.MaxValue;

    /// <summary>Its shapes in the solver; a trigger's are there for their mass and outline but meet nothing there.</summary>
    internal IReadOnlyList<Aether.Dynamics.Fixture> Fixtures => _fixtures;

    /// <summary>In how many triggers it lies, or how many shapes lie in it.</summary>
    internal int TriggerTouches { get; set; }

    public event Action<Contact2D>? Contact;

    /// <summary>Takes the node's current pose and the shape's parameters again.</summary>
    public void Rebuild()
    {
        if (_body is null)
            return;

        RemoveFixtures();
        AddFixtures();
    }

    internal void Refilter()
    {
        var category = (Aether.Dynamics.Category)(1u << Layer);
        // A trigger meets nothing in the solver, which keeps it out of its trees too.
        var collidesWith = IsTrigger ? Aether.Dynamics.Category.None : (Aether.Dynamics.Category)Physics2D.World.Masks[Layer];
        foreach (var fixture in _fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
    }

    internal void Deliver(in Contact2D contact)
    {
        if (!IsActiveAndEnabled)
            return;

        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IContactHandler2D { } handler || !components[i].IsActiveAndEnabled)
                continue;
            if (contact.Began)
                handler.OnContactBegan(contact);
            else
                handler.OnContactEnded(contact);
        }
        Contact?.Invoke(contact);
    }

    /// <summary>The outline in the node's own units.</summary>
    protected abstract IEnumerable<Aether.Collision.Shapes.Shape> CreateShapes(Func<Vector2, Aether.Common.Vector2> toBody, float scale);

    protected override void OnEnable()
    {
        _body = Node.GetInParent<Rigidbody2D>() ?? Node.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        _body.AddCollider(this);
        Physics2D.World.Colliders.Add(this);
        AddFixtures();
    }

    protected override void OnDisable()
    {
        RemoveFixtures();
        Physics2D.World.Colliders.Remove(this);
        _body?.RemoveCollider(this);
        _body = null;
    }

    private void AddFixtures()
    {
        var body = _body!;
        var bodyNode = body.Node;
        var units = Physics2D.UnitsPerMeter;
        var origin = bodyNode.Position;
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(-bodyNode.Rotation));
        var local = Node.LocalToWorld;
        var scale = Node.LossyScale;

        Aether.Common.Vector2 ToBody(Vector2 point)
        {
            var inBody = Vector2.Transform(Vector2.Transform(point, local) - origin, turn) / units;
            return new Aether.Common.Vector2(inBody.X, inBody.Y);
        }

        foreach (var shape in CreateShapes(ToBody, Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)) / units))
        {
            var fixture = body.Body.CreateFixture(shape);
            fixture.Friction = Friction;
            fixture.Restitution = Restitution;
            fixture.IsSensor = IsTrigger;
            fixture.Tag = this;
            _fixtures.Add(fixture);
        }
        Reach = MeasureReach();
        Refilter();
        if (IsTrigger)
            Physics2D.World.Triggers.Add(this);
    }

    private float MeasureReach()
    {
        var reach = float.MaxValue;
        if (IsTrigger)
            return reach;

        var identity = Aether.Common.Transform.Identity;
        foreach (var fixture in _fixtures)
        {
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                fixture.Shape.ComputeAABB(out var box, ref identity, child);
                reach = Math.Min(reach, Math.Min(box.Extents.X, box.Extents.Y));
            }
        }
        return reach;
    }

    private void RemoveFixtures()
    {
        var triggers = Physics2D.World.Triggers;
        triggers.Remove(this);
        triggers.Forget(this);
        foreach (var fixture in _fixtures)
        {
            fixture.Body?.Remove(fixture);
        }
        _fixtures.Clear();
        Reach = float.MaxValue;
    }
}
