/*
 * Plays the dig on screen. ShowInitiation fills the three panels from the model; a tapped cell
 * then goes through OnCellClicked to the model, and the result picks one animation chain, which is
 * started without being awaited. The model changes at the tap, so a chain only brings the screen
 * up to date, and several may overlap. The stage chain ends by rebuilding the panels, the loop
 * chain by paying the loop's reward and hiding the window. A chain can outlive the window's model,
 * so those that need the DiggerModel after an await keep it in a local and check HasModel before
 * touching the panels.
 */
using Game.Quests;

namespace Game.MiniGames.Digger;

/// <summary>
/// The dig: the showcase above, the stages of the loop, and the field of covered cells. A tap asks the model to open a
/// cell, and the window then plays what it found.
/// </summary>
internal sealed partial class DiggerMainWindow : Window<DiggerMainWindowModel>
{
    /// <summary>
    /// Normal and Alert are state names of _timerStateViewContainer, so its states must carry the
    /// same words.
    /// </summary>
    public const string Normal = "Normal";
    public const string Alert = "Alert";

    internal required DiggerMainFramesPanelUI _framesPanel;
    internal required DiggerMainFieldPanelUI _fieldPanel;
    internal required DiggerMainRewardsPanelUI _rewardsPanel;
    internal required Node _tooltipAnchor;
    internal required Timer _timer;
    internal required StateViewContainer _timerStateViewContainer;
    internal int _timerAlertThresholdSeconds = 3600;
    internal required AudioReference _soundCellDestroy;
    internal required AudioReference _soundObjectFound;
    internal required AudioReference _soundGemInsert;
    internal required AudioReference _soundBonusActivate;

    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private EventDispatcher _dispatcher = null!;

    /// <summary>
    /// The multiplier the window last showed. A landing star compares it with the record to tell
    /// whether the multiplier has just gone up.
    /// </summary>
    private int _bonusMultiplier;

    public DiggerMainFieldPanelUI FieldPanel => _fieldPanel;

    public DiggerMainFramesPanelUI FramesPanel => _framesPanel;

    public DiggerMainRewardsPanelUI RewardsPanel => _rewardsPanel;

    /// <summary>How many found stars are still breaking out or flying to the stage's card, which counts them on landing.</summary>
    public int StarsInFlight { get; private set; }

    /// <summary>
    /// Reads through Model, so check HasModel first wherever the window may already have closed.
    /// </summary>
    private DiggerModel Digger => Model.DiggerModel;

    public void SetTimerState()
    {
        // The threshold itself counts as alert: with 3600, a countdown of 3601 is Normal and 3600
        // is Alert.
        if (HasModel)
            _timerStateViewContainer.State = Digger.Countdown > _timerAlertThresholdSeconds ? Normal : Alert;
    }

    public void OnCellClicked(DiggerFieldCellUI cell)
    {
        if (!HasModel)
            return;

        // The key, views and multiplier are read before the cell is opened, because opening it can
        // already move the model on to the next stage.
        var digger = Digger;
        var key = digger.GetCell(cell.Position).ObjId;
        var item = _fieldPanel.GetFieldObject(key);
        var frame = _framesPanel.GetFrame(key);
        var multiplier = digger.Record.Multiplier;
        // Only an opening that succeeds plays the spending. The switch below goes by the result
        // alone, and a result without a case starts no animation.
        if (digger.TryOpenCell(cell.Position, out var result))
            _fieldPanel.AnimateCurrencySpend();

        var token = Model.CancellationToken;
        switch (result)
        {
            case DiggerUnlockCellResult.CellUnlocked:
                Play(_soundCellDestroy);
                UnlockCellAnimation(cell, token).Forget();
                break;
            case DiggerUnlockCellResult.BonusUnlocked:
                Play(_soundObjectFound);
                // An item of another type becomes null here; the chain then skips the flight but
                // still counts the star in the bar.
                UnlockBonusAnimation(item as DiggerFieldBonusUI, cell, multiplier, token).Forget();
                break;
            case DiggerUnlockCellResult.GemUnlocked:
                Play(_soundObjectFound);
                UnlockGemAnimation(item, frame, cell, token).Forget();
                break;
            case DiggerUnlockCellResult.StageCompleted:
                CompleteStageAnimation(item, frame, cell, token).Forget();
                break;
            case DiggerUnlockCellResult.LoopCompleted:
                CompleteLoopAnimation(item, frame, cell, multiplier, token).Forget();
                break;
        }
    }

    public void InfoButtonClick() =>
        _windowManager.Show(new DiggerInfoWindowModel(Digger, Digger.Config.Visual.Info!.AssetId));

