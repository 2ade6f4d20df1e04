/*
 * Registers the race's tracker, cheat provider and play action with the container, the cheat
 * provider marked eager.
 */
namespace Game.LavaQuest;

internal sealed class LavaQuestInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<LavaQuestTracker>().WithInterfaces();
        container.Bind<LavaQuestCheatProvider>().WithInterfaces().Eager();
        container.Bind<LavaQuestPlayAction>();
    }
}
