/*
 * Binds the manager that runs the quest day, and adds the cheat commands only when the application
 * is in developer mode.
 */
namespace Game.DailyQuests;

/// <summary>The gallery's side of the daily quests.</summary>
internal sealed class DailyQuestInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<DailyQuestMetaManager>().WithInterfaces().Eager();
        if (Application.IsDeveloper)
            container.Bind<DailyQuestCheatProvider>().WithInterfaces().Eager();
    }
}
