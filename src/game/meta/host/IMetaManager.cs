namespace Game.Meta;

/// <summary>Runs a variant's meta scene.</summary>
internal interface IMetaManager : IDisposable
{
    Task Initialize();
}
