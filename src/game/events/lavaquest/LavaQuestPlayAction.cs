/*
 * Carries one attempt to play a race level from payment to the change of game state. Do blocks
 * input, makes a game id and picks the free or the paid path; both end in EnterCore, which tells
 * the model and calls the gateway. Each step reports success as a bool, and Do uses it to undo the
 * model's and telemetry's view of a level that was not entered. NextGameId links the steps, so it
 * must be set before EnterCore reads it.
 */
using Game.Energy;

namespace Game.LavaQuest;

/// <summary>
/// Turns a press of Play into a running level of the race: takes the level's energy and items, gives the game its id for
/// analytics, and enters the level on behalf of the event.
/// </summary>
internal sealed class LavaQuestPlayAction(
    EnergyManager energyManager,
    ItemManager itemManager,
    ItemConfig itemConfig,
    IGameStateGateway gateway,
    ConsumableSpendAlertController spendAlert,
    EventDispatcher dispatcher,
    Telmark telmark)
{
    public const string StartSource = "level_start";

    private const string GameIdParameter = "game_id";

    public string NextGameId { get; set; } = "";

    private InputHold Input => field ??= new InputHold(this);

    public async Task Do(LoadableLavaQuestModel model, int levelIndex, bool isFree)
    {
        var levelConfig = model.GetLevelConfig(levelIndex);
        var started = false;
        Input.Block();
        try
        {
            NextGameId = PayloadGenerator.Generate();
            telmark.SetParameter(GameIdParameter, NextGameId);
            if (levelConfig is not null)
                started = isFree ? await PlayLevelFree(model, levelConfig) : await PlayLevel(model, levelConfig);
        }
        finally
        {
            // For an entered level EnterCore has already released input; this call covers refusals
            // and exceptions.
            Input.Release();

            // A level that was not entered, however that came about, is not in play and costs the round nothing.
            if (!started)
                model.OnLevelNotEntered();
        }

        // The id stays attached to telemetry while an entered level runs, and is cleared after a
        // refused attempt.
        if (!started)
            telmark.SetParameter(GameIdParameter, null);
        dispatcher.Dispatch(new LoadableLavaQuestEvent(LoadableLavaQuestEvent.LEVEL_STARTED));
    }

    /// <summary>
    /// True when the player can pay, not when the level has a price. An index without a config
    /// gives false.
    /// </summary>
    public bool HasCostToPlay(LoadableLavaQuestModel model, int levelIndex) =>
        model.GetLevelConfig(levelIndex) is { } level && CheckCost(level.PlayCost);

    /// <summary>
    /// Energy is held by its own manager, so the price is split: for 1 energy and 100 of an item,
    /// HasEnergy is asked about 1 and the item manager only about the 100.
    /// </summary>
    public bool CheckCost(IReadOnlyList<ConsumablePack> levelCost)
    {
        if (EnergyIn(levelCost) is { } energy && !energyManager.HasEnergy(energy.Amount))
            return false;

        return itemManager.Check(OtherThanEnergy(levelCost), negate: true);
    }

    public async Task<bool> TryApply(IReadOnlyList<ConsumablePack> levelCost, string source)
    {
        var energy = EnergyIn(levelCost);
        var other = OtherThanEnergy(levelCost);
        // Both parts are checked before either is taken, so a lack of energy leaves the items
        // untouched.
        if (!itemManager.Check(other, negate: true) || (energy is not null && !energyManager.HasEnergy(energy.Amount)))
            return false;

        // Costs are listed as amounts to pay, so each pack is negated to make the transaction a
        // withdrawal.
        if (other.Count > 0 && !itemManager.Apply(new Transaction(TransactionType.Game, other.Select(pack => pack.Negate()), source)))
            return false;

        if (energy is not null)
            energyManager.ConsumeEnergy(energy.Amount, source);
        await spendAlert.ShowAlert(levelCost);
        return true;
    }

    /// <summary>
    /// Only labels a payment already made. A price without the Hard item, such as energy alone,
    /// logs the warning, and the level is still entered.
    /// </summary>
    public string CostSource(LavaQuestLevelConfig levelConfig)
    {
        if (levelConfig.PlayCost.Any(pack => pack.Reference == itemConfig.Hard))
            return "coins";

        Log.Warning($"[LavaQuestPlayAction] Unknown source for level {levelConfig.Id} with cost: {string.Join(", ", levelConfig.PlayCost.Select(pack => pack.Reference.AssetName))}");
        return "";
    }

    // Nothing is taken for a level that cannot be entered, and a level that is not entered is not in play.
    private async Task<bool> PlayLevel(LoadableLavaQuestModel model, LavaQuestLevelConfig levelConfig)
    {
        if (levelConfig.PlayCost.Count == 0)
            return await PlayLevelFree(model, levelConfig);
        // Existence is tested before TryApply because nothing on this path gives a payment back.
        // EnterCore tests again, since the free path reaches it directly.
        if (!LevelExists(levelConfig) || !await TryApply(levelConfig.PlayCost, StartSource))
            return false;

        return await EnterCore(model, levelConfig, CostSource(levelConfig));
    }

    private Task<bool> PlayLevelFree(LoadableLavaQuestModel model, LavaQuestLevelConfig levelConfig) => EnterCore(model, levelConfig, "free");

    private async Task<bool> EnterCore(LoadableLavaQuestModel model, LavaQuestLevelConfig levelConfig, string currencySource)
    {
        if (!LevelExists(levelConfig))
            return false;

        var parameters = new LavaQuestGameParams(model.Config.Balance, model, levelConfig.Index, currencySource, NextGameId);
        // The model is told before the state changes. If the gateway throws, started stays false
        // in Do, whose finally block then calls OnLevelNotEntered.
        model.OnLevelEntered(levelConfig.Index);

        // The change of state holds input itself, and then lets go of every hold.
        Input.Release();
        await gateway.EnterCore(new CoreStateParams(parameters));
        return true;
    }

    private bool LevelExists(LavaQuestLevelConfig levelConfig)
    {
        if (Assets.Exists<LevelConfig>(levelConfig.Level))
            return true;

        Log.Error($"[LavaQuestPlayAction] The level {levelConfig.Id} ({levelConfig.Level}) of the race does not exist.");
        return false;
    }

    private ConsumablePack? EnergyIn(IReadOnlyList<ConsumablePack> cost) => cost.FirstOrDefault(pack => pack.Reference == energyManager.Energy);

    private List<ConsumablePack> OtherThanEnergy(IReadOnlyList<ConsumablePack> cost) => [.. cost.Where(pack => pack.Reference != energyManager.Energy)];
}
