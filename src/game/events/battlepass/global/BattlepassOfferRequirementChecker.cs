/*
 * Answers the offer requirements from the player's offer profile: one from the lasting purchase
 * flag, the other from the time since the offer's recorded display.
 */
using Game.Offers;

namespace Game.Battlepass.Global;

internal sealed class BattlepassOfferRequirementChecker(IProfileManager profileManager) : RequirementCheckerBase
{
    private OfferProfile Offers => profileManager.Get<OfferProfile>();

    protected override void DefineRules()
    {
        Measure<RequirementBattlepassWasPurchased>(_ => Offers.Get<BattlepassOfferPreferences>().BPPurchased);
        // With no record for the referenced offer the check fails and its progress is 0.
        Define<RequirementBattlepassNoLivesOfferDisplayPeriod>(
            it => Offers.Get(it.Reference) is { } record && it.Check(it.Period.Value() >= SinceNoLivesDisplay(record)),
            it => Offers.Get(it.Reference) is { } record ? SinceNoLivesDisplay(record) : 0L,
            it => it.Value);
    }

    /// <summary>
    /// A timestamp still at 0 yields the whole Unix time, far beyond an ordinary period.
    /// </summary>
    private static long SinceNoLivesDisplay(OfferRecord record) =>
        record.Data is BattlepassOfferData data ? TimeMachine.NowUnixSeconds() - data.NoLivesDisplayTimestamp : 0;
}
