using Game.Quests;

namespace Game.DailyQuests;

/// <summary>One quest of the day. When the window opens it plays the progress made since, and collects a finished quest.</summary>
internal sealed partial class DailyQuestItemView : ListViewComponent<IQuestModel>
{
    private const string ACTIVE_STATE = "active";
    private const string COMPLETED_STATE = "completed";
    private const string CHECK_APPEAR = "check_appear";

    internal required Image _icon;
    internal required LocalizationModule _name;
    internal required Label _progressText;
    internal required ProgressBar _progressBar;
    internal required StateViewContainer _stateViewContainer;
    internal required Label _rewardText;
    internal required Node _pointsFlySource;
    internal required Animator _checkAnimator;
    internal float _fillProgressTime = 0.5f;

    [Inject] private DailyQuestMetaManager _metaManager = null!;
    [Inject] private DailyQuestSettings _settings = null!;

    private int _currentValue;
    private int _targetValue;

    public async Task AnimateProgress(CancellationToken token)
    {
        var quest = Model;
        var progress = quest.GetProgress();
        if (progress == _currentValue)
            return;

        var bar = _progressBar.UpdateValue((float)progress / _targetValue, _fillProgressTime, cancellationToken: token);
        var count = Tweens.Int(_currentValue, progress, _fillProgressTime, SetValue).OnComplete(() => SetValue(progress)).WaitAsync(token);
        quest.SaveLastProgress();

        CompletionSource? gate = null;
        TransactionContext? context = null;
        // Collected only once: a quest that was paid but whose animation was cut short is merely shown again.
        if (quest is { IsCompleted: true, IsCollected: false })
        {
            gate = new CompletionSource();
            context = new PositionTransactionContext(_pointsFlySource.Position, gate);
            _metaManager.CollectQuestReward(quest, context);
        }

        try
        {
            await Task.WhenAll(bar, count);
            if (quest.IsCompleted)
            {
                _stateViewContainer.State = COMPLETED_STATE;
                _checkAnimator.Play(CHECK_APPEAR);
            }
        }
        finally
        {
            // Opened whatever happens, so that the points are credited even when the window closes first.
            gate?.TrySetResult();
        }

        if (context is not null)
            await context.GetAnimationSource(_settings.Config.PointItem).WithCancellation(token);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        var quest = Model;
        _icon.Sprite = quest.QuestConfig.Icon;
        _rewardText.Text = $"{_metaManager.GetReward(quest)}";
        _currentValue = quest.GetLastProgress();
        _targetValue = Math.Max(1, quest.GetTarget());
        _name.UpdateKey(quest.QuestConfig.Locale, quest.GetTarget());
        UpdateText();
        _stateViewContainer.State = quest.IsCompleted && quest.GetProgress() == _currentValue ? COMPLETED_STATE : ACTIVE_STATE;
        _progressBar.UpdateValue((float)_currentValue / _targetValue);
        return Task.CompletedTask;
    }

    private void SetValue(int value)
    {
        _currentValue = value;
        UpdateText();
    }

    private void UpdateText() => _progressText.Text = $"{_currentValue}/{Model.GetTarget()}";
}
