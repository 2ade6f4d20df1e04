using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

/// <summary>
/// A body of the physics world that moves its node. Before each step a node that was moved from outside takes its
/// body along; after it, a moving body puts its node where the step left it. Colliders on the node and its
/// descendants (down to another body) are its shape.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private readonly List<Collider2D> _colliders = [];
    private Aether.Dynamics.Body? _body;
    private Vector2 _lastPosition;
    private float _lastRotation;

    public RigidbodyType2D BodyType
    {
        get;
        set
        {
            field = value;
            if (_body is not null)
                (_body.BodyType, _body.IgnoreCCD) = (Convert(value), value == RigidbodyType2D.Static);
        }
    } = RigidbodyType2D.Dynamic;

    /// <summary>Off, the body stays where it is, takes no part in the world, and keeps its velocity for later.</summary>
    public bool Simulated
    {
        get;
        set
        {
            field = value;
            SyncEnabled();
        }
    } = true;

    public bool IgnoreGravity
    {
        get;
        set
        {
            field = value;
            if (_body is not null)
                _body.IgnoreGravity = value;
        }
    }

    public bool FixedRotation
    {
        get;
        set
        {
            field = value;
            if (_body is not null)
                _body.FixedRotation = value;
        }
    }

    public float LinearDamping
    {
        get;
        set
        {
            field = value;
            if (_body is not null)
                _body.LinearDamping = value;
        }
    }

    /// <summary>In node units per second.</summary>
    public Vector2 Velocity
    {
        get => _body is null ? default : Physics2D.World.FromMeters(_body.LinearVelocity);
        set => Body.LinearVelocity = Physics2D.World.ToMeters(value);
    }

    public float Mass => _body?.Mass ?? 0;

    internal Aether.Dynamics.Body Body => _body ??= CreateBody();

    /// <summary>A change of velocity at once, in node units per second times the body's mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        var meters = Physics2D.World.ToMeters(impulse);
        Body.ApplyLinearImpulse(ref meters);
    }

    /// <summary>Puts body and node at the world position at once, with no sweep in between.</summary>
    public void Teleport(Vector2 position)
    {
        Node.Position = position;
        PushPose(force: true);
    }

    /// <summary>Stops every motion.</summary>
    public void Stop()
    {
        if (_body is null)
            return;
        _body.LinearVelocity = default;
        _body.AngularVelocity = 0;
    }

    internal void AddCollider(Collider2D collider)
    {
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
    }

    internal void RemoveCollider(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>How many times its reach a moving body would travel in a step of the given length; 0 for one that stays.</summary>
    internal float ReachesCrossed(float seconds)
    {
        if (_body is null || !_body.Enabled || _body.BodyType != Aether.Dynamics.BodyType.Dynamic)
            return 0;

        var reach = float.MaxValue;
        for (var i = 0; i < _colliders.Count; i++)
            reach = Math.Min(reach, _colliders[i].Reach);
        return _body.LinearVelocity.Length() * seconds / reach;
    }

    /// <summary>Before each part of a step, of the given length: only a body that would still cross its reach is swept.</summary>
    internal void PrepareSweep(float seconds)
    {
        if (_body is null || !_body.Enabled || _body.BodyType != Aether.Dynamics.BodyType.Dynamic)
            return;

        var sweep = ReachesCrossed(seconds) > 1 && !PressesOnMovingBody();
        if (_body.IsBullet != sweep)
            _body.IsBullet = sweep;
    }

    // A body already in a heap is held apart by the contact solver; sweeping it too only finds impacts at once.
    private bool PressesOnMovingBody()
    {
        for (var edge = _body!.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Contact.IsTouching && edge.Other.BodyType == Aether.Dynamics.BodyType.Dynamic)
                return true;
        }
        return false;
    }

    /// <summary>Before a step: follows a node that was moved from outside, and says whether it did.</summary>
    internal bool PushPose(bool force = false)
    {
        if (_body is null)
            return false;

        var position = Node.Position;
        var rotation = Node.Rotation;
        if (!force && position == _lastPosition && rotation == _lastRotation)
            return false;

        _body.SetTransform(Physics2D.World.ToMeters(position), float.DegreesToRadians(rotation));
        _lastPosition = position;
        _lastRotation = rotation;
        return true;
    }

    /// <summary>After a step: a moving body takes its node along.</summary>
    internal void PullPose()
    {
        if (_body is null || !_body.Enabled || _body.BodyType == Aether.Dynamics.BodyType.Static || !_body.Awake)
            return;

        Node.Position = Physics2D.World.FromMeters(_body.Position);
        if (!FixedRotation)
            Node.Rotation = float.RadiansToDegrees(_body.Rotation);
        // Kept as the node gives them back: through a parent's scale or turn they come back a little rounded, and a
        // body taken for moved from outside would be put where it already is before every step, and never rest.
        _lastPosition = Node.Position;
        _lastRotation = Node.Rotation;
    }

    protected override void OnEnable()
    {
        Physics2D.World.Bodies.Add(this);
        PushPose(force: true);
        SyncEnabled();
    }

    protected override void OnDisable()
    {
        Physics2D.World.Bodies.Remove(this);
        SyncEnabled();
    }

    protected override void OnDestroy()
    {
        if (_body is null)
            return;

        if (_body.World is { } world)
            world.Remove(_body);
        _body = null;
    }

    private Aether.Dynamics.Body CreateBody()
    {
        var world = Physics2D.World;
        var position = HasNode ? Node.Position : default;
        var rotation = HasNode ? Node.Rotation : 0;
        var body = world.World.CreateBody(world.ToMeters(position), float.DegreesToRadians(rotation), Convert(BodyType));
        // The world's parts keep moving bodies from passing fixed ones; only a body too fast for them asks for a sweep.
        body.IgnoreCCD = BodyType == RigidbodyType2D.Static;
        body.IgnoreGravity = IgnoreGravity;
        body.FixedRotation = FixedRotation;
        body.LinearDamping = LinearDamping;
        body.Tag = this;
        body.Enabled = IsActiveAndEnabled && Simulated;
        _lastPosition = position;
        _lastRotation = rotation;
        return body;
    }

    private void SyncEnabled()
    {
        if (_body is null && !IsActiveAndEnabled)
            return;

        var enabled = IsActiveAndEnabled && Simulated;
        Body.Enabled = enabled;
        // The solver ends the contacts of a body it lets go at once; what lay in a trigger, or held something in one,
        // ends with them.
        if (!enabled)
        {
            foreach (var collider in _colliders)
                Physics2D.World.Triggers.Forget(collider);
        }
    }

    private static Aether.Dynamics.BodyType Convert(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Static => Aether.Dynamics.BodyType.Static,
        RigidbodyType2D.Kinematic => Aether.Dynamics.BodyType.Kinematic,
        _ => Aether.Dynamics.BodyType.Dynamic,
    };
}
