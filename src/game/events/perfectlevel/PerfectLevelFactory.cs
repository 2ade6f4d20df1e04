using Game.PerfectLevel.Configs;

namespace Game.PerfectLevel;

/// <summary>Makes trial instances through the container, which fills their services and registers their handlers.</summary>
internal sealed class PerfectLevelFactory(Container instantiator)
{
    public PerfectLevelModel? Create(PerfectLevelConfig config, PerfectLevelRecord record, PerfectLevelParams? parameters) =>
        instantiator.Instantiate<PerfectLevelModel>(config, record, parameters ?? PerfectLevelParams.DEFAULT);
}
