using Game.CoreKernel.CoreFeatures.Score;
using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>The event currency that a won level of each board size pays.</summary>
[JsonPolymorph]
internal sealed class PlinkoStrategyConfig : CoreFeatureStrategyConfig
{
    [JsonProperty("PointsPerLevel")] public IReadOnlyList<Points> PointsPerLevel { get; init; } = [];

    public override Type RecordType => typeof(PlinkoStrategyRecord);

    public override Type StrategyType => typeof(PlinkoScoreStrategy);

    [JsonProperty("PointsPerPremiumLevel")] public int PointsPerPremiumLevel { get; init; } = 5;

    public int GetPointsPerLevel(IPictureLevelInfo level) => GetPointsPerLevel(level.Premium, level.BoardSize);

    public int GetPointsPerLevel(bool premium, BoardSize size) =>
        premium ? PointsPerPremiumLevel : PointsPerLevel.FirstOrDefault(entry => entry.BoardSize == size)?.Amount ?? 0;

    internal sealed class Points
    {
        [JsonProperty("BoardSize"), JsonConverter(typeof(JsonConverterStringEnum))] public BoardSize BoardSize { get; init; }

        [JsonProperty("Range")] public int Amount { get; init; }
    }
}
