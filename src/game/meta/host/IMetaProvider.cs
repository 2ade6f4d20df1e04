namespace Game.Meta;

/// <summary>A variant of the meta layer: what its state is made of, and the container of its services.</summary>
internal interface IMetaProvider
{
    Container? Container { get; }

    GameStateConfig GetConfig();

    void Initialize();
}
