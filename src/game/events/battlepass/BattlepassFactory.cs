using Game.Events;

namespace Game.Battlepass;

/// <summary>Makes the controllers and models that pass configurations name, with their services.</summary>
internal sealed class BattlepassFactory(Container instantiator)
    : LiveRunFactory<BattlepassProfile, BattlepassConfig, BattlepassRecord, BattlepassParams, BattlepassController, BattlepassModel>(
        instantiator, BattlepassParams.DEFAULT);
