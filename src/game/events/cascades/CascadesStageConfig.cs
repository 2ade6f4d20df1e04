using Newtonsoft.Json;

namespace Game.Cascades;

/// <summary>One stage: the points it needs beyond the stage before, and what completing it pays.</summary>
internal sealed class CascadesStageConfig
{
    [JsonProperty("Points")] private int _points;
    [JsonProperty("Reward")] private Reward _reward = new();

    public int Points => _points;

    public Reward Reward => _reward;
}
