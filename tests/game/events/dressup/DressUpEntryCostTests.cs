/*
 * Pins which cost state DressUpEventEntryView.ChooseCostState picks for a level's button when
 * several costs are set at once. Each row of Cases holds eight inputs and the expected state, and
 * the theory runs once per row. The rows fix the precedence: the free flag wins over the rest,
 * video access beats coins, and a token beats coins, energy, ads or an in-app price.
 */
using Game.DressUp;

namespace Game.Tests;

public sealed class DressUpEntryCostTests
{
    // free, video access, coins, energy, token, ads, in-app, bought → what the button shows
    public static TheoryData<bool, bool, int, int, bool, bool, bool, bool, string?> Cases => new()
    {
        { true, true, 50, 1, true, true, true, false, DressUpEventEntryView.FREE_COST_STATE },
        { false, true, 50, 0, false, false, false, false, DressUpEventEntryView.ADS_COST_STATE },
        { false, false, 50, 0, true, false, false, false, DressUpEventEntryView.PREMIUM_COST_STATE },
        { false, false, 50, 0, false, false, false, false, DressUpEventEntryView.COINS_COST_STATE },
        { false, false, 50, 1, false, false, true, false, DressUpEventEntryView.IAP_COST_STATE },
        { false, false, 50, 1, false, false, false, false, null },
        { false, false, 50, 0, false, true, false, false, null },
        { false, false, 0, 1, false, false, false, false, DressUpEventEntryView.ENERGY_COST_STATE },
        { false, false, 0, 1, true, false, false, false, DressUpEventEntryView.PREMIUM_COST_STATE },
        { false, false, 0, 1, false, true, false, false, null },
        { false, false, 0, 1, false, true, true, false, DressUpEventEntryView.IAP_COST_STATE },
        { false, false, 0, 0, false, true, false, false, DressUpEventEntryView.ADS_COST_STATE },
        { false, false, 0, 0, true, true, false, false, DressUpEventEntryView.PREMIUM_COST_STATE },
        { false, false, 0, 0, false, false, true, false, DressUpEventEntryView.IAP_COST_STATE },
        { false, false, 0, 0, false, false, true, true, DressUpEventEntryView.FREE_COST_STATE },
        { false, false, 0, 0, true, false, true, false, DressUpEventEntryView.PREMIUM_COST_STATE },
        { false, false, 0, 0, false, false, false, false, DressUpEventEntryView.FREE_COST_STATE },
    };

    /// <summary>
    /// Row values reach the parameters by position, so two swapped bools would still compile. Null
    /// means no single state fits: coins 50 with energy 1 gives null, but adding an in-app price
    /// gives IAP. A bought in-app price no longer counts, so with no other cost the level shows as
    /// free.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFirstRuleThatFitsALevelsCostsDecidesItsButton(bool free, bool video, int coins, int energy, bool token, bool ads, bool inApp, bool bought, string? state) =>
        Assert.Equal(state, DressUpEventEntryView.ChooseCostState(free, video, coins, energy, token, ads, inApp, bought));
}
