namespace Game.MiniGames.Digger;

/// <summary>Makes the controller that an event's settings name and the model that its configuration names.</summary>
internal sealed class DiggerFactory(Container instantiator)
{
    public DiggerController? Create(DiggerProfile profile, DiggerConfig? config, DiggerParams? diggerParams) =>
        config?.Settings.ControllerType is { IsAbstract: false } type
            ? instantiator.Instantiate(type, profile, config, diggerParams ?? DiggerParams.DEFAULT) as DiggerController
            : null;

    public DiggerModel Create(DiggerConfig config, DiggerRecord record, DiggerParams? diggerParams) =>
        (DiggerModel)instantiator.Instantiate(config.ModelType, config, record, diggerParams ?? DiggerParams.DEFAULT);
}
