/*
 * Binds the missions' task manager and tracker for the game, and the cheats only when the
 * application runs for a developer.
 */
namespace Game.IncentQuests;

internal sealed class IncentQuestInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<IncentQuestTaskManager>().WithInterfaces().Eager();
        container.Bind<IncentQuestTracker>();
        if (Application.IsDeveloper)
            container.Bind<IncentQuestCheatProvider>().WithInterfaces().Eager();
    }
}
