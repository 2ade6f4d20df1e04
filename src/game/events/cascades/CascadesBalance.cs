using Newtonsoft.Json;

namespace Game.Cascades;

/// <summary>The stages of a Cascades campaign, first to last. There is always at least one.</summary>
internal sealed class CascadesBalance
{
    [JsonProperty("Stages")] private List<CascadesStageConfig> _stages = [];

    public IReadOnlyList<CascadesStageConfig> Stages => _stages;
}
