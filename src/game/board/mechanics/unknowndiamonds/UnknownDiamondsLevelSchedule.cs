using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;

namespace Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds;

/// <summary>Which levels get unknown diamonds. The gaps look random, yet any level is answered without walking those before it.</summary>
internal static class UnknownDiamondsLevelSchedule
{
    public const int INTERVALS_PER_BLOCK = 16;

    public static bool Contains(int levelIndex, UnknownDiamondsGenerationConfig config)
    {
        if (levelIndex < config.FirstAppearanceLevel)
            return false;

        var (min, max) = (config.MinLevelsBetween, config.MaxLevelsBetween);
        if (config.FirstAppearanceLevel < 1 || min < 0 || max < min || max == int.MaxValue)
            throw new ArgumentException("Unknown Diamonds level intervals are invalid.");

        // Intervals come in pairs of the same sum, so every block of them has the same length.
        var pairLength = (long)min + max + 2;
        var (block, offset) = Math.DivRem(levelIndex - config.FirstAppearanceLevel, pairLength * INTERVALS_PER_BLOCK / 2);
        var random = new UnknownDiamondsRandom(config.Seed, (int)block);
        var intervals = new long[INTERVALS_PER_BLOCK];
        for (var i = 0; i < intervals.Length; i += 2)
        {
            intervals[i] = min + 1L + random.Next(max - min + 1);
            intervals[i + 1] = pairLength - intervals[i];
        }

        random.Shuffle(intervals);
        for (var i = 0; offset > 0; i++)
            offset -= intervals[i];
        return offset == 0;
    }
}
