/*
 * Registers the tutorial manager, display, tracker, notice and veil services, some along with
 * their interfaces. The cheats provider is bound only when Constants.Admin is set, so nothing else
 * may depend on it.
 */
namespace Game.Tutorials;

/// <summary>A scene's tutorial services. <see cref="TutorialsInstaller"/> gives them tutorials to run.</summary>
internal sealed class TutorialInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<TutorialManager>().WithInterfaces();
        container.Bind<TutorialDisplayManager>();
        container.Bind<TutorialTracker>();
        container.Bind<TutorialNoticeController>().WithInterfaces();
        container.Bind<TutorialVeilController>().WithInterfaces();
        if (Constants.Admin)
            container.Bind<TutorialCheatsProvider>().BehindInterfaces();
    }
}
