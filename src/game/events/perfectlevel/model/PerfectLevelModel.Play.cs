/*
 * Starts attempts, paid by the start price, coins or an advert, and records how they end. The
 * button methods pass through RunActionTaskAsync, which runs one action at a time and needs a
 * network, and then enter the core state through Gateway. The OnLevel callbacks count the attempt,
 * keep the lowest time as the board score and ask for the trial to open again. A score of 0 means
 * no time has been set today, and both the reward choice and the best-time check depend on that.
 */
using Game.Bank;
using System.Diagnostics.CodeAnalysis;
using Game.Leaderboards;
using Game.PerfectLevel.Configs;
using Game.PerfectLevel.GameState;
using Game.PerfectLevel.UI;

namespace Game.PerfectLevel;

/// <summary>Attempts: their prices and cooldown, the best time and what a win pays.</summary>
internal sealed partial class PerfectLevelModel : IPerfectLevelModelContext, ILevelRewardProvider
{
    public const string PLACEMENT_ID = "rewarded_perfectlevel";
    public const string StartSource = "perfectlevel_start";
    public const string EnergySource = "perfectlevel";
    public const string EnergyPlacement = "perfect_level";

    /// <summary>
    /// True for the whole run of RunActionTaskAsync, including its waits for windows and adverts; a
    /// second tap in that time is dropped, not queued.
    /// </summary>
    private bool _inAction;

    /// <summary>The day's first-win reward, reserved when an attempt starts without a time and kept until a win pays it.</summary>
    public ILevelReward? LevelReward { get; set; }

    public IAdvertPlacement? RestartPlacement => AdvertManager.TryGetPlacement(PLACEMENT_ID, out var placement) ? placement : null;

    public IPack? RestartLevelPrice => Config.RestartLevelPrice;

    public PerfectLevelTracker ContextTracker => Tracker;

    public int CurrentLevelID => Record.CurrentLevelID;

    public int CurrentLevelAttempt => Record.Attempt;

    /// <summary>
    /// Zero on the day of activation: activated on day 100, day 103 gives 3.
    /// </summary>
    public int DaysFromStart => Record.CurrentDay - Record.ActivationDay;

    public PerfectLevelLevelConfig CurrentLevel => Config.GetLevel(Record.CurrentLevelID);

    /// <summary>The play area: locked for the day, a first-price attempt, or a restart while the cooldown runs.</summary>
    public PlayState PlayState =>
        Record.ResultsLocked || Countdown == 0 ? PlayState.Disabled
        : TimeMachine.NowSeconds() >= Record.RestartLevelTimestamp ? PlayState.Play
        : PlayState.Replay;

    /// <summary>
    /// Never negative: a restart time of 1000 at 940 gives 60, and the 0 that UpdateLevel writes
    /// gives 0.
    /// </summary>
    public long RestartCountdown => Math.Max(0, Record.RestartLevelTimestamp - TimeMachine.NowSeconds());

    public ILevelInfo GetLevel(int levelId) => Config.GetLevel(levelId);

    /// <summary>
    /// Once a time stands on the board this returns the base reward, which is why OnLevelStart
    /// reserves the first-win reward beforehand.
    /// </summary>
    public ILevelReward GetLevelReward() =>
        PlayerActualScore == 0 ? Config.GameplayBalance.LevelCompleteInTimeReward : Config.GameplayBalance.BaseLevelCompleteReward;

    public bool IsLoopActive() => Record.Loop;

    public void PlayLevelForCost() => RunActionTaskAsync(PlayLevelForCostAsync).Forget();

    public void PlayLevelForCoins() => RunActionTaskAsync(PlayLevelForCoinsAsync).Forget();

    public void PlayLevelForAd() => RunActionTaskAsync(PlayLevelForAdAsync).Forget();

    public void PlayLevel() => RunActionTaskAsync(() => PlayLevelAsync("free")).Forget();

    public Task PlayLevelAsync(string source) => PlayLevelAsync(source, Record.CurrentLevelID);

    /// <summary>
    /// The level is handed to the core state without being written to Record, so a caller may start
    /// one other than the day's.
    /// </summary>
    public Task PlayLevelAsync(string source, int levelId) =>
        Gateway.EnterCore(new CoreStateParams(new PerfectLevelGameParams(this, Config.GameplayBalance, ProgressionManager, levelId, source)));

    public bool TrySpendRestartCost(IPack? cost, string source)
    {
        // No price, or an unlimited supply of the item, lets the attempt start without a
        // transaction.
        if (cost is null || ItemManager.HasUnlimited(cost.Reference))
            return true;
        return ItemManager.Apply(new Transaction(ItemConfig.GetType(cost.Reference), cost.Negate(), source));
    }

    /// <summary>
    /// Returns false on every path: it offers to restore energy when the player is short, but never
    /// starts the attempt itself.
    /// </summary>
    public async Task<bool> TryGetRestartForCost(IPack? cost, string source)
    {
        if (cost is null || ItemManager.Check(cost, negate: true))
            return false;
        await EnergyRestoreManager.TryRestoreEnergyAsync(EnergyPlacement, source);
        return false;
    }

