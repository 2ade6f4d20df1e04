using System.Diagnostics.CodeAnalysis;

namespace Game.Quests;

/// <summary>
/// One quest's row in a quest window. When the window opens it plays the progress made since the last showing and
/// collects a quest that has just been finished; the feature says what the quest pays and how it is collected.
/// </summary>
internal abstract class QuestItemView<TModel> : ListViewComponent<TModel>
{
    protected const string ACTIVE_STATE = "active";
    protected const string COMPLETED_STATE = "completed";
    protected const string CHECK_APPEAR = "check_appear";

    internal required Image _icon;
    internal required LocalizationModule _name;
    internal required Label _progressText;
    internal required ProgressBar _progressBar;
    internal required StateViewContainer _stateViewContainer;
    internal required Label _rewardText;
    internal required Node _pointsFlySource;
    internal required Animator _checkAnimator;
    internal required float _fillProgressTime;

    private int _currentValue;
    private int _targetValue;

    [SetsRequiredMembers]
    protected QuestItemView(QuestItemParts parts, float fillProgressTime)
    {
        (_icon, _name, _progressText, _progressBar) = (parts.Icon, parts.Name, parts.ProgressText, parts.ProgressBar);
        (_stateViewContainer, _rewardText, _pointsFlySource, _checkAnimator) = (parts.States, parts.RewardText, parts.FlySource, parts.CheckAnimator);
        _fillProgressTime = fillProgressTime;
    }

    public abstract IQuestModel Quest { get; }

    protected abstract int GetReward(IQuestModel quest);

    protected abstract void CollectQuestReward(IQuestModel quest, TransactionContext context);

    /// <summary>Plays the new progress; a quest finished since is collected and its points of that item awaited.</summary>
    public async Task AnimateProgress(ItemReference pointItem, CancellationToken token)
    {
        var quest = Quest;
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
            CollectQuestReward(quest, context);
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
            await context.GetAnimationSource(pointItem).WithCancellation(token);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        var quest = Quest;
        _icon.Sprite = quest.QuestConfig.Icon;
        _rewardText.Text = $"{GetReward(quest)}";
        _currentValue = quest.GetLastProgress();
        _targetValue = Math.Max(1, quest.GetTarget());
        _name.UpdateKey(quest.QuestConfig.Locale, quest.GetTarget().FormatDigitGrouping());
        UpdateText();
        _stateViewContainer.State = quest.IsCompleted && quest.GetProgress() == _currentValue ? COMPLETED_STATE : ACTIVE_STATE;
        _progressBar.UpdateValue((float)_currentValue / _targetValue);
        return Task.CompletedTask;
    }

    /// <summary>The row's look at a height of its own: the quest's seat and text, its bar, and its points or a check.</summary>
    protected static QuestItemParts BuildParts(Sprite point, float height)
    {
        var scale = height / 200;
        var icon = Kit.Icon((Sprite?)null, 150 * scale);
        var seat = Kit.Shape(Color.White, 170 * scale, 170 * scale, 85 * scale).Node.With(icon.Node).At(Anchor.MiddleLeft, 24);
        var name = Kit.Body(size: 52 * scale).Sized(560, 100 * scale).At(Anchor.UpperLeft, 220 * scale, -14 * scale);
        name.Aligned(Anchor.MiddleLeft);
        var bar = Kit.Bar(540, 56 * scale, Tone.Go, Palette.Tan).At(Anchor.LowerLeft, 220 * scale, 30 * scale);
        var progress = bar.AddCaption();

        var amount = Kit.Amount(size: 64 * scale).Sized(110, 90);
        var reward = Kit.Row(4, Kit.Icon(point, 90 * scale).Node, amount.Node).At(Anchor.MiddleRight, -30).ShownIn(ACTIVE_STATE);
        var check = Kit.Icon(Icons.Check, 130 * scale).Node.At(Anchor.MiddleRight, -50).ShownIn(COMPLETED_STATE);
        var flySource = Kit.Group().Sized(10).At(Anchor.MiddleRight, -110);
        var row = Kit.Well(DialogFrame.ContentWidth, height).Node.With(seat, name, bar.Node, reward, check, flySource);
        var checkAnimator = check.Add<Animator>().Default("Idle").State(CHECK_APPEAR, new Clip(0.45f).Scale(check, [0, 1.35f, 1]), then: "Idle");
        return new QuestItemParts(row, icon, name.Localized(), progress, bar, row.WithStates(ACTIVE_STATE, COMPLETED_STATE), amount, flySource, checkAnimator);
    }

    private void SetValue(int value)
    {
        _currentValue = value;
        UpdateText();
    }

    private void UpdateText() => _progressText.Text = _currentValue.FormatProgress(Quest.GetTarget());
}
