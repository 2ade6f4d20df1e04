/*
 * Shows one mission as a row that starts at the progress last shown and then moves to the present
 * one. OnInitialize must run first: it sets the target and the starting value, draws them and
 * picks the state. The window then calls AnimateProgress, which runs the number and the bar
 * together, saves the progress as shown and, for a finished mission, brings in the check and
 * punches the row. Both work on _currentValue, the number on screen.
 */
using Game.Quests;

namespace Game.IncentQuests;

/// <summary>One mission: the stage to reach and how near it is.</summary>
internal sealed class IncentQuestItemView : ListViewComponent<IncentQuestItemContext>
{
    public const string Address = "quests/incent/IncentQuestItem";

    private const string ACTIVE_STATE = "active";
    private const string COMPLETED_STATE = "completed";
    private const string CHECK_APPEAR = "check_appear";
    private const int COMPLETE_PUNCH_ITERATIONS = 3;
    private const float COMPLETE_PUNCH_ELASTICITY = 0.5f;

    internal required Image _icon;
    internal required LocalizationModule _name;
    internal required Label _progressText;
    internal required ProgressBar _progressBar;
    internal required StateViewContainer _stateViewContainer;
    internal required Animator _checkAnimator;
    internal float _fillProgressTime = 0.5f;
    internal float _completePunchTime = 0.5f;
    internal float _completePunchStrength = 0.06f;

    private int _currentValue;
    private int _targetValue;

    public async Task AnimateProgress(CancellationToken token)
    {
        var quest = Model.Quest;
        var progress = quest.GetProgress();
        // Nothing to play, yet the shown progress is still saved, since _currentValue may have
        // been capped at the target and so differ from the stored value.
        if (progress == _currentValue)
        {
            quest.SaveLastProgress();
            return;
        }

        // Runs for the same time as the number below, so that both end together. Progress 3 of 12
        // fills the bar to 0.25; the Math.Max keeps a target of 0 from dividing by zero.
        var bar = _progressBar.UpdateValue((float)progress / Math.Max(1, _targetValue), _fillProgressTime, cancellationToken: token);
        var count = Tweens.Int(_currentValue, progress, _fillProgressTime, SetValue).OnComplete(() => SetValue(progress)).WaitAsync(token);
        // Saved before the wait, so a window closed in mid-animation does not play the same
        // progress again next time.
        quest.SaveLastProgress();
        await Task.WhenAll(bar, count);
        if (!quest.IsCompleted)
            return;

        // The check is shown only in this state, so the switch has to come before its animation.
        _stateViewContainer.State = COMPLETED_STATE;
        _checkAnimator.Play(CHECK_APPEAR);
        await PlayCompletePunch(token);
    }

    /// <summary>
    /// The punch count is a rate divided by the time, rounded up: 3 / 0.5 gives 6, and a time of 2
    /// would give 2. The time must therefore not be zero.
    /// </summary>
    public Task PlayCompletePunch(CancellationToken token) => Node
        .PunchScale(_completePunchStrength, _completePunchTime, (int)Math.Ceiling(COMPLETE_PUNCH_ITERATIONS / _completePunchTime), COMPLETE_PUNCH_ELASTICITY)
        .SetTarget(Node)
        .WaitAsync(token);

    protected override Task OnInitialize(CancellationToken token)
    {
        var quest = Model.Quest;
        _icon.Sprite = quest.QuestConfig.Icon;
        _targetValue = quest.GetTarget();
        // Capped so that the row never starts beyond its target: a stored 12 against a target of
        // 10 starts at 10.
        _currentValue = Math.Min(quest.GetLastProgress(), _targetValue);
        _name.UpdateKey(quest.QuestConfig.Locale, _targetValue.FormatDigitGrouping());
        UpdateText();
        // A finished mission still starts as active while it has progress left to play: at 10 of
        // 10 but last shown at 7, AnimateProgress makes the switch later.
        _stateViewContainer.State = quest.IsCompleted && quest.GetProgress() == _currentValue ? COMPLETED_STATE : ACTIVE_STATE;
        _progressBar.UpdateValue((float)_currentValue / Math.Max(1, _targetValue));
        return Task.CompletedTask;
    }

    private void SetValue(int value)
    {
        _currentValue = value;
        UpdateText();
    }

    private void UpdateText() => _progressText.Text = _currentValue.FormatProgress(_targetValue);

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 150);
        var seat = Kit.Shape(Color.White, 170, 170, 85).Node.With(icon.Node).At(Anchor.MiddleLeft, 24);
        var name = Kit.Body(size: 52).Sized(600, 100).At(Anchor.UpperLeft, 220, -14);
        name.Aligned(Anchor.MiddleLeft);
        var bar = Kit.Bar(600, 56, Tone.Go, Palette.Tan).At(Anchor.LowerLeft, 220, 30);
        var progress = bar.AddCaption();
        var check = Kit.Icon(Icons.Check, 130).Node.At(Anchor.MiddleRight, -40).ShownIn(COMPLETED_STATE);
        var row = Kit.Well(DialogFrame.ContentWidth, 200).Node.With(seat, name, bar.Node, check);

        return row.Add(new IncentQuestItemView
        {
            _icon = icon,
            _name = name.Localized(),
            _progressText = progress,
            _progressBar = bar,
            _stateViewContainer = row.WithStates(ACTIVE_STATE, COMPLETED_STATE),
            _checkAnimator = check.Add<Animator>().Default("Idle").State(CHECK_APPEAR, new Clip(0.45f).Scale(check, [0, 1.35f, 1]), then: "Idle"),
        });
    }
}
