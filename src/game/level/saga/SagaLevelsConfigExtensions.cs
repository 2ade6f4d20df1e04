/*
 * Answers questions that need the saga's whole level list or its replacement cost.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.SagaLevels;

internal static class SagaLevelsConfigExtensions
{
    public static bool TryGetFirstPremiumLevel(this ISagaLevelsConfig config, [NotNullWhen(true)] out GalleryLevelConfig? level)
    {
        // Takes the lowest index rather than the first in the list; MinBy gives null when no level
        // is premium.
        level = config.Levels.Where(candidate => candidate.Premium).MinBy(candidate => candidate.Index);
        return level is not null;
    }

    public static IReadOnlyList<ConsumablePack> GetPlayCost(
        this ISagaLevelsConfig config, GalleryLevelConfig level, IAdvertManager advertManager) =>
        level.GetPlayCost(advertManager, config.PremiumLevelReplacedCost);
}
