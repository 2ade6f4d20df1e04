namespace Game.Tutorials;

/// <summary>Shows a template that is loaded by its address.</summary>
internal sealed class AssetHintPresenter : AbstractHintPresenter
{
    public const string HintShown = nameof(HintShown);
    public const string HintHidden = nameof(HintHidden);

    internal required StateViewContainer _stateViewContainer;
    internal required Node _hintRoot;

    [Inject] private Container _instantiator = null!;

    private AssetHandle<Template>? _hintViewHandle;
    private Node? _instance;

    public override async Task<bool> Show(IHintModel model)
    {
        if (model.GetType() != typeof(AssetHintModel))
            return false;

        IsShowing = true;
        ReleaseTemplate();
        var handle = _hintViewHandle = Assets.LoadAsync<Template>(((AssetHintModel)model).HintView);
        try
        {
            var template = await handle.ToTask(DestroyToken);
            if (!IsShowing || handle != _hintViewHandle)
                return false;

            _instance = _instantiator.InjectTree(template.Build());
        }
        catch when (handle == _hintViewHandle)
        {
            // Or the place would refuse every later hint.
            IsShowing = false;
            throw;
        }

        _instance.SetParent(_hintRoot);
        _stateViewContainer.State = HintShown;
        return true;
    }

    public override void Hide()
    {
        _stateViewContainer.State = HintHidden;
        Interlocked.Exchange(ref _instance, null)?.Destroy();
        IsShowing = false;
    }

    public override void OnDispose() => ReleaseTemplate();

    private void ReleaseTemplate() => Interlocked.Exchange(ref _hintViewHandle, null)?.Release();
}
