/*
 * Ties a mechanic's model to the node that shows it, with default animations that subclasses
 * override. Setup must come first, since Position and the typed Model read what it stores. A
 * flight is shared between two methods: MoveTo starts it and waits, while LateUpdate advances it
 * each frame and clears the field when it has landed.
 */
using Game.CoreKernel.Gemlace.Controllers;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>The base of what a mechanic shows on the board.</summary>
internal class MechanicView : Component
{
    private const float CollectDuration = 0.5f;

    internal required Node _pivot;
    internal required MechanicType _mechanicType;
    internal BlockOrderSorter? _sorter;
    internal MoveSettings[] _moveSettings = [];

    private MoveTarget? _moveTargetPosition;

    public IMechanicModel MechanicModel { get; private set; } = null!;

    public BoardController Controller { get; private set; } = null!;

    /// <summary>
    /// Before Setup there is no model, so the type given at construction answers instead.
    /// </summary>
    public MechanicType MechanicType => MechanicModel?.MechanicType ?? _mechanicType;

    public Vector2Int Position => MechanicModel.Position;

    public BlockOrderSorter? Sorter => _sorter;

    public bool Foreground
    {
        // Without a sorter this reads false, and setting it does nothing.
        get => _sorter is { Foreground: true };
        set => _sorter?.Foreground = value;
    }

    public virtual void Setup(BoardController controller, IMechanicModel model)
    {
        Controller = controller;
        MechanicModel = model;
    }

    public virtual Task OnMechanicUpdate(CancellationToken cancellationToken) => Task.CompletedTask;

    public virtual void Idle() => _pivot.SetActive(true);

    public virtual Task Appear(CancellationToken cancellationToken = default)
    {
        _pivot.SetActive(true);
        return Task.CompletedTask;
    }

    public virtual Task Disappear(CancellationToken cancellationToken = default)
    {
        _pivot.SetActive(false);
        return Task.CompletedTask;
    }

    /// <summary>Shows the mechanic's end, then removes the view.</summary>
    public virtual async Task Collect(CancellationToken cancellationToken)
    {
        using var lifetime = LinkToLifetime(cancellationToken);
        await Wait.Seconds(CollectDuration, lifetime.Token);
        Remove();
    }

    public virtual void Remove() => Node.Destroy();

    public virtual Task Refresh(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <summary>Flies to a world point. Cancellation, or a newer flight, ends the wait without an error.</summary>
    public async Task MoveTo(Vector2 target, MoveType moveType, CancellationToken cancellationToken)
    {
        // Only one flight may drive the node, so the previous one is stopped before the field is
        // replaced.
        _moveTargetPosition?.Stop();
        // The first entry that carries the flag wins, so order matters when entries overlap. First
        // throws if none matches, as with the default empty array.
        var settings = _moveSettings.First(entry => entry.MoveType.HasFlag(moveType));
        using var lifetime = LinkToLifetime(cancellationToken);
        var flight = new MoveTarget(target, Vector2.Distance(Node.Position, target), settings, Node, _pivot, lifetime.Token);
        _moveTargetPosition = flight;
        // The field stops being this flight either when LateUpdate clears it on landing or when a
        // newer MoveTo replaces it; both end the wait.
        await Wait.While(() => _moveTargetPosition == flight, lifetime.Token).SuppressCancellation();
        // Reached after landing, replacement and cancellation alike, as the wait above swallows
        // the cancellation.
        flight.Stop();
    }

    protected override void LateUpdate()
    {
        if (_moveTargetPosition?.Update() == true)
            _moveTargetPosition = null;
    }

    /// <summary>
    /// The caller disposes the source. Its token also fires when the view is destroyed, so a wait
    /// can't outlive the node.
    /// </summary>
    protected CancellationTokenSource LinkToLifetime(CancellationToken token) =>
        CancellationTokenSource.CreateLinkedTokenSource(token, DestroyToken);
}

/// <summary>A mechanic view that knows its model's class.</summary>
internal abstract class MechanicView<T> : MechanicView where T : IMechanicModel
{
    public T Model { get; private set; } = default!;

    public override void Setup(BoardController controller, IMechanicModel model)
    {
        base.Setup(controller, model);
        // Throws InvalidCastException if the view is paired with a model of another class.
        Model = (T)model;
    }
}
