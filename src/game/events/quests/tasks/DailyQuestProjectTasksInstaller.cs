/*
 * Binds the project controller eagerly, as it works by listening to events.
 */
namespace Game.Quests;

internal sealed class DailyQuestProjectTasksInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<DailyQuestProjectTaskController>().WithInterfaces().Eager();
}
