namespace Game.DailyQuests;

/// <summary>What counts the daily quests for the whole run, on every screen.</summary>
internal sealed class DailyQuestProjectInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<DailyQuestTaskManager>().WithInterfaces().Eager();
        container.Bind<DailyQuestPointProvider>().BehindInterfaces().Eager();
        container.Bind<DailyQuestTracker>();
    }
}
