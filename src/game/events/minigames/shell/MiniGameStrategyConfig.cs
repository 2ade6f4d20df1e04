using Game.CoreKernel.CoreFeatures.Score;
using Newtonsoft.Json;

namespace Game.MiniGames;

/// <summary>The event currency that a won level of each board size pays, in a mini-game's score strategy.</summary>
internal abstract class MiniGameStrategyConfig : CoreFeatureStrategyConfig
{
    [JsonProperty("PointsPerLevel")] public IReadOnlyList<Points> PointsPerLevel { get; init; } = [];

    /// <summary>The first entry for the size counts; a size that is not listed pays nothing.</summary>
    public int GetPointsPerLevel(BoardSize size) => PointsPerLevel.FirstOrDefault(entry => entry.BoardSize == size)?.Amount ?? 0;

    internal sealed class Points
    {
        [JsonProperty("BoardSize"), JsonConverter(typeof(JsonConverterStringEnum))] public BoardSize BoardSize { get; init; }

        [JsonProperty("Range")] public int Amount { get; init; }
    }
}
