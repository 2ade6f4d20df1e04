/*
 * Turns a lost level into a settled answer, applying the revive if one was chosen. ResolveLose
 * makes one Offer, then shows the window and passes the answer to TrySettle until that accepts it.
 * Prices and time come from the level's own rules where its game params supply them, otherwise
 * from the balance configuration. Initialize has to run before a loss, as it sets the allowance of
 * ad revives that Revive spends.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Bank;
using Game.CoreKernel.Gemlace.UI;
using Game.Energy;

namespace Game.CoreKernel.Gemlace;

/// <summary>Offers a lost level's player to go on: for coins, for an ad, or once in a lifetime for nothing.</summary>
internal sealed class ReviveOffer(
    GameplayManager gameplay,
    GameplayTracker tracker,
    IProfileManager profileManager,
    BalanceConfigCatalog balanceCatalog,
    RequirementChecker checker,
    IAdvertManager advertManager,
    IBankManager bank,
    WindowManager windowManager,
    IReadOnlyList<IInjectionProvider> injectionProviders,
    Lazy<GameplayIncentStarsManager> incentStars,
    EnergyManager energy,
    EnergyRefill energyRefill,
    LevelDeparture departure)
{
    public const string REVIVE_PLACEMENT_ID = "rewarded_level_revive";

    /// <summary>
    /// Ad revives left. Coin revives can lower it too, without a check, so it may fall below zero:
    /// from a limit of 1, two shared coin revives leave -1.
    /// </summary>
    private int _reviveForAdCount;

    /// <summary>
    /// Selected again on each read, so the values follow the requirements as they stand at that
    /// moment.
    /// </summary>
    private BalanceConfig Balance => balanceCatalog.Select(checker);

    private ILevelReviveProvider? LevelRules => gameplay.GameParams switch
    {
        ITimeLimitedGameParams limited => limited.LevelReviveProvider,
        ITimeCountedGameParams counted => counted.LevelReviveProvider,
        _ => null,
    };

    /// <summary>The source of the attempt that the answer asks for; null when it asks for none.</summary>
    public static string? RestartSourceOf(LoseWindowResult answer) => answer switch
    {
        LoseWindowResult.Restart => "try_again",
        LoseWindowResult.RestartLink => "try_again_link",
        _ => null,
    };

    public void Initialize() => _reviveForAdCount = Balance.ReviveForAdLimit;

    /// <summary>Whether this loss is revived for free. Only a player's first can be, and any loss uses that chance up.</summary>
    public bool TakeFreeRevive()
    {
        var record = profileManager.Get<CoreLoseProfile>();
        // Must be read before the flag is set, or no loss would ever count as the first.
        var isFirstLoss = !record.LoseForFreeRevive;
        record.LoseForFreeRevive = true;
        // With a limit of 10, a first loss on level 12 gives no free revive, and a later loss on
        // level 5 gives none either.
        return isFirstLoss && gameplay.GameParams.LevelId <= Balance.FreeReviveMaxLevel;
    }

    /// <summary>
    /// Level rules have the final say: if they give no price, the balance configuration is not
    /// asked.
    /// </summary>
    public bool TryGetRevivePrice([NotNullWhen(true)] out IPack? revivePack) => LevelRules is { } rules
        ? rules.TryGetRevivePrice(gameplay.ReviveCount, out revivePack)
        : Balance.TryGetRevivePrice(gameplay.ReviveCount, out revivePack);

    public int GetReviveTimeAmount() => LevelRules?.ReviveTimeAmount ?? Balance.GetReviveConfig(gameplay.ReviveCount).TimeAmount;

    /// <summary>Shows the offer until the player has settled on an answer. A revive has been applied by then.</summary>
    public async Task<LoseWindowResult> ResolveLose(LoseReason loseReason, bool hasFreeRevive)
    {
        // Made once, so the price, the ad and the seconds stay the same however often the window
        // is shown again.
        var offer = MakeOffer(loseReason, hasFreeRevive);
        if (offer is { Price: null, ForAd: false })
            offer = offer with { Reason = LoseReason.NoRevive };

        while (true)
        {
            var answer = await ShowLoseWindow(offer);
            // The second window's answer replaces Exit, so the player can still choose something
            // else there.
            if (answer == LoseWindowResult.Exit && incentStars.Value.HasClaimedStars)
                answer = await ShowAdStarsLose(offer, showBack: false);

            if (await TrySettle(answer, offer))
                return answer;
        }
    }

    /// <summary>Warns a player who leaves with claimed stars that they will be lost. False when the player stays.</summary>
    public async Task<bool> ConfirmGivingUpStars() =>
        !incentStars.Value.HasClaimedStars
        || await ShowAdStarsLose(new Offer(LoseReason.LoseProgress), showBack: true) != LoseWindowResult.Back;

    public void CheatShowAdStarsLose() =>
        ShowAdStarsLose(MakeOffer(LoseReason.OutOfTime, isFree: false) with { ForAd = true }, showBack: true).Forget();

    private Offer MakeOffer(LoseReason reason, bool isFree)
    {
        // An ad is offered only while the allowance lasts and the placement has one ready.
        var forAd = _reviveForAdCount >= 1 && advertManager.TryGetPlacement(REVIVE_PLACEMENT_ID, out var ad) && ad.IsReady();
        return new Offer(reason, TryGetRevivePrice(out var price) ? price : null, forAd, GetReviveTimeAmount(), isFree);
    }

    /// <summary>False when the player lacked the means for the answer, and is to be asked again.</summary>
    private async Task<bool> TrySettle(LoseWindowResult answer, Offer offer)
    {
        switch (answer)
        {
            // A free revive neither raises the next price nor uses up an ad revive.
            case LoseWindowResult.Revive when offer.IsFree:
                Revive(offer, "free", raisesPrice: false, usesAdRevive: false);
                return true;
            case LoseWindowResult.Revive:
                // Coins raise the price, and ads use the allowance. When the balance shares the
                // count, either kind of revive does both.
                Revive(offer, "coins", raisesPrice: true, usesAdRevive: Balance.ReviveForAdSharesReviveCount);
                return true;
            case LoseWindowResult.ReviveForAd:
                Revive(offer, "ads", raisesPrice: Balance.ReviveForAdSharesReviveCount, usesAdRevive: true);
                return true;
            // Whatever came of the visit, the player returns to the offer and has to choose again.
            case LoseWindowResult.NoMoney:
                await bank.Visit("buy_revive", BankReason.User);
                return false;
            default:
                // Energy matters only for a restart. An answer with no restart source, or a
                // progression that finishes the level itself, is settled at once.
                return departure.PrepareLevelFinish() || RestartSourceOf(answer) is not { } source || await CanRestart(source);
        }
    }

    private void Revive(Offer offer, string source, bool raisesPrice, bool usesAdRevive)
    {
        if (usesAdRevive)
            _reviveForAdCount--;

        // Uses the seconds in the offer, so the player gets what the window promised.
        gameplay.Revive(offer.Seconds, raisesPrice);
        tracker.TrackLevelRevive(source);
    }

    private async Task<bool> CanRestart(string source)
    {
        // Forfeiting comes first, so the check below sees the energy as it stands afterwards.
        energy.ForfeitEnergy();
        if (energyRefill.HasEnergyForLevel)
            return true;

        // Even a successful refill returns false: the lose window opens again, and choosing to
        // restart then passes the check.
        await energyRefill.RefillEnergyLoop(source);
        return false;
    }

    private Task<LoseWindowResult> ShowLoseWindow(Offer offer)
    {
        var injections = injectionProviders.SelectMany(provider => provider.GetInjections("LoseScreen")).ToList();
        return Ask(new LoseWindowModel(
            gameplay.GameParams.LevelId, offer.Price, offer.Reason, gameplay.LevelInfo.Difficulty, injections,
            offer.ForAd, offer.Seconds, offer.IsFree, REVIVE_PLACEMENT_ID));
    }

    private Task<LoseWindowResult> ShowAdStarsLose(Offer offer, bool showBack) => Ask(new AdStarsLoseWindowModel(
        gameplay.GameParams.LevelId, offer.Price, offer.Reason, gameplay.LevelInfo.Difficulty,
        offer.ForAd, offer.Seconds, offer.IsFree, REVIVE_PLACEMENT_ID, showBack));

    private Task<LoseWindowResult> Ask(LoseWindowModel window)
    {
        // Showing is not awaited: the caller goes on once the answer arrives, not once the window
        // has closed.
        windowManager.Show(window);
        return window.Result.NewWaiter();
    }

    /// <summary>
    /// The defaults describe an offer without any revive, which ConfirmGivingUpStars uses for its
    /// warning.
    /// </summary>
    private sealed record Offer(LoseReason Reason, IPack? Price = null, bool ForAd = false, int Seconds = 0, bool IsFree = false);
}
