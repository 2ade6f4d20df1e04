namespace Game.IncentQuests;

/// <summary>Binds the shipped missions, unless a list of its own was bound already.</summary>
internal sealed class IncentQuestSettingsInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.BindInstance(Assets.Single<IncentQuestSettings>()).IfNotBound();
}
