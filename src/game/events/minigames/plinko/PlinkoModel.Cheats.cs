/*
 * Offers developer controls over a running Plinko event: setting score and tokens, forcing the
 * multiplier or peg level, restarting loops and opening windows. Cheats builds its list from the
 * current record at each read. Handlers of values return what is now in force, and handlers of
 * buttons return a CheatAction. Token changes and loop restarts are announced as PlinkoEvents
 * after the record is written, so listeners read the new state.
 */
using System.Globalization;

namespace Game.MiniGames.Plinko;

// The developer build's controls over a running board.
internal sealed partial class PlinkoModel : ICheatProvider
{
    public const string CheatSource = "plinko_cheats";

    private const string None = "None";

    /// <summary>
    /// Entries must be spelled as the "0.0" format writes them, because the dropdown's current
    /// choice is given in that form: 2 becomes "2.0".
    /// </summary>
    private static readonly string[] MultiplierChoices = [None, "1.0", "2.0", "3.0", "10.0"];
    private static readonly string[] CounterChoices = [None, .. Enumerable.Range(1, 9).Select(level => level.ToString(CultureInfo.InvariantCulture))];

    public int Priority => 153;

    /// <summary>Set by the developer only: the multiplier every landing takes in place of its slot's.</summary>
    public float? CheatMultiplier { get; set; }

    /// <summary>Set by the developer only: the level every peg hit puts the pegs at.</summary>
    public int? CheatCounter { get; set; }

    /// <summary>
    /// Unless the event is active, its section is still listed but holds no controls.
    /// </summary>
    public IEnumerable<CheatList> Cheats => Status != MiniGameStatus.Active
        ? [new CheatList("Plinko", [])]
        : [
            new CheatList("Plinko",
            [
                new CheatItem.Text("Score (Event)"),
                new CheatItem.GroupH(new CheatItem.IncrementInt(ItemScore, OnScoreChanged, 1, 10)),
                new CheatItem.Text("Tokens (Round)"),
                new CheatItem.GroupH(new CheatItem.IncrementInt(Record.TokensAmount, OnTokensChanged, 10, 100)),
                new CheatItem.GroupV(
                    new CheatItem.Text("Round Multiplier"),
                    new CheatItem.Dropdown(CheatMultiplier?.ToString("0.0", CultureInfo.InvariantCulture) ?? None, MultiplierChoices, OnMultiplierChosen),
                    new CheatItem.Text("Round Bumper State"),
                    new CheatItem.Dropdown(CheatCounter?.ToString(CultureInfo.InvariantCulture) ?? None, CounterChoices, OnCounterChosen)),
                new CheatItem.Button("Finish 5 sec", OnFinish5Sec),
                new CheatItem.Text("Restart"),
                new CheatItem.Button("Reset Field", () => Announce(PlinkoEvent.RESET_FIELD)),
                new CheatItem.Button("Start Main", () => StartLoopCheat(0)),
                new CheatItem.Button("Start Loop", () => StartLoopCheat(Record.LoopIndex + 1)),
                new CheatItem.Button("Show Start Window", OnShowStartWindow),
                new CheatItem.Button("Show Reward Screen", OnShowRewardScreen),
                new CheatItem.Button("Show Finish Window", OnShowFinishWindow),
            ]),
        ];

    private int OnScoreChanged(int value)
    {
        // Applies the difference, not the value: going from 5 to 15 adds a pack of 10, and going
        // back adds one of -10. The balance returned is read afterwards.
        ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ScoreItem, value - ItemScore), TransactionSource.ADMIN));
        return ItemScore;
    }

    // The thresholds below the new amount count as paid; one equal to it is still to pay.
    private int OnTokensChanged(int value)
    {
        Record.TokensAmount = Math.Max(0, value);
        Record.ProgressLastValue = 0;
        // With thresholds at 100, 200 and 300, setting 200 gives index 1, so the one at 200 is
        // paid next.
        Record.RewardGrantedIndex = CurrentStagesConfig.RewardThresholds.Count(threshold => threshold.Value < Record.TokensAmount);
        Announce(PlinkoEvent.REFRESH);
        return Record.TokensAmount;
    }

    private string OnMultiplierChosen(string choice)
    {
        CheatMultiplier = choice == None ? null : float.Parse(choice, CultureInfo.InvariantCulture);
        return CheatMultiplier?.ToString("0.0", CultureInfo.InvariantCulture) ?? None;
    }

    private string OnCounterChosen(string choice)
    {
        CheatCounter = choice == None ? null : int.Parse(choice, CultureInfo.InvariantCulture);
        return choice;
    }

    private CheatAction OnFinish5Sec()
    {
        TimeCheatProvider.EndIn(_profileManager, Dispatcher, Countdown);
        return CheatAction.Hide;
    }

    /// <summary>
    /// Loop 0 brings back the main thresholds and any other the loop thresholds; "Start Loop"
    /// during loop 2 starts loop 3.
    /// </summary>
    private CheatAction StartLoopCheat(int loop)
    {
        Record.StartLoop(loop);
        return Announce(PlinkoEvent.RESET_FIELD);
    }

    private CheatAction OnShowStartWindow()
    {
        ShowStartWindowCheat().Forget();
        return CheatAction.Hide;
    }

    private async Task ShowStartWindowCheat()
    {
        var intro = OpenIntroWindow();
        // Waits for the intro to close. Leaving it without pressing start ends here; otherwise the
        // hub comes fully up before the main window opens over it.
        await intro.HideCompletion;
        if (!intro.StartClicked)
            return;

        if (ShowEventHub() is { } hub)
            await hub.ShowCompletion;
        ShowMainWindow(MiniGameSource.Intro);
    }

    private CheatAction OnShowRewardScreen()
    {
        // With every threshold paid, no screen opens. Otherwise the reward is really stored and
        // applied, but RewardGrantedIndex stays put, so the same threshold is still to be paid in
        // play.
        if (NextThreshold is { } threshold)
        {
            var reward = new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), Reward.Of(threshold.Reward), CheatSource);
            _rewardManager.StoreAndApply<RewardScreenModel>(reward, new PlinkoRewardScreenModel(reward.Rewards, Config.Visual.Reward!.AssetId));
        }
        return CheatAction.Hide;
    }

    private CheatAction OnShowFinishWindow()
    {
        WindowManager.Show(new PlinkoFinishWindowModel(this, Config.Visual.Finish!.AssetId));
        return CheatAction.Hide;
    }

    /// <summary>
    /// Returns None so that a button, or a handler such as StartLoopCheat, can use the call as its
    /// own result.
    /// </summary>
    private CheatAction Announce(string type)
    {
        Dispatcher.Dispatch(new PlinkoEvent(type, this));
        return CheatAction.None;
    }
}
