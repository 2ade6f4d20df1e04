namespace Game.MiniGames;

/// <summary>What the mini-games share; each game's own installer adds its manager and tracker.</summary>
internal sealed class MiniGameInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<MiniGameFactory>();
}
