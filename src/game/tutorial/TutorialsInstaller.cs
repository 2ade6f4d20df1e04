namespace Game.Tutorials;

/// <summary>Binds every <see cref="TutorialsConfig"/> that names the scene, in whichever feature's folder it lies.</summary>
internal sealed class TutorialsInstaller(TutorialScene scene) : IInstaller
{
    public void InstallBindings(Container container)
    {
        foreach (var config in Assets.All<TutorialsConfig>().Where(config => config.Scene == scene))
            container.BindInstance(config);
    }
}
