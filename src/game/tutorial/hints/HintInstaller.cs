namespace Game.Tutorials;

internal sealed class HintInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<HintManager>().WithInterfaces().Eager();
}
