namespace Game.Battlepass;

/// <summary>Makes the controllers and models that pass configurations name, with their services.</summary>
internal sealed class BattlepassFactory(Container instantiator)
{
    public BattlepassController? Create(BattlepassProfile profile, BattlepassConfig? config, BattlepassParams? battlepassParams) =>
        config is null || config.Settings.ControllerType is not { IsAbstract: false } type
            ? null
            : instantiator.Instantiate(type, profile, config, battlepassParams ?? BattlepassParams.DEFAULT) as BattlepassController;

    public BattlepassModel Create(BattlepassConfig config, BattlepassRecord record, BattlepassParams? battlepassParams) =>
        (BattlepassModel)instantiator.Instantiate(config.ModelType, config, record, battlepassParams ?? BattlepassParams.DEFAULT);
}
