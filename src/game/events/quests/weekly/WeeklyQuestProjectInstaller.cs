namespace Game.WeeklyQuests;

/// <summary>The weekly boards' services for the whole run.</summary>
internal sealed class WeeklyQuestProjectInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<WeeklyQuestManager>().WithInterfaces().Eager();
        container.Bind<WeeklyQuestFactory>();
        container.Bind<WeeklyQuestTracker>().Eager();
    }
}