    /// <summary>
    /// Also returns false on every path. When coins are short it waits for the bank window to
    /// close, and the player must then ask for the attempt again.
    /// </summary>
    public async Task<bool> TryGetRestartForCoins(string source)
    {
        if (Config.RestartLevelPrice is not { } price || ItemManager.Check(price, negate: true))
            return false;
        if (BankManager.Show(source, BankReason.User, BankOption.ShowClose) is { } bank)
            await bank.HideCompletion;
        return false;
    }

    public async Task<bool> TryGetRestartForAd()
    {
        if (RestartPlacement is not { } placement || !placement.IsReady())
        {
            NoticeController.Show(new TextNoticeModel("ads.rewarded.error"));
            return false;
        }

        // Only a fully successful view earns the attempt; any other result gives false.
        return await placement.Watch() == AdvertResult.Success;
    }

    public void OnLevelStart()
    {
        // Reserved before play because OnLevelWin stores the time, after which GetLevelReward
        // would pick the base reward. A lost attempt leaves the reservation in place for the next
        // one.
        if (PlayerActualScore == 0)
            LevelReward = Config.GameplayBalance.LevelCompleteInTimeReward;
        Record.Attempt++;
    }

    public void OnLevelWin(int time)
    {
        Tracker.TrackLevelReward(this, "perfectlevel_win");
        // Only a faster time counts: with a best of 50, times of 50 and 60 stop here and 42
        // replaces it. With 0 stored, the first time is accepted.
        if (time >= PlayerActualScore && PlayerActualScore != 0)
            return;
        SetScore(time);
        Record.ShouldAutoOpen = true;
    }

    /// <summary>
    /// OnGameStateChanged acts on this flag on entering the display state, as long as the day has
    /// not reached its lock.
    /// </summary>
    public void OnLevelExit() => Record.ShouldAutoOpen = true;

    /// <summary>
    /// At 1000 with a cooldown of 300 this stores 1300, and PlayState offers Replay until then.
    /// </summary>
    public void SetRestartLevelTime() => Record.RestartLevelTimestamp = TimeMachine.NowSeconds() + Config.RestartLevelCooldown;

    public bool TryGetReward(ILevelInfo levelInfo, IProgressOperationManager progressOperationManager, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        var levelReward = LevelReward ?? GetLevelReward();
        // The reservation is cleared only when a reward with entries is handed out, so it pays
        // once. An empty reward returns false and leaves it in place.
        if (levelReward.Reward is { Entries.Count: > 0 } paid)
        {
            LevelReward = null;
            reward = paid;
            return true;
        }

        reward = null;
        return false;
    }

    public bool TryGetPlaceholderInjection([NotNullWhen(true)] out IUIModuleInjection? injection)
    {
        injection = null;
        // The injection needs an active trial and a placeholder template; otherwise the result is
        // false with a null injection.
        if (!Record.IsActive || Visual.Placeholder is not { } template)
            return false;

        var user = new LeaderboardUser(PlayerManager.Nickname, PlayerManager.Avatar?.AssetId, PlayerManager.Frame?.AssetId, PlayerActualPlace, PlayerActualScore)
        {
            IsPlayer = true,
        };
        injection = new PerfectLevelPlaceholderInjection(template.AssetId, WinScreenRoot, Campaign, int.MaxValue, user);
        return true;
    }

    private async Task RunActionTaskAsync(Func<Task> action)
    {
        if (_inAction)
            return;
        _inAction = true;
        try
        {
            if (!Device.IsNetworkReachable)
            {
                // The alert is awaited before the trial's window is hidden, and the action itself
                // is not run.
                await ShowNoConnection().HideCompletion;
                Hide();
                return;
            }

            await action();
        }
        finally
        {
            // Cleared even when the action throws or is cancelled; otherwise every later play
            // button would be ignored.
            _inAction = false;
        }
    }

    private async Task PlayLevelForCostAsync()
    {
        // The price is taken before the core state is entered. If it cannot be paid, the restore
        // offer follows and this call ends without an attempt.
        if (TrySpendRestartCost(Config.StartLevelPrice, StartSource))
            await PlayLevelAsync("energy");
        else
            await TryGetRestartForCost(Config.StartLevelPrice, EnergySource);
    }

    private async Task PlayLevelForCoinsAsync()
    {
        // With no restart price configured the spend succeeds at once, so the attempt starts free.
        if (TrySpendRestartCost(Config.RestartLevelPrice, StartSource))
            await PlayLevelAsync("coins");
        else
            await TryGetRestartForCoins(StartSource);
    }

    private async Task PlayLevelForAdAsync()
    {
        if (await TryGetRestartForAd())
            await PlayLevelAsync("ads");
    }

    private IUILifecycle ShowNoConnection() =>
        WindowManager.Show(AlertWindowModel.NoConnection());
}
