using System.Runtime.ExceptionServices;

namespace Gemlace.Engine;

// Starting, ticking and disposing the container's own services.
public sealed partial class Container
{
    private static readonly Type[] HookContracts =
        [typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(IDisposable), typeof(ILateDisposable)];

    private readonly List<object> _owned = [];
    private readonly List<IDisposable> _loopSubscriptions = [];
    private bool _isStarted;

    /// <summary>A disposed container still answers requests, for work that outlives its scene, but observes nothing more.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Makes the eager services and those bound under a life-cycle contract, initialises them and begins to tick them,
    /// each step in binding order.
    /// </summary>
    public void Start()
    {
        if (_isStarted || IsDisposed)
            return;

        _isStarted = true;
        var services = new List<(Binding Binding, object? Instance)>();
        var atOnce = _bindings.All.Where(binding => binding.IsEager || binding.Contracts.Exists(HookContracts.Contains)).ToList();
        foreach (var binding in atOnce)
        {
            using var step = Chain.Enter(binding.Type);
            services.Add((binding, binding.Get()));
            if (binding.Contracts.Contains(typeof(IDisposable)) || binding.Contracts.Contains(typeof(ILateDisposable)))
                Own(services[^1].Instance);
        }

        CallEveryFrame(LoopPhase.Update, BoundAs<ITickable>().Select(service => (Action)service.Tick));
        CallEveryFrame(LoopPhase.LateUpdate, BoundAs<ILateTickable>().Select(service => (Action)service.LateTick));
        foreach (var service in BoundAs<IInitializable>())
            Log.Guard(service.Initialize);

        IEnumerable<T> BoundAs<T>() => services
            .Where(service => service.Binding.Contracts.Contains(typeof(T)))
            .Select(service => service.Instance)
            .Distinct(ReferenceEqualityComparer.Instance)
            .OfType<T>();
    }

    /// <summary>
    /// Disposes, then late-disposes, the single instances made here and whatever is bound under those two contracts,
    /// newest first. A failure is thrown only after all have had their turn. Sub-containers are left to their owners.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        _loopSubscriptions.ForEach(subscription => subscription.Dispose());

        var services = _owned.Distinct(ReferenceEqualityComparer.Instance).Reverse().ToList();
        var failures = new List<Exception>();
        foreach (var service in services.OfType<IDisposable>())
            Attempt(service.Dispose);
        foreach (var service in services.OfType<ILateDisposable>())
            Attempt(service.LateDispose);
        _owned.Clear();
        _observer?.OnDisposed(this);

        if (failures.Count > 0)
            ExceptionDispatchInfo.Throw(failures is [var only] ? only : new AggregateException(failures));

        void Attempt(Action step)
        {
            try
            {
                step();
            }
            catch (Exception exception)
            {
                failures.Add(exception);
            }
        }
    }

    internal void Own(object? instance)
    {
        if (instance is IDisposable or ILateDisposable)
            _owned.Add(instance);
    }

    private void CallEveryFrame(LoopPhase phase, IEnumerable<Action> callbacks) =>
        _loopSubscriptions.AddRange(callbacks.Select(callback => Loop.Subscribe(phase, callback)));
}
