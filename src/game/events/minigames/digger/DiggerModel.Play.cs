/*
 * Runs the dig from a tap to the reward. TryOpenCell takes one unit of currency, uncovers the cell
 * and, when the last gem is found, stores the reward and moves to the next stage or loop. The
 * reward then waits in _rewardModel until ApplyStageReward or ApplyLoopReward shows it. Progress
 * lives in Record, while FieldModel and FramesModel are built over it by InitializeField, which
 * must run before any cell is opened.
 */
namespace Game.MiniGames.Digger;

// The dig: paying for cells, finding what lies under them, and the stages and loops that follow.
internal sealed partial class DiggerModel
{
    private const string SpendSource = "digger";

    /// <summary>
    /// Holds the reward between its storing and its showing; each apply method empties it, so one
    /// reward is shown once.
    /// </summary>
    private RewardModel? _rewardModel;
    private DiggerStageResultScreenModel? _resultScreenModel;

    public DiggerFieldModel? FieldModel { get; private set; }

    public DiggerFramesModel? FramesModel { get; private set; }

    /// <summary>
    /// Loop 0 plays the main stages; any other index plays the loop stages.
    /// </summary>
    public IReadOnlyList<DiggerStageConfig> CurrentLoopConfig => Record.LoopIndex == 0 ? Config.Balance.MainStages : Config.Balance.LoopStages;

    /// <summary>
    /// Clamping keeps a saved index usable when the config has fewer stages: index 7 of 5 stages
    /// gives the last one, 4.
    /// </summary>
    public DiggerStageConfig CurrentStageConfig => CurrentLoopConfig[Math.Clamp(Record.StageIndex, 0, CurrentLoopConfig.Count - 1)];

    /// <summary>The highest multiplier: one step more than there are thresholds.</summary>
    public int MaxMultiplier => Config.Balance.BonusesForMultiplier.Count + 1;

    public Position2Int FieldSize => FieldModel?.Size ?? Position2Int.Zero;

    public DiggerCellModel GetCell(Position2Int position) => FieldModel![position];

    public IReadOnlyList<DiggerFrameModel> GetFrames() => FramesModel?.GetFrames() ?? [];

    public IReadOnlyList<DiggerFieldDecorConfig> GetDecors() => FramesModel?.GetDecors() ?? [];

    public Position2Int GetFramesSize() => FramesModel?.Size ?? Position2Int.Zero;

