using Newtonsoft.Json;

namespace Game.Flasks;

/// <summary>One stage: how many flasks it offers, which is also the length of its shelves, and what solving it pays.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class FlasksStageConfig
{
    [JsonProperty("Goal")] private int _goal;
    [JsonProperty("Reward")] private Reward _reward = new();

    public int Goal => _goal;

    public Reward Reward => _reward;
}
