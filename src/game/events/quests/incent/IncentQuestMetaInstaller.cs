namespace Game.IncentQuests;

/// <summary>Installed where the gallery's progression is, whose stages the missions count.</summary>
internal sealed class IncentQuestMetaInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<IncentQuestTaskController>().WithInterfaces().Eager();
}
