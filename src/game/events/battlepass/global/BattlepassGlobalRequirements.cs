/*
 * Holds the season pass's requirements as saved data, with the checkers that evaluate them. A
 * requirement carries only its parameters; DefineRules ties it to its source, which is the running
 * pass's level or the offer profile's preferences and records. Without a running pass or a
 * matching offer record the check fails.
 */
using Game.Battlepass.Global;
using Game.Offers;
using Newtonsoft.Json;

namespace Game.Battlepass.Global;

/// <summary>The season pass's level reached the next listed level above the one at its last display.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassLevel : Requirement<bool>
{
    [JsonProperty("Reference")] public OfferReference? Reference { get; init; }

    /// <summary>Saved as "Period", like the offer requirement's period.</summary>
    [JsonProperty("Period")] public IReadOnlyList<int> Levels { get; init; } = [];
}

/// <summary>The player has bought a pass at least once.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassWasPurchased : Requirement<bool>;

/// <summary>The offer put itself up before a player out of lives within the period.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassNoLivesOfferDisplayPeriod : Requirement<bool>
{
    [JsonProperty("Reference")] public OfferReference? Reference { get; init; }

    [JsonProperty("Period")] public Period Period { get; init; }
}

internal sealed class BattlepassGlobalRequirementChecker(BattlepassGlobalManager manager) : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Define<RequirementBattlepassLevel>(it => it.Check(IsReached(it)), _ => manager.Model?.GetCurrentProgress().Level ?? 0, it => it.Value);

    private bool IsReached(RequirementBattlepassLevel requirement)
    {
        // LevelAutoShow is -1 until the first display, so before it there is no level to count
        // from.
        if (manager.Model is not { Record.Data: BattlepassGlobalData { LevelAutoShow: >= 0 } data } pass)
            return false;
        // Displayed at level index 3, the pass stores 5: of the levels 3, 5 and 10 the 3 is
        // skipped, and the 5 is reached from index 4 on.
        foreach (var level in requirement.Levels)
        {
            if (level >= data.LevelAutoShow)
                return pass.GetCurrentProgress().Level + 1 >= level;
        }

        // No listed level lies beyond the last display.
        return false;
    }
}

internal sealed class BattlepassOfferRequirementChecker(IProfileManager profileManager) : RequirementCheckerBase
{
    private OfferProfile Offers => profileManager.Get<OfferProfile>();

    protected override void DefineRules()
    {
        Measure<RequirementBattlepassWasPurchased>(_ => Offers.Get<BattlepassOfferPreferences>().BPPurchased);
        // The bound is inclusive: a period of 3600 seconds still holds 3600 seconds after the
        // display, and no longer at 3601.
        Define<RequirementBattlepassNoLivesOfferDisplayPeriod>(
            it => Offers.Get(it.Reference) is { } record && it.Check(it.Period.Value() >= SinceNoLivesDisplay(record)),
            it => Offers.Get(it.Reference) is { } record ? SinceNoLivesDisplay(record) : 0L,
            it => it.Value);
    }

    private static long SinceNoLivesDisplay(OfferRecord record) =>
        record.Data is BattlepassOfferData data ? TimeMachine.NowUnixSeconds() - data.NoLivesDisplayTimestamp : 0;
}
