namespace Core.UI;

/// <summary>A small view that a feature puts into somebody else's screen. It is pooled, and initialised for each use.</summary>
internal class UIModule : Component, IUIModule
{
    /// <summary>The address of its own template. Only a module that a screen's template already holds needs it.</summary>
    internal string _assetKey = "";

    private CancellationTokenSource? _cancellation;

    public string AssetKey => _assetKey;

    public string RuntimeKey
    {
        get
        {
            if (_assetKey.Length > 0)
                return _assetKey;

            Log.Error($"[{nameof(UIModule)}] AssetKey is not defined, using type name {this}");
            return GetType().FullName!;
        }
    }

    public virtual string? InstanceID { get; set; }

    public int Order { get; set; }

    /// <summary>Cancelled by the next initialisation and by destruction.</summary>
    public CancellationToken DestroyCancellationToken => _cancellation?.Token ?? DestroyToken;

    public virtual Task Initialize(IUIModuleInjection injection, CancellationToken token)
    {
        CancellationUtil.CancelAndDispose(ref _cancellation);
        _cancellation = CancellationTokenSource.CreateLinkedTokenSource(token, DestroyToken);
        return OnInitialize(_cancellation.Token);
    }

    protected virtual Task OnInitialize(CancellationToken token) => Task.CompletedTask;

    protected virtual void OnDestroyed() { }

    protected override void OnDestroy()
    {
        CancellationUtil.CancelAndDispose(ref _cancellation);
        OnDestroyed();
    }
}

/// <summary>A module that keeps the injection it was made for.</summary>
internal abstract class UIModule<T> : UIModule where T : class, IUIModuleInjection
{
    /// <summary>Set from <see cref="UIModule.OnInitialize"/> on.</summary>
    protected T Injection { get; private set; } = null!;

    public sealed override Task Initialize(IUIModuleInjection injection, CancellationToken token)
    {
        Injection = injection as T ?? throw new ArgumentException("Invalid argument type", nameof(injection));
        return base.Initialize(injection, token);
    }

    protected sealed override void OnDestroy()
    {
        base.OnDestroy();
        Injection = null!;
    }
}
