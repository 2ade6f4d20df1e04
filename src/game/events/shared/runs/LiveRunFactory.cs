namespace Game.Events;

/// <summary>
/// Makes the controllers and models that a live feature's configurations name, with their services: the controller
/// with the profile, the configuration and the registration's parameters, the model with the configuration, the run's
/// record and the parameters. A registration without parameters gets the feature's default ones.
/// </summary>
internal abstract class LiveRunFactory<TProfile, TConfig, TRecord, TParams, TController, TModel>(Container instantiator, TParams defaults)
    where TProfile : notnull
    where TConfig : class, ILiveRunConfig
    where TRecord : notnull
    where TParams : class
    where TController : class
{
    /// <summary>None without a configuration, or when its settings name no controller that can be made.</summary>
    public TController? Create(TProfile profile, TConfig? config, TParams? runParams) =>
        config?.ControllerType is not { IsAbstract: false } type
            ? null
            : instantiator.Instantiate(type, profile, config, runParams ?? defaults) as TController;

    public TModel Create(TConfig config, TRecord record, TParams? runParams) =>
        (TModel)instantiator.Instantiate(config.ModelType, config, record, runParams ?? defaults);
}
