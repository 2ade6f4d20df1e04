using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>One quest of the board. When the window opens it plays its progress, and collects a finished quest.</summary>
internal sealed class WeeklyQuestItemView : ListViewComponent<WeeklyQuestItemContext>
{
    public const string Address = "quests/weekly/WeeklyQuestItem";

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

    private int _currentValue;
    private int _targetValue;

    public async Task AnimateProgress(ItemReference pointItem, CancellationToken token)
    {
        var quest = Model.Quest;
        var progress = quest.GetProgress();
        if (progress == _currentValue)
            return;

        var bar = _progressBar.UpdateValue((float)progress / _targetValue, _fillProgressTime, cancellationToken: token);
        var count = Tweens.Int(_currentValue, progress, _fillProgressTime, SetValue).OnComplete(() => SetValue(progress)).WaitAsync(token);
        quest.SaveLastProgress();
        CompletionSource? gate = null;
        TransactionContext? context = null;
        if (quest is { IsCompleted: true, IsCollected: false })
        {
            gate = new CompletionSource();
            context = new PositionTransactionContext(_pointsFlySource.Position, gate);
            Model.WeeklyModel.CollectQuestReward(quest, context);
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
        var quest = Model.Quest;
        _icon.Sprite = quest.QuestConfig.Icon;
        _rewardText.Text = $"{Model.WeeklyModel.GetReward(quest)}";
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

    private void UpdateText() => _progressText.Text = $"{_currentValue}/{Model.Quest.GetTarget()}";

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 140);
        var seat = Kit.Shape(Color.White, 160, 160, 80).Node.With(icon.Node).At(Anchor.MiddleLeft, 24);
        var name = Kit.Body(size: 50).Sized(560, 96).At(Anchor.UpperLeft, 210, -12);
        name.Aligned(Anchor.MiddleLeft);
        var bar = Kit.Bar(540, 52, Tone.Go, Palette.Tan).At(Anchor.LowerLeft, 210, 26);
        var progress = bar.AddCaption();
        var amount = Kit.Amount(size: 60).Sized(110, 90);
        var reward = Kit.Row(4, Kit.Icon(QuestArt.WeeklyPoint, 86).Node, amount.Node).At(Anchor.MiddleRight, -30).ShownIn(ACTIVE_STATE);
        var check = Kit.Icon(Icons.Check, 120).Node.At(Anchor.MiddleRight, -50).ShownIn(COMPLETED_STATE);
        var flySource = Kit.Group().Sized(10).At(Anchor.MiddleRight, -110);
        var row = Kit.Well(DialogFrame.ContentWidth, 190).Node.With(seat, name, bar.Node, reward, check, flySource);
        return row.Add(new WeeklyQuestItemView
        {
            _icon = icon,
            _name = name.Localized(),
            _progressText = progress,
            _progressBar = bar,
            _stateViewContainer = row.WithStates(ACTIVE_STATE, COMPLETED_STATE),
            _rewardText = amount,
            _pointsFlySource = flySource,
            _checkAnimator = check.Add<Animator>().Default("Idle").State(CHECK_APPEAR, new Clip(0.45f).Scale(check, [0, 1.35f, 1]), then: "Idle"),
        });
    }
}
