namespace Game.DailyQuests;

/// <summary>Binds the shipped settings, unless a copy of its own was bound already.</summary>
internal sealed class DailyQuestSettingsInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.BindInstance(Assets.Single<DailyQuestSettings>()).IfNotBound();
}
