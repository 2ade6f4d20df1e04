/*
 * Builds a view for each stage of the current loop and keeps the active one's bonus bar in step
 * with the model's record. Initialize rebuilds the row and gives each stage its state by comparing
 * its index with the record's stage index. Later bonus changes go through IncBonus, which finds
 * the current stage and redraws it from the record. A click on a stage's box comes back through
 * its event and opens a tooltip with the reward.
 */
namespace Game.MiniGames.Digger;

/// <summary>The stages of the current loop in a row, the bonus bar of the one being dug, and the multiplier reached.</summary>
internal sealed class DiggerMainRewardsPanelUI : Component
{
    internal required Node _root;
    internal required Template _stageTemplate;
    internal required Image _currentBoxImage;
    internal required Node _currentMultiplierGroup;
    internal required StateViewContainer _currentMultiplier;
    internal required Label _currentMultiplierLabel;
    internal required IReadOnlyList<Sprite> _boxes;

    [Inject] private TooltipController _tooltipController = null!;

    private readonly List<DiggerMainStageUI> _stages = [];
    private DiggerModel? _diggerModel;

    public void Initialize(DiggerModel model)
    {
        Clear();
        _diggerModel = model;
        var record = model.Record;
        _currentBoxImage.Sprite = BoxAt(record.StageIndex);
        var stages = model.CurrentLoopConfig;
        for (var i = 0; i < stages.Count; i++)
        {
            var view = _stageTemplate.Instantiate<DiggerMainStageUI>(_root);
            view.Node.Name = $"stage_{i}";
            // With a stage index of 2, stages 0 and 1 are completed, 2 is active and the rest are
            // locked.
            var state = i < record.StageIndex ? DiggerStageState.Completed : i == record.StageIndex ? DiggerStageState.Active : DiggerStageState.Locked;
            view.Initialize(state, stages[i].Reward, BoxAt(i), i, i == stages.Count - 1);
            view.BoxClicked += ShowReward;
            if (state == DiggerStageState.Active)
                SetBonuses(view);
            _stages.Add(view);
        }
    }

    public void Clear()
    {
        foreach (var stage in _stages)
        {
            stage.Node.SetActive(false);
            stage.Node.Destroy();
        }

        _stages.Clear();
    }

    /// <summary>
    /// Takes the stage as an argument because Initialize calls it before the view is in the list,
    /// where GetCurrentStage could not find it yet.
    /// </summary>
    public void SetBonuses(DiggerMainStageUI stage)
    {
        if (_diggerModel is not { } model)
            return;

        var thresholds = model.Config.Balance.BonusesForMultiplier;
        var (n, m, b) = (thresholds.Count, model.Record.Multiplier, model.Record.BonusesCount);
        // Multiplier 1 reads the first threshold. The clamp keeps the index in range at the top:
        // with 4 thresholds, multiplier 5 would ask for index 4 and gets 3. An empty list gives 0.
        var t = n == 0 ? 0 : thresholds[Math.Clamp(m - 1, 0, n - 1)];
        var label = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", m);
        _currentMultiplierGroup.SetActive(m > 1);
        _currentMultiplier.State = label;
        _currentMultiplierLabel.Text = label;
        // The highest multiplier is one more than the number of thresholds. There the bar is shown
        // full under that same multiplier; below it, the stage shows the next multiplier and the
        // bonuses found so far. With 4 thresholds, multiplier 5 shows a full bar and x5, while
        // multiplier 2 leads to x3.
        if (m >= n + 1)
            stage.SetBonus(n + 1, t, t);
        else
            stage.SetBonus(m + 1, b, t);
    }

    /// <summary>
    /// Adds nothing itself: it redraws from the record, so the record must hold the new count
    /// before this is called.
    /// </summary>
    public void IncBonus()
    {
        if (GetCurrentStage() is { } stage)
            SetBonuses(stage);
    }

    public Node? GetBonusFlyTarget() => GetCurrentStage()?.BonusFlyTarget;

    /// <summary>
    /// Null before Initialize, after Clear (the model is kept but the list is empty), or when the
    /// stage index lies outside the row.
    /// </summary>
    public DiggerMainStageUI? GetCurrentStage() => _diggerModel is { } model ? _stages.ElementAtOrDefault(model.Record.StageIndex) : null;

    /// <summary>
    /// Stages beyond the last picture repeat it: with 3 boxes, indexes 2, 3 and 4 all show the
    /// third.
    /// </summary>
    private Sprite? BoxAt(int index) => _boxes.Count == 0 ? null : _boxes[Math.Min(index, _boxes.Count - 1)];

    private void ShowReward(DiggerMainStageUI stage)
    {
        if (stage.Reward is { } reward)
            _tooltipController.Show(new TooltipModel(stage.Box, TooltipPosition.Auto).AddContent(new RewardTooltipContentInjection(reward, order: int.MaxValue)));
    }
}
