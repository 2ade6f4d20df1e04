namespace Core.States;

/// <summary>The first screen: the logo, over a bar that follows the required services.</summary>
internal sealed partial class InitialLoadingScreen : UIComponent, ISingleInstance
{
    public const string Address = "Assets/ModuleAssets/Core/Transitions/Prefabs/InitialScreen.prefab";

    private const string COMPLETE = "Complete";
    private const float CatchUpSeconds = 0.5f;

    private static readonly SetupID[] NoHintSetupables = [.. RequiredSetup.ID_LIST.Where(id => id != SetupID.SagaLevelsProvider)];

    internal required Animator _animator;
    internal required Label _version;
    internal required Label _vendorID;
    internal required Node _fill;
    internal required Label _text;
    internal required Label _hintText;
    internal required string _hintKey;

    [Inject] private IUIManager _uiManager = null!;
    [Inject] private ISetupManager _setupManager = null!;
    [Inject] private ISagaLevelsConfig _sagaLevels = null!;
    [Inject(Optional = true)] private ILocalizationManager? _localizationManager;

    private float _progress;
    private float _value;
    private float _animationStart;
    private float _animationElapsed = CatchUpSeconds;
    private bool _hintShown;

    protected override void Start()
    {
        _version.Text = $"v{Device.Version} ({Device.VersionCode})";
        _vendorID.Text = $"ID: {Device.UserID}";
    }

    protected override void Update()
    {
        SetProgress(_setupManager.Progress(RequiredSetup.ID_LIST));
        Animate();
        CheckLevelsHint();
    }

    protected override async Task HideInitiation(CancellationToken token)
    {
        await CatchUp(token);
        _animator.SetTrigger(COMPLETE);

        // So that the full bar is drawn at least once.
        await Wait.NextFrame(token);
    }

    // While the bar catches up, the frames have time to spare: what the first screen shows is painted meanwhile. A bar
    // that is full already leaves no frame for it.
    private async Task CatchUp(CancellationToken token)
    {
        if (_value >= 1 || !IsActiveAndEnabled)
            return;

        using var ahead = CancellationTokenSource.CreateLinkedTokenSource(token);
        FirstFrameArt.PrepareBehind(Node, ahead.Token).Forget();
        try
        {
            while (_value < 1 && IsActiveAndEnabled)
                await Wait.EndOfFrame(token);
        }
        finally
        {
            ahead.Cancel();
        }
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        _uiManager.Unregister(this);
        return Task.CompletedTask;
    }

    [Inject]
    private void Register([Inject(Id = UICanvas.CAMERA_UI)] Camera cameraUI)
    {
        _uiManager.Register(this);

        // Under the scene's camera, a window that the start waits for can open over this screen.
        Canvas.Camera = cameraUI;
        cameraUI.DestroyToken.Register(() => Canvas.Camera = null);
    }

    private void SetProgress(float progress)
    {
        if (!Mathf.Approximately(progress, _progress))
            (_progress, _animationStart, _animationElapsed) = (progress, _value, 0);
    }

    private void Animate()
    {
        if (_animationElapsed >= CatchUpSeconds)
            return;

        _animationElapsed += Time.DeltaTime;
        _value = float.Lerp(_animationStart, _progress, Mathf.Clamp01(_animationElapsed / CatchUpSeconds));
        _fill.Width = Mathf.Clamp01(_value) * _fill.Parent!.Width;
        _text.Text = $"{MathF.Round(_value * 100)} %";
    }

    // Says why the bar stands still, when the levels are all that is left to wait for.
    private void CheckLevelsHint()
    {
        if (_hintShown || !_setupManager.IsReady(NoHintSetupables))
            return;

        _hintShown = true;
        if (!_sagaLevels.IsAllLevelsLoaded())
            _hintText.Text = _localizationManager?.Localize(_hintKey);
    }
}
