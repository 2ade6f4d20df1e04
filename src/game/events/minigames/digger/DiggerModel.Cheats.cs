/*
 * Offers buttons that drive the same methods as real play, so they change the saved record and the
 * player's currency. Restarting a loop or stage goes through StartLoop or StartStage and then
 * dispatches REFRESH so that views redraw. Outside the Active status the list is empty.
 */
namespace Game.MiniGames.Digger;

// The developer build's controls over a running dig.
internal sealed partial class DiggerModel : ICheatProvider
{
    public int Priority => 152;

    public IEnumerable<CheatList> Cheats => Status != MiniGameStatus.Active
        ? [new CheatList("Digger", [])]
        : [
            new CheatList("Digger",
            [
                new CheatItem.Text("Score"),
                new CheatItem.GroupH(new CheatItem.IncrementInt(ItemScore, OnScoreChanged, 1, 100)),
                new CheatItem.Button("Finish 5 sec", OnFinish5Sec),
                new CheatItem.Text("Restart"),
                new CheatItem.Button("Start Main", () => Restart(0)),
                new CheatItem.Button("Start Loop", () => Restart(Record.LoopIndex + 1)),
                new CheatItem.Button("Show Reward Screen", OnShowRewardScreen),
                new CheatItem.Button("Show Loop Results Screen", OnShowLoopResultsScreen),
                new CheatItem.Text("Stage"),
                new CheatItem.GroupH(new CheatItem.IncrementInt(Record.StageIndex, OnStageChanged, 1)),
            ]),
        ];

    private int OnScoreChanged(int value)
    {
        // The cheat gives a target, the transaction takes a difference: going from 5 to 8 applies
        // 3, going from 5 to 4 applies -1.
        ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ScoreItem, value - ItemScore), TransactionSource.ADMIN));
        return ItemScore;
    }

    private CheatAction OnFinish5Sec()
    {
        TimeCheatProvider.EndIn(_profileManager, Dispatcher, Countdown);
        return CheatAction.Hide;
    }

    private CheatAction Restart(int loop)
    {
        StartLoop(loop);
        Dispatcher.Dispatch(new DiggerEvent(DiggerEvent.REFRESH, this));
        return CheatAction.None;
    }

    private CheatAction OnShowRewardScreen()
    {
        IncBonus();
        IncBonus();
        // Storing comes first, since ApplyStageReward returns at once without a stored reward and
        // screen model. The two bonuses stay in the record afterwards.
        StoreStageReward();
        ApplyStageReward().Forget();
        return CheatAction.Hide;
    }

    private CheatAction OnShowLoopResultsScreen()
    {
        IncBonus();
        IncBonus();
        StoreLoopReward();
        // The 2 is only what the screen shows; the packs were already scaled by the record's
        // multiplier in StoreLoopReward.
        ApplyLoopReward(2);
        return CheatAction.Hide;
    }

    private int OnStageChanged(int value)
    {
        // Clamped to the current loop's stages, and the index actually set is returned to the
        // control.
        StartStage(Math.Clamp(value, 0, CurrentLoopConfig.Count - 1));
        Dispatcher.Dispatch(new DiggerEvent(DiggerEvent.REFRESH, this));
        return Record.StageIndex;
    }
}