    /// <summary>
    /// Returns true when a cell was paid for and opened; the result names the furthest thing that
    /// followed, so a gem that ends the stage reports StageCompleted rather than GemUnlocked.
    /// </summary>
    public bool TryOpenCell(Position2Int position, out DiggerUnlockCellResult result)
    {
        var field = FieldModel!;
        // Contains is asked first, so a position outside the field never reaches the indexer; it
        // is reported as AlreadyUnlocked and costs nothing.
        if (!field.Contains(position) || field[position].IsUnlocked)
        {
            result = DiggerUnlockCellResult.AlreadyUnlocked;
            return false;
        }

        if (ItemScore <= 0)
        {
            result = DiggerUnlockCellResult.NotEnoughResource;
            // The result is set beforehand because its name forms the offer's trigger, here
            // DiggerNotEnoughResource.
            OfferManager.TryProduce(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Digger{0}", result));
            return false;
        }

        ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ScoreItem, -1), SpendSource));
        field.UnlockCell(position);
        result = DiggerUnlockCellResult.CellUnlocked;

        var key = field[position].ObjId;
        // False means that this tap uncovered no whole object, and the result stays CellUnlocked.
        // Past this point the key is not null.
        if (!field.TryUnlockObject(key))
            return true;

        FramesModel!.UnlockFrame(key!);
        // The record must be marked before CanCompleteStage below, which reads the found flags
        // from it.
        Record.UnlockObject(key!);
        var data = Record.GetObjectData(key!);
        if (data.ObjectType == DiggerFieldObjectType.Bonus)
        {
            Dispatcher.Dispatch(new DiggerEvent(DiggerEvent.CELL_BONUS_UNLOCKED, this));
            IncBonus();
            result = DiggerUnlockCellResult.BonusUnlocked;
        }
        else
        {
            Dispatcher.Dispatch(new DiggerEvent(DiggerEvent.CELL_UNLOCKED, this));
            result = DiggerUnlockCellResult.GemUnlocked;
        }

        _tracker.TrackObjectCollected(this, data.ObjectType);
        // Only a gem can finish a stage, so a bonus found last leaves it running.
        if (data.ObjectType != DiggerFieldObjectType.Gem || !CanCompleteStage())
            return true;

        // With 3 stages, index 2 is the last: 2 + 1 >= 3 ends the loop.
        if (Record.StageIndex + 1 >= CurrentLoopConfig.Count)
        {
            // The reward is stored before the start of the next loop or stage, which resets the
            // multiplier and moves CurrentStageConfig, both read by StoreReward.
            StoreLoopReward();
            StartLoop(Record.LoopIndex + 1);
            result = DiggerUnlockCellResult.LoopCompleted;
        }
        else
        {
            StoreStageReward();
            StartStage(Record.StageIndex + 1);
            result = DiggerUnlockCellResult.StageCompleted;
        }

        return true;
    }

    /// <summary>
    /// True also for a field with no gems, but TryOpenCell asks only after finding one.
    /// </summary>
    public bool CanCompleteStage() =>
        Record.FieldObjects.Values.Where(data => data.ObjectType == DiggerFieldObjectType.Gem).All(data => data.IsUnlocked);

    /// <summary>
    /// Counts a bonus and raises the multiplier by at most one step. With thresholds 3 and 5, the
    /// third bonus gives multiplier 2 and leaves 0 counted, and five more give 3. From then on
    /// bonuses are still counted, but the multiplier stays.
    /// </summary>
    public void IncBonus()
    {
        var thresholds = Config.Balance.BonusesForMultiplier;
        Record.BonusesCount += 1;
        var step = Record.Multiplier - 1;
        if (step < 0 || step >= thresholds.Count || Record.BonusesCount < thresholds[step])
            return;

        Record.BonusesCount -= thresholds[step];
        Record.Multiplier += 1;
    }

    public void StartLoop(int loopIndex)
    {
        // The order matters: the record's indexes select CurrentStageConfig for the field, and the
        // frames are then built from the record's objects.
        Record.StartLoop(loopIndex);
        FieldModel!.GenerateField(CurrentStageConfig);
        FramesModel!.Generate();
        _tracker.Track(this, "digger_start");
    }

    public void StartStage(int stage)
    {
        Record.StartStage(stage);
        FieldModel!.GenerateField(CurrentStageConfig);
        FramesModel!.Generate();
    }

    /// <summary>
    /// Builds the current stage's reward, multiplied, and stores it with the reward manager under a
    /// new payload before any screen opens.
    /// </summary>
    public RewardModel StoreReward(out string payload)
    {
        var entries = new List<RewardEntry>();
        foreach (var entry in CurrentStageConfig.Reward.Entries)
        {
            // A clone is the starting point, and the configured pack is merged in Multiplier - 1
            // times: multiplier 3 merges twice, multiplier 1 not at all. If a merge fails, the
            // pack keeps what it had.
            var pack = entry.Pack.Clone();
            for (var i = 1; i < Record.Multiplier; i++)
            {
                if (pack.Merge(entry.Pack, out var merged))
                    pack = merged;
            }

            // The entry keeps its look, so that a prize marked special stands apart on the result screen.
            entries.Add(new RewardEntry(pack, entry.View));
        }

        payload = PayloadGenerator.Generate();
        var model = new RewardModel(TransactionType.Game, payload, new Reward(entries), SpendSource);
        _rewardManager.Store(model);
        return model;
    }

    public void StoreStageReward()
    {
        _rewardModel = StoreReward(out var payload);
        // The next stage starts a new card: stars that had not filled this one are not paid, and the screen says so.
        var starsLeft = Record.BonusesCount > 0 && Record.Multiplier < MaxMultiplier;
        _resultScreenModel = new DiggerStageResultScreenModel(
            _rewardModel.Rewards, Config.Visual.StageResultScreen!.AssetId, Record.Multiplier, starsLeft);
        _tracker.TrackStageCompleted(this, payload);
    }

    public void StoreLoopReward()
    {
        _rewardModel = StoreReward(out var payload);
        _tracker.TrackStageCompleted(this, payload);
    }

    /// <summary>Shows the stage's result screen and credits it; ends when the screen has gone, or was never shown.</summary>
    public async Task ApplyStageReward()
    {
        // Does nothing unless both parts are pending. They are cleared before the await, so a
        // second call while the screen is up returns here.
        if (_rewardModel is not { } reward || _resultScreenModel is not { } screen)
            return;

        (_rewardModel, _resultScreenModel) = (null, null);
        await _rewardManager.Apply<RewardScreenModel>(reward, screen).HideCompletion.SuppressCancellation();
    }

    /// <summary>
    /// The caller passes the multiplier to show, because StartLoop has by then set the record's
    /// back to 1. The amounts in the reward are already multiplied.
    /// </summary>
    public void ApplyLoopReward(int multiplier)
    {
        if (_rewardModel is not { } reward)
            return;

        _rewardModel = null;
        ActionQueue.Execute(
            DiggerActionPriorities.DiggerResult, new DiggerLoopResultAction(reward, Config.Visual.LoopResultScreen!.AssetId, multiplier));
    }

    /// <summary>
    /// Builds both models first, since StartLoop uses them. A record without objects begins loop 0;
    /// otherwise the saved field is loaded, with the first main stage standing in if its generation
    /// had failed, as in DiggerFramesModel.
    /// </summary>
    private void InitializeField()
    {
        FieldModel = new DiggerFieldModel(Config.Balance, Record);
        FramesModel = new DiggerFramesModel(this);
        if (Record.FieldObjects.Count == 0)
        {
            StartLoop(0);
            return;
        }

        FieldModel.Load(Record.GenerationFailed ? Config.Balance.MainStages[0] : CurrentStageConfig);
        FramesModel.Load();
    }
}
