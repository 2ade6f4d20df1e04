namespace Game.MiniGames.Plinko;

/// <summary>Makes the controller that an event's settings name and the model that its configuration names.</summary>
internal sealed class PlinkoFactory(Container instantiator)
{
    public PlinkoController? Create(PlinkoProfile profile, PlinkoConfig? config, PlinkoParams? plinkoParams) =>
        config?.Settings.ControllerType is { IsAbstract: false } type
            ? instantiator.Instantiate(type, profile, config, plinkoParams ?? PlinkoParams.DEFAULT) as PlinkoController
            : null;

    public PlinkoModel Create(PlinkoConfig config, PlinkoRecord record, PlinkoParams? plinkoParams) =>
        (PlinkoModel)instantiator.Instantiate(config.ModelType, config, record, plinkoParams ?? PlinkoParams.DEFAULT);
}
