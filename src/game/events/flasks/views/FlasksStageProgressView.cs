namespace Game.Flasks;

/// <summary>The "n/N" count of stages won, with its bar; a tap opens the stage rewards.</summary>
internal sealed class FlasksStageProgressView : Component
{
    public const string FULL = "Full", FILL = "Fill";

    internal required ProgressBar _progressBar;
    internal required Label _progressText;
    internal AnimatorAsyncProxy? _animator;

    private Action? _onRewardClickCallback;
    private LoadableFlasksModel? _model;
    private int _currentValue;
    private int _targetValue;

    public const string CounterKey = "magicflasks.main.progress";

    /// <summary>The count as "won/all", without the words around it.</summary>
    public string Text => $"{_currentValue}/{_targetValue}";

    /// <summary>What the bar reads, words and all.</summary>
    public string Caption => _progressText.Text;

    public void Initialize(LoadableFlasksModel model, Action? onRewardClick)
    {
        (_model, _onRewardClickCallback) = (model, onRewardClick);
        ForceUpdate();
    }

    /// <summary>Shows the stage in play at once, without counting it as won.</summary>
    public void ForceUpdate()
    {
        if (_model is null)
            return;

        _targetValue = _model.Stages.Count;
        _currentValue = Math.Max(0, _model.CurrentStageIndex);
        _progressBar.UpdateValue(Ratio());
        UpdateText();
    }

    /// <summary>Counts a won stage in, filling the bar, and celebrates a full one.</summary>
    public async Task UpdateProgress(CancellationToken token)
    {
        if (_model is null)
            return;

        var value = _model.CurrentStage is { IsComplete: true } ? _model.CurrentStageIndex + 1 : _model.CurrentStageIndex;
        if (value == _currentValue)
            return;

        _currentValue = value;
        Play(FILL, "Filled", token).SuppressCancellation().Forget();
        UpdateText();
        await _progressBar.UpdateValue(Ratio(), instantly: false, cancellationToken: token);
        token.ThrowIfCancellationRequested();
        if (_currentValue == _targetValue)
            await Play(FULL, "Reacted", token);
    }

    public void OnRewardClick() => _onRewardClickCallback?.Invoke();

    // Without an animator the celebration counts as played.
    private Task Play(string trigger, string animationEvent, CancellationToken token) =>
        _animator?.SetTrigger(trigger, animationEvent, token) ?? Task.CompletedTask;

    // The bar says what it counts: stages won of the round's stages.
    private void UpdateText() => _progressText.Localized().UpdateKey(CounterKey, _currentValue, _targetValue);

    private float Ratio() => _targetValue <= 0 ? 1 : Math.Clamp((float)_currentValue / _targetValue, 0, 1);

    public static FlasksStageProgressView Compose(float width, float height)
    {
        var bar = Kit.Bar(width, height, Tone.Go, Palette.Ink);
        var text = bar.AddCaption();
        text.Localized().UpdateKey(CounterKey, 0, 0);
        var button = Kit.Pressable("Stage progress", bar.Node);
        var root = Kit.Group(button.Node).Sized(width, height);
        // Each pose raises its event as it settles; the counter waits for the full one.
        root.Add<Animator>()
            .Default("Idle")
            .On(FILL, new Clip(0.3f).Scale(bar.Node, [1, 1.05f, 1]), then: "Filled")
            .State("Filled").RaisesOnEnter("Filled")
            .On(FULL, new Clip(0.5f).Scale(bar.Node, [1, 1.15f, 0.95f, 1]), then: "Reacted")
            .State("Reacted").RaisesOnEnter("Reacted");
        var view = root.Add(new FlasksStageProgressView { _progressBar = bar, _progressText = text, _animator = root.Add<AnimatorAsyncProxy>() });
        button.Clicked += view.OnRewardClick;
        return view;
    }
}
