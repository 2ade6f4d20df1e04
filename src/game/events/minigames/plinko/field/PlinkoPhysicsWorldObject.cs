namespace Game.MiniGames.Plinko;

/// <summary>
/// A thing on the board that the ball can touch: it turns the contacts it cares about into reactions of the round and
/// of its view. A touch reacts once a cooldown; entering a sensor always does.
/// </summary>
internal sealed class PlinkoPhysicsWorldObject : Component, IContactHandler2D
{
    internal bool _shouldHandlePhysics = true;
    internal float _cooldown = 0.25f;

    /// <summary>One bit per physics layer of the other body that counts.</summary>
    internal uint _collisionMask;

    /// <summary>Empty or white space takes every tag.</summary>
    internal string _collisionTag = "Untagged";

    internal IPlinkoModel? _model;
    internal float _time;

    private Rigidbody2D? _body;
    private Collider2D? _collider;
    private IPlinkoObjectView? _view;
    private PlinkoPhysicsController? _controller;
    private bool _ticking;

    public Rigidbody2D? Body => _body ??= Node.Get<Rigidbody2D>();

    public Collider2D? Collider => _collider ??= Node.Get<Collider2D>();

    public IPlinkoObjectView? View => _view ??= Node.Get<IPlinkoObjectView>();

    public IPlinkoModel? Model => _model;

    public bool ShouldHandlePhysics => _shouldHandlePhysics;

    public void Initialize(PlinkoPhysicsController? controller)
    {
        _controller = controller;
        View?.Initialize();
    }

    /// <summary>The next touch waits a whole cooldown.</summary>
    public void ResetCooldown() => _time = 0;

    /// <summary>The next touch reacts at once.</summary>
    public void StopCooldown() => _time = _cooldown;

    public void OnContactBegan(in Contact2D contact)
    {
        if (!Counts(contact.Other))
        {
            // The developer's extra balls score nothing; the slots they land in are only counted.
            if (contact.Self.IsTrigger && contact.Other.Tag == BallModel.DebugTag)
                _controller?.HandleInteraction(_model);
            return;
        }

        if (contact.Self.IsTrigger)
        {
            _controller?.OnTrigger(this);
            View?.DoTrigger(this);
            return;
        }

        if (_cooldown > 0 && _time < _cooldown)
            return;

        _time = 0;
        _controller?.OnReaction(this);
        View?.DoReaction(this);
    }

    protected override void OnEnable()
    {
        // Only a thing that reacts needs its clock; a thousand passive balls keep the step free.
        _ticking = _collisionMask != 0 && _cooldown > 0;
        if (_ticking)
            Physics2D.FixedTick += OnFixedStep;
    }

    protected override void OnDisable()
    {
        if (_ticking)
            Physics2D.FixedTick -= OnFixedStep;
        _ticking = false;
    }

    private bool Counts(Collider2D other) =>
        _shouldHandlePhysics
        && (_collisionMask & (1u << other.Layer)) != 0
        && (string.IsNullOrWhiteSpace(_collisionTag) || other.Tag == _collisionTag);

    private void OnFixedStep(float step)
    {
        if (_shouldHandlePhysics)
            _time = _time < _cooldown ? _time + step : _cooldown;
    }
}
