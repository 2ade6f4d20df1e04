namespace Core.UI;

/// <summary>Shows one instance of a template, in place of the one before.</summary>
internal sealed class IconObjectView : Component
{
    /// <summary>The view's own node, unless set.</summary>
    internal Node? _container;

    private Node? _iconObject;
    private CancellationTokenSource? _cancellationTokenSource;

    public AssetReference Reference
    {
        set => LoadAndShow(value).Forget();
    }

    public async Task LoadAndShow(AssetReference reference)
    {
        var token = CancellationUtil.CancelAndRenew(ref _cancellationTokenSource);
        _iconObject?.Destroy();
        _iconObject = null;

        using var handle = Assets.LoadAsync<Template>(reference);
        var template = await handle;
        if (!token.IsCancellationRequested && !IsDestroyed)
            _iconObject = template.Instantiate(_container ?? Node);
    }

    protected override void OnDestroy() => CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
}
