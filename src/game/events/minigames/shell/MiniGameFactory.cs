/*
 * Instantiates types named by configuration through the container, with the event's own objects as
 * constructor arguments.
 */
namespace Game.MiniGames;

/// <summary>Makes the controller that an event's settings name and the model that its configuration names.</summary>
internal sealed class MiniGameFactory(Container instantiator)
{
    /// <summary>
    /// Null when the config or its controller type is missing, the type is abstract, or the
    /// instance does not fit these type arguments; Register reports that as a failure.
    /// </summary>
    public MiniGameController<TModel, TRecord>? CreateController<TModel, TRecord>(
        MiniGameProfile<TRecord> profile, IMiniGameConfig? config, MiniGameParams? gameParams)
        where TModel : class, IMiniGameModel
        where TRecord : class, IMiniGameRecord =>
        config?.Settings.ControllerType is { IsAbstract: false } type
            ? instantiator.Instantiate(type, profile, config, gameParams ?? MiniGameParams.DEFAULT) as MiniGameController<TModel, TRecord>
            : null;

    /// <summary>
    /// A model of another type throws here, where CreateController would return null.
    /// </summary>
    public TModel CreateModel<TModel>(IMiniGameConfig config, IMiniGameRecord record, MiniGameParams? gameParams) where TModel : class =>
        (TModel)instantiator.Instantiate(config.ModelType, config, record, gameParams ?? MiniGameParams.DEFAULT);
}
