using Game.Meta;

namespace Game.Pending;

/// <summary>A meta layer that shows nothing. Its configuration is assets/app/states/PendingMetaState.json.</summary>
internal sealed class PendingMeta : IMetaProvider, IMetaManager
{
    public Container? Container => null;

    public GameStateConfig GetConfig() => Assets.Get<GameStateConfig>("app/states/PendingMetaState");

    void IMetaProvider.Initialize() { }

    Task IMetaManager.Initialize() => Task.CompletedTask;

    public void Dispose() { }
}
