/*
 * Holds the numbers that UnknownDiamondsLevelSchedule uses to pick levels and
 * UnknownDiamondsGenerator uses to pick cells; the seed feeds both, so changing it moves both.
 */
namespace Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;

/// <summary>Which levels get generated unknown diamonds, and what share of each segment they take.</summary>
internal sealed class UnknownDiamondsGenerationConfig : DataAsset
{
    private int _seed = 1987;
    private int _firstAppearanceLevel = 35;
    /// <summary>
    /// Counts the levels skipped between two appearances: 5 to 7 skipped means index steps of 6 to
    /// 8.
    /// </summary>
    private int _minLevelsBetween = 5;
    private int _maxLevelsBetween = 7;
    private float _minSharePerSegment = 0.1f;
    private float _maxSharePerSegment = 0.2f;

    public int Seed => _seed;

    public int FirstAppearanceLevel => _firstAppearanceLevel;

    public int MinLevelsBetween => _minLevelsBetween;

    public int MaxLevelsBetween => _maxLevelsBetween;

    public float MinSharePerSegment => _minSharePerSegment;

    public float MaxSharePerSegment => _maxSharePerSegment;
}
