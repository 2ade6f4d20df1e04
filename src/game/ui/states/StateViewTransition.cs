namespace Core.UI;

/// <summary>A state view that takes time to reach a look, and tells its container when it has.</summary>
internal abstract class StateViewTransition<TObject, TData> : StateView<TObject, TData>
    where TObject : class, IDestroyable
    where TData : class
{
    private Action? _onCompleted;
    private TData? _transitionData;
    private Func<float, bool>? _step;
    private float _elapsed;

    public override void Invalidate(string? state, Action onCompleted)
    {
        _onCompleted = onCompleted;
        Invalidate(state);
        if (!Target.IsAlive())
            RaiseCompleted();
    }

    /// <summary>Begins the animation. What it returns shows the look at an elapsed time, and answers whether to go on.</summary>
    protected abstract Func<float, bool> Transition(TObject target, TData data);

    /// <summary>Shows the end look at once.</summary>
    protected abstract void Complete(TObject target, TData data);

    /// <summary>Whether there is anything to animate.</summary>
    protected abstract bool CanApply(TObject target, TData data);

    protected virtual bool IsLooped(TData data) => false;

    protected override void Apply(TObject target, TData data)
    {
        _transitionData = data;
        if (!IsActiveAndEnabled || !CanApply(target, data))
        {
            Finish();
            return;
        }

        _elapsed = 0;
        _step = Transition(target, data);
        if (IsLooped(data))
            RaiseCompleted();
    }

    protected override void Update()
    {
        if (_step is not null && !_step(_elapsed += Time.DeltaTime))
            Finish();
    }

    protected override void OnDisable() => Finish();

    private void Finish()
    {
        if (_transitionData is not null && Target.IsAlive())
            Complete(Target, _transitionData);

        _step = null;
        _transitionData = null;
        RaiseCompleted();
    }

    private void RaiseCompleted() => Interlocked.Exchange(ref _onCompleted, null)?.Invoke();
}
