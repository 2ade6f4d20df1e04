namespace Game.MiniGames.Plinko;

// The developer build's controls over a running board.
internal sealed partial class PlinkoModel : ICheatProvider
{
    public int Priority => 153;

    /// <summary>Set by the developer only: the multiplier every landing takes in place of its slot's.</summary>
    public float? CheatMultiplier { get; set; }

    /// <summary>Set by the developer only: the level every peg hit puts the pegs at.</summary>
    public int? CheatCounter { get; set; }

    public IEnumerable<CheatList> Cheats => Status != MiniGameStatus.Active
        ? [new CheatList("Plinko", [])]
        : [
            new CheatList("Plinko",
            [
                new CheatItem.Text("Score"),
                new CheatItem.GroupH(new CheatItem.IncrementInt(ItemScore, OnScoreChanged, 1, 10)),
                new CheatItem.Text("Tokens"),
                new CheatItem.GroupH(new CheatItem.IncrementInt(Record.TokensAmount, OnTokensChanged, 10, 100)),
                new CheatItem.Button("Finish 5 sec", OnFinish5Sec),
                new CheatItem.Button("Start Loop", () =>
                {
                    Record.StartLoop(Record.LoopIndex + 1);
                    Dispatcher.Dispatch(new PlinkoEvent(PlinkoEvent.RESET_FIELD, this));
                    return CheatAction.None;
                }),
            ]),
        ];

    private int OnScoreChanged(int value)
    {
        ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ScoreItem, value - ItemScore), TransactionSource.ADMIN));
        return ItemScore;
    }

    private int OnTokensChanged(int value)
    {
        Record.TokensAmount = Math.Max(0, value);
        return Record.TokensAmount;
    }

    private CheatAction OnFinish5Sec()
    {
        _profileManager.Timelapse = TimeMachine.Timelapse += Countdown - 5;
        Dispatcher.Dispatch(new SignalEvent(TimeSignalEvent.TIMELAPSE));
        return CheatAction.Hide;
    }
}
