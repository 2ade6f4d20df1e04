/*
 * Registers the factory that makes strategies from score configurations.
 */
namespace Game.Score;

internal sealed class ScoreInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<ScoreFactory>();
}
