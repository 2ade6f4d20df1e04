/*
 * Makes the composite the dispatcher that quest results go through.
 */
namespace Game.Quests;

internal sealed class QuestsInstaller : IInstaller
{
    public void InstallBindings(Container container) =>
        container.Bind<IDailyQuestTaskDispatcher, QuestCompositeDispatcher>();
}
