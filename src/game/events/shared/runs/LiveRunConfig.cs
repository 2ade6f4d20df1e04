namespace Game.Events;

/// <summary>What a live feature's factory reads of a configuration: the classes of its controller and of a run's model.</summary>
internal interface ILiveRunConfig
{
    Type? ControllerType { get; }

    Type ModelType { get; }
}

/// <summary>
/// One configuration of a live feature whose runs climb statuses: how long its records last, how its time runs, who
/// runs it, its balance and its looks, and the class of a run's model.
/// </summary>
internal abstract class LiveRunConfig<TReference, TRetention, TTiming, TSettings, TBalance, TVisual> : AssetReferenceDataAsset<TReference>, ILiveRunConfig
    where TReference : AssetReference
    where TRetention : struct, Enum
    where TSettings : TriggerRunSettings
    where TVisual : new()
{
    /// <summary>Set by the feature to its own default, for a configuration that names none.</summary>
    public TRetention Retention { get; init; }

    public required TTiming Timing { get; init; }

    public required TSettings Settings { get; init; }

    public required TBalance Balance { get; init; }

    public TVisual Visual { get; init; } = new();

    /// <summary>The class of a run's model.</summary>
    public abstract Type ModelType { get; }

    Type? ILiveRunConfig.ControllerType => Settings.ControllerType;
}
