namespace Core.UI;

/// <summary>An item of a <see cref="ListView"/>. It is reused, so its set-up must undo whatever an earlier model did.</summary>
internal abstract class ListViewComponent : Component, IListViewComponent
{
    /// <summary>The template that an item placed by hand stands for.</summary>
    internal AssetReference? _reference;

    private CancellationTokenSource? _cancellation;

    public string? AssetKey
    {
        get => field ?? _reference?.LoadKey;
        set;
    }

    /// <summary>An earlier initialisation that is still running goes on.</summary>
    public virtual Task Initialize(object? model, CancellationToken token)
    {
        _cancellation = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken, token);
        return OnInitialize(_cancellation.Token);
    }

    protected abstract Task OnInitialize(CancellationToken token);

    protected virtual void OnDestroyed() { }

    protected override void OnDestroy()
    {
        CancellationUtil.CancelAndDispose(ref _cancellation);
        OnDestroyed();
    }
}

/// <inheritdoc/>
internal abstract class ListViewComponent<TModel> : ListViewComponent
{
    private TModel _model = default!;

    /// <summary>Setting it initialises the item without waiting.</summary>
    public TModel Model
    {
        get => _model;
        set => Initialize(value, CancellationToken.None).Forget();
    }

    public override async Task Initialize(object? model, CancellationToken token)
    {
        _model = (TModel)model!;
        await base.Initialize(model, token);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _model = default!;
    }
}
