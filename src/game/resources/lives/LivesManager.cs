namespace Game.Lives;

/// <summary>
/// Lives recharge and can be bought back like energy, but they never limit play: every level may start, and none
/// costs a life.
/// </summary>
internal sealed partial class LivesManager(
    LivesConfig config,
    Telmark telmark,
    ItemManager itemManager,
    ItemConfig itemConfig,
    RechargeManager rechargeManager,
    Lazy<RewardManager> rewardManager)
{
    public const string RECOVER_LIVES = "recover_lives";
    public const string FORFEIT_LIVES = "forfeit_lives";
    public const string RESTORE_LIVES = "restore_lives";

    public bool IsInitialized { get; private set; }

    public ItemReference Lives => config.Lives;

    public Rechargeable? Rechargeable => rechargeManager.Get(Lives);

    public int CurrentLives => Rechargeable?.Current ?? 0;

    public int MaximumLives => Rechargeable?.Maximum ?? 0;

    public int MissingLives => Rechargeable?.Missing ?? 0;

    public ConsumablePack RestorePrice => config.Price.Multiply(MissingLives);

    /// <summary>Seconds until the next life; -1 when full.</summary>
    public long GetRechargeTime() => Rechargeable?.GetRechargeTime() ?? -1;

    public long GetInfiniteTime() => itemManager.Get<UnlimitedPack>(Lives).Period;

    /// <summary>Always true: no level waits for a life.</summary>
    public bool HasLives() => true;

    public bool HasConsumableLives() => itemManager.Get<ConsumablePack>(Lives).Amount > 0;

    public bool HasTransientLives() => !itemManager.Get<TransientPack>(Lives).Empty;

    /// <summary>Always true, so that the lose screen never offers to buy lives.</summary>
    public bool HasUnlimitedLives() => true;

    /// <summary>Takes nothing: a level costs no life.</summary>
    public void ConsumeLives()
    {
    }

    public void ForfeitLives() => itemManager.ForfeitTransient(Lives, FORFEIT_LIVES);

    public void RecoverLives() => itemManager.KeepTransient(Lives, RECOVER_LIVES);

    /// <summary>Buys all missing lives. False when the player cannot pay; the reward screen is not waited for.</summary>
    public bool RestoreLives(string source, bool silent)
    {
        var missing = MissingLives;
        if (missing <= 0)
            return true;

        var payment = new Transaction(itemConfig.GetType(RestorePrice.Reference), RestorePrice.Negate(), RESTORE_LIVES);
        if (itemManager.Check(payment))
            Track("lives_restore_success", source);
        if (!itemManager.Apply(payment))
            return false;

        var reward = new RewardModel(payment.Type, payment.Payload, new Reward([new RewardEntry(new ConsumablePack(Lives, missing), new RewardView { Reference = new PrefabReference(LivesRewardItemView.Address) })]), RESTORE_LIVES);
        if (silent)
        {
            rewardManager.Value.StoreAndApply(reward);
            return true;
        }

        var screen = RewardScreenModel.For(reward);
        screen.AutoTake = true;
        rewardManager.Value.StoreAndApply(reward, screen);
        return true;
    }

    public void Track(string @event, string source)
    {
        var properties = new OrderedDictionary<string, object?>
        {
            ["current_count"] = CurrentLives,
            ["missing_count"] = MissingLives,
            ["restore_price"] = RestorePrice.Amount,
            ["source"] = source,
        };
        properties.Cleanup();
        telmark.LogEvent(@event, properties);
    }

    [EventHandler(ProfileEventSignal.LOADED)]
    private void Initialize()
    {
        ForfeitLives();
        IsInitialized = true;
    }
}