    public void RewardsButtonClick() => ShowTooltip();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        SetTimerState();
        Rebuild();
        // Clamped at zero, so a dig past its end never hands the timer a negative time.
        _timer.Countdown(() => Math.Max(0, Digger.Countdown)).OnUpdate(SetTimerState);
    }

    protected override void OnBackButton()
    {
        // While the tutorial locker's check holds, the press is swallowed and the window stays
        // open; the close button follows the same rule.
        if (!TutorialLocker.Check())
            base.OnBackButton();
    }

    protected override void OnCloseClick()
    {
        if (!TutorialLocker.Check())
            base.OnCloseClick();
    }

    /// <summary>
    /// Redraws all three panels from the model when the window opens, on a REFRESH event and after
    /// a finished stage. It also takes the record's multiplier as already shown, so the next star
    /// sounds only for a further step.
    /// </summary>
    private void Rebuild()
    {
        _framesPanel.Initialize(Digger);
        _rewardsPanel.Initialize(Digger);
        _fieldPanel.Initialize(Digger, OnCellClicked);
        _bonusMultiplier = Digger.Record.Multiplier;
    }

    private void ShowTooltip()
    {
        var tooltip = new TooltipModel(_tooltipAnchor, TooltipPosition.Auto).KeepClear(30);
        _tooltipController.Show(tooltip.AddContent(new RewardTooltipContentInjection(Digger.CurrentStageConfig.Reward, order: int.MaxValue)));
    }

    // An animation may end after the window has closed and let its model go; it then plays nothing.
    private void Play(AudioReference sound)
    {
        if (HasModel)
            AudioManager?.PlaySound(sound, Model.CancellationToken);
    }

    // A purchase made while the window is open, and every paid cell, show at once in the counter.
    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction(Transaction transaction)
    {
        if (HasModel && transaction.Packs.Any(pack => pack.Reference == Digger.ScoreItem))
            _fieldPanel.RefreshScore();
    }

    [EventHandler(DiggerEvent.REFRESH)]
    private void AnimateProgress()
    {
        if (HasModel)
            Rebuild();
    }

    /// <summary>
    /// First step of every chain. The counter event goes out before the await, so the opened cell
    /// is counted even if its animation is cut short.
    /// </summary>
    private async Task UnlockCellTask(DiggerFieldCellUI cell, CancellationToken token)
    {
        _dispatcher.Dispatch(new EventCounterEvent(EventCounterEvent.UPDATE, "Digger.CellUnlock", 1));
        cell.Node.SortedOn(UISortingLayer.UIOverlay);
        await cell.UnlockAnimation(token);
    }

    private async Task UnlockGemTask(BaseDiggerFieldObjectUI? gem, DiggerMainFrameUI? frame, CancellationToken token)
    {
        // Without a gem view the frame is still unlocked, only with no flight; without a frame
        // there is nothing to play.
        if (gem is null || frame is null)
        {
            if (frame is not null)
                await frame.UnlockAnimation();
            return;
        }

        var node = gem.Node;
        node.SortedOn(UISortingLayer.UIOverlay, 10);
        node.SetParent(frame.FlyRoot, keepWorldPose: true);
        // Ratio of a showcase cell to a field cell, and the scale at which the gem lands: 60 over
        // 30 gives 2. The floor of 1 avoids dividing by zero.
        var r = _framesPanel.CellSize / Math.Max(1, _fieldPanel.CellSize);
        // Must follow the reparenting, as it works on the node's anchors within its new parent,
        // and precede the scaling, which should grow from the middle.
        CenterPivot(node);
        // The three appended pops take 0.11 s, then the gem holds until 0.6. It flies from 0.6 to
        // 1.3, growing until 1.0 and shrinking to r by 1.2, so it arrives at its final size.
        await new Sequence()
            .Append(node.TweenScale(3.5f * r, 0.04f).SetEase(Ease.InOutCubic))
            .Append(node.TweenScale(2.8f * r, 0.04f).SetEase(Ease.InOutCubic))
            .Append(node.TweenScale(3.0f * r, 0.03f).SetEase(Ease.InOutCubic))
            .Insert(0.6f, node.TweenPosition(frame.FlyRoot.Position, 0.7f).SetEase(Ease.InOutCubic))
            .Insert(0.6f, node.TweenScale(3.5f * r, 0.4f).SetEase(Ease.InOutCubic))
            .Insert(1.0f, node.TweenScale(r, 0.2f).SetEase(Ease.InCubic))
            .WaitAsync(token);
        await frame.UnlockAnimation();
        Play(_soundGemInsert);
        // The gem stays visible until the frame's own animation has ended, so the place is not
        // seen empty in between.
        node.SetActive(false);
    }

    /// <summary>
    /// Flies the star to the rewards panel in 1.1 s, with the same scale ratio as a gem. Without a
    /// star or a target it returns at once, and the caller goes on to count the star.
    /// </summary>
    private async Task UnlockBonusTask(BaseDiggerFieldObjectUI? bonus, CancellationToken token)
    {
        if (bonus is null || _rewardsPanel.GetBonusFlyTarget() is not { } target)
            return;

        var node = bonus.Node;
        node.SortedOn(UISortingLayer.UIOverlay, 10);
        node.SetParent(target, keepWorldPose: true);
        CenterPivot(node);
        var r = _framesPanel.CellSize / Math.Max(1, _fieldPanel.CellSize);
        await new Sequence()
            .Append(node.TweenScale(3 * r, 0.1f).SetEase(Ease.OutBack))
            .Insert(0.3f, node.TweenPosition(target.Position, 0.8f).SetEase(Ease.InOutCubic))
            .Insert(0.3f, node.TweenScale(4 * r, 0.3f).SetEase(Ease.InOutCubic))
            .Insert(0.7f, node.TweenScale(r, 0.2f).SetEase(Ease.InCubic))
            .WaitAsync(token);
        node.SetActive(false);
    }

    private Task UnlockCellAnimation(DiggerFieldCellUI cell, CancellationToken token) => UnlockCellTask(cell, token);

    private async Task UnlockGemAnimation(BaseDiggerFieldObjectUI? gem, DiggerMainFrameUI? frame, DiggerFieldCellUI cell, CancellationToken token)
    {
        await UnlockCellTask(cell, token);
        await UnlockGemTask(gem, frame, token);
    }

    private async Task UnlockBonusAnimation(DiggerFieldBonusUI? bonus, DiggerFieldCellUI cell, int multiplier, CancellationToken token)
    {
        var digger = Digger;
        // The multiplier dates from before the opening, so the star shows the next step: 2 becomes
        // 3. At the maximum its label is left alone.
        if (multiplier < digger.MaxMultiplier)
            bonus?.SetMultiplier(multiplier + 1);
        // Raised before the first await, so it already counts when the tap returns, and lowered in
        // the finally, so a cancelled flight does not leave it raised.
        StarsInFlight++;
        try
        {
            await UnlockCellTask(cell, token);
            await UnlockBonusTask(bonus, token);
            // The record holds the star already: a window closed while it flew shows it in its bar when it opens again.
            if (!HasModel || Model.DiggerModel != digger)
                return;
            _rewardsPanel.IncBonus();
            // Sounds only on a step up: with 1 shown and 2 in the record it plays and stores 2,
            // and a further star at 2 is silent.
            if (_bonusMultiplier < digger.Record.Multiplier)
                Play(_soundBonusActivate);
            _bonusMultiplier = digger.Record.Multiplier;
        }
        finally
        {
            StarsInFlight--;
        }
    }

    private async Task CompleteStageAnimation(BaseDiggerFieldObjectUI? gem, DiggerMainFrameUI? frame, DiggerFieldCellUI cell, CancellationToken token)
    {
        var digger = Digger;
        try
        {
            // Input is blocked only while the cell and gem play. The block ends before the reward
            // is applied, and also when an animation throws.
            using (new InputBlock(this))
            {
                await UnlockCellTask(cell, token);
                await UnlockGemTask(gem, frame, token);
            }

            await digger.ApplyStageReward();
        }
        finally
        {
            // The model has moved on to the next stage whatever became of the screen, so the field must follow it.
            if (HasModel && Model.DiggerModel == digger)
                Rebuild();
        }
    }

    private async Task CompleteLoopAnimation(BaseDiggerFieldObjectUI? gem, DiggerMainFrameUI? frame, DiggerFieldCellUI cell, int multiplier, CancellationToken token)
    {
        var digger = Digger;
        try
        {
            using (new InputBlock(this))
            {
                await UnlockCellTask(cell, token);
                await UnlockGemTask(gem, frame, token);
            }
        }
        finally
        {
            // In the finally, so the loop's reward is applied even when the animation is
            // cancelled. It takes the multiplier read before the tap, and the local digger works
            // without the window's model.
            digger.ApplyLoopReward(multiplier);
            if (HasModel)
                Hide().Forget();
        }
    }

    /// <summary>
    /// Moves the pivot to the middle without moving the node on screen, so that it scales around
    /// its centre and a tween to a target centres it there.
    /// </summary>
    private static void CenterPivot(Node node)
    {
        // Position and size are saved first, because changing anchors and pivot would alter them.
        var position = node.Position;
        var size = node.Size;
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f);
        node.Pivot = new Vector2(0.5f);
        node.Sized(size.X, size.Y);
        // Takes the old position as the top left corner, with y pointing up: a 100 by 60 node at
        // scale 1 shifts by (50, -30). LossyScale turns the local size into world units.
        node.Position = position + new Vector2(size.X / 2, -size.Y / 2) * node.LossyScale;
    }
}
