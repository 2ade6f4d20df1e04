using Game.CoreKernel.CoreFeatures.Score;
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>The event currency that a won level of each board size pays.</summary>
[JsonPolymorph]
internal sealed class DiggerStrategyConfig : CoreFeatureStrategyConfig
{
    [JsonProperty("PointsPerLevel")] public IReadOnlyList<Points> PointsPerLevel { get; init; } = [];

    public override Type RecordType => typeof(DiggerStrategyRecord);

    public override Type StrategyType => typeof(DiggerScoreStrategy);

    public int GetPointsPerLevel(BoardSize size) => PointsPerLevel.FirstOrDefault(entry => entry.BoardSize == size)?.Amount ?? 0;

    internal sealed class Points
    {
        [JsonProperty("BoardSize"), JsonConverter(typeof(JsonConverterStringEnum))] public BoardSize BoardSize { get; init; }

        [JsonProperty("Range")] public int Amount { get; init; }
    }
}
