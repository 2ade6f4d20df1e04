/*
 * Holds an amount for each kind of level and picks the one that a given level earns.
 */
namespace Game.Offers;

/// <summary>What a won level puts into the piggy bank.</summary>
internal sealed class PiggyBankScoringConfig
{
    public int BaseAmount { get; init; } = 30;

    public int HardAmount { get; init; } = 45;

    public int PremiumAmount { get; init; } = 75;

    public int SegmentedAmount { get; init; } = 60;

    /// <summary>
    /// The first match wins: with the defaults, a level both premium and hard gives 75, not 45.
    /// Anything but a core picture level gives 0.
    /// </summary>
    public int AmountFor(ILevelInfo level) => level switch
    {
        not IPictureLevelInfo { LevelGroup: LevelGroup.Core } => 0,
        IPictureLevelInfo { Premium: true } => PremiumAmount,
        IPictureLevelInfo { Segmented: true } => SegmentedAmount,
        { Difficulty: Difficulty.Hard } => HardAmount,
        _ => BaseAmount,
    };
}
