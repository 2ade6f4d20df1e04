using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>The event currency that a won level of each board size pays, and a premium level whatever its size.</summary>
[JsonPolymorph]
internal sealed class PlinkoStrategyConfig : MiniGameStrategyConfig
{
    public override Type RecordType => typeof(PlinkoStrategyRecord);

    public override Type StrategyType => typeof(PlinkoScoreStrategy);

    [JsonProperty("PointsPerPremiumLevel")] public int PointsPerPremiumLevel { get; init; } = 5;

    public int GetPointsPerLevel(IPictureLevelInfo level) => GetPointsPerLevel(level.Premium, level.BoardSize);

    public int GetPointsPerLevel(bool premium, BoardSize size) => premium ? PointsPerPremiumLevel : GetPointsPerLevel(size);
}
