namespace Game.Flasks;

// The wallet and the stage records, as the main window and the shelf views change them.
internal sealed partial class LoadableFlasksModel
{
    public int GetCurrencyAmount() =>
        Started && ItemManager.IsRegistered(CurrencyReference) ? ItemManager.Get<ConsumablePack>(CurrencyReference).Amount : 0;

    public bool CheckCurrency(int amount) =>
        ItemManager.IsRegistered(CurrencyReference) && ItemManager.Check(new ConsumablePack(CurrencyReference, amount), negate: true);

    public bool ConsumeCurrency(string source, int amount) => CheckCurrency(amount) && Apply(source, -amount);

    public bool RefillCurrency(string source, int amount) => Apply(source, amount);

    public void CreateNextStage()
    {
        if (!Started || IsCompleted || IsLastStage())
            return;

        Generate(CurrentStageIndex + 1);
    }

    /// <summary>The developer's jump to a stage, counted from 0; the wallet is left as it is.</summary>
    public void ForceStage(int stageIndex)
    {
        if (!Started || IsCompleted || Stages.Count == 0)
            return;

        Generate(Math.Clamp(stageIndex, 0, Stages.Count - 1));
    }

    public bool IsLastStage() => CurrentStageIndex + 1 == Stages.Count;

    public bool IsLastStageCompleted() => IsLastStage() && CurrentStage is { IsComplete: true };

    public FlasksStageConfig GetCurrentStage() => Stages[CurrentStageIndex];

    public int GetStageShelvesCount() => CurrentStage?.Shelves.Count ?? 0;

    public FlasksShelfEntryRecord GetStageShelfEntryRecord(int shelfIndex, int entryIndex) => CurrentStage!.Shelves[shelfIndex].Entries[entryIndex];

    public void RefreshStageEntry(int index, bool isUsed)
    {
        var entry = CurrentStage!.Entries[index];
        Gemlace.Engine.Log.Info($"[Flasks] Entry Index:{index}: {entry.IsUsed} => {isUsed}");
        entry.IsUsed = isUsed;
    }

    public void RefreshStageShelf(bool isCorrect, int shelfIndex)
    {
        if (!Started || IsCompleted || CurrentStage is not { } stage)
            return;

        Gemlace.Engine.Log.Info($"[Flasks] Shelf Index:{shelfIndex}: IsCompleted:{true}");
        var shelf = stage.Shelves[shelfIndex];
        shelf.IsComplete = true;
        if (isCorrect)
            return;

        stage.PrependShelf(FlasksStageRules.Inherit(shelf));
        Gemlace.Engine.Log.Info($"[Flasks] New shelves inherited! Size: {stage.Shelves.Count}");
    }

    /// <summary>
    /// Mends a check that a stop cut short: a flask the last attempt held in the right place, still marked as standing on
    /// the shelf, takes its place on the attempt in play. Any flask that no place then holds goes back to the row.
    /// </summary>
    public void RecoverStageShelf()
    {
        if (CurrentStage is not { } stage)
            return;

        FlasksStageRules.RecoverCarriedOver(stage, entryIndex =>
        {
            RefreshStageEntry(entryIndex, false);
            RefillCurrency(PlaySource, 1);
        });
        FlasksStageRules.ReleaseStrayEntries(stage);
    }

    public void RefreshStageEntries(FlasksEntryRecord[] entries)
    {
        var stage = CurrentStage!;
        for (var i = 0; i < entries.Length; i++)
        {
            var old = i < stage.Entries.Length ? stage.Entries[i] : null;
            Gemlace.Engine.Log.Info($"[Flasks] Entry Index:{i}: \n{old?.Id} => {entries[i].Id}\n{old?.IsUsed} => {entries[i].IsUsed}");
        }

        stage.Entries = entries;
    }

    public void RefreshSeed()
    {
        if (Started && !IsCompleted)
            Record.Seed++;
    }

    public void RefreshRestarted()
    {
        if (Started && !IsCompleted && Restarted)
            Record.Restarted = false;
    }

    /// <summary>
    /// Stores the reward of the stage just solved, and tells analytics. Called in the frame in which the winning shelf is
    /// marked complete, so that nothing which follows, a kill included, can pay it twice or lose it.
    /// </summary>
    public RewardModel StoreStageReward()
    {
        var last = IsLastStageCompleted();
        var payload = PayloadGenerator.Generate();
        var rewardModel = new RewardModel(TransactionType.Game, payload, GetCurrentStage().Reward, last ? FinalRewardSource : StageRewardSource)
        {
            Header = RewardHeader,
        };
        RewardManager.Store(rewardModel);
        FlasksTracker.TrackStageComplete(this, GetStageShelvesCount(), payload);
        if (last)
            FlasksTracker.TrackEventComplete(this, payload);
        return rewardModel;
    }

    private void Generate(int stageIndex)
    {
        if (FlasksStageRules.Generate(Config.Balance, stageIndex, !Manager.IsTutorialCompleted, Rng.Source) is { } stage)
            Record.CurrentStage = stage;
    }

    private bool Apply(string source, int amount) =>
        ItemManager.IsRegistered(CurrencyReference)
        && ItemManager.Apply(new Transaction(PayloadGenerator.Generate(), TransactionType.Game, new ConsumablePack(CurrencyReference, amount), source));
}
